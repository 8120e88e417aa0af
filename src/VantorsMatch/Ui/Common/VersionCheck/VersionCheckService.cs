/*
 * Decides during the boot whether to offer the optional update dialog. CheckIfUpdateAvailableAsync
 * first tests sign-in and reachability, then requests the version limits, and then compares the
 * app's version with both of them through IsCurrentVersionLower. That comparison is a pure
 * function built on Parts, which splits a version, and Number, which parses one piece. Both report
 * bad input as a FormatException, which the check catches and logs.
 */
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Ui.Common.VersionCheck;

/// <summary>
/// Asks the backend for the allowed app versions during the boot. A version that cannot be compared (a part that is
/// not a whole number, here or in the answer) ends the check as a failed request would, so the boot goes on.
/// </summary>
public sealed class VersionCheckService : IVersionCheckService
{
    private readonly ILogger _logger;
    private readonly IUiService _uiService;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IBackendConnection _backendConnection;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly string _appVersion;

    public VersionCheckService(
        ILoggerFactory loggerFactory,
        IUiService uiService,
        IPlayerIdentityService playerIdentityService,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration,
        IInternetReachabilityService internetReachabilityService,
        ApplicationInfo application)
    {
        _logger = loggerFactory.Create<VersionCheckService>();
        this._uiService = uiService;
        this._playerIdentityService = playerIdentityService;
        this._backendConnection = backendConnection;
        this._backendConfiguration = backendConfiguration;
        this._internetReachabilityService = internetReachabilityService;
        _appVersion = application.Version;
    }

    public async Task CheckIfUpdateAvailableAsync()
    {
        // Tested before the request, so that neither a signed-out nor an offline player causes a
        // backend call.
        if (_playerIdentityService.AuthenticationStatus != AuthenticationStatus.Authenticated || !_internetReachabilityService.IsInternetReachable())
        {
            return;
        }
        var result = await GetLatestAvailableVersionNumber();
        // A successful answer with no value in it ends the check just as a failed one does.
        if (result.Status != BackendResultStatus.Success || result.Value is not { } versions)
        {
            return;
        }
        // The try covers only the comparisons; an exception from showing the dialog goes on to the
        // caller.
        try
        {
            _logger.Info("Current version: " + _appVersion + ", minimum version: " + versions.Minimum);
            // An app below the minimum gets no offer from here: the dialog is for versions the
            // backend still accepts. With app 1.4.0, minimum 1.2.0 and latest 1.5.0, this test is
            // false and the next one is true, so the dialog opens.
            if (IsCurrentVersionLower(_appVersion, versions.Minimum))
            {
                return;
            }
            _logger.Info("Current version: " + _appVersion + ", latest version: " + versions.Latest);
            // Equal versions are not lower, so an app already at the latest version ends here.
            if (!IsCurrentVersionLower(_appVersion, versions.Latest))
            {
                return;
            }
        }
        catch (FormatException exception)
        {
            _logger.Warn("The app versions cannot be compared; the version check is skipped: " + exception.Message);
            return;
        }
        await _uiService.ShowDialogAsync<UiUpdateAvailableDialog>();
    }

    /// <summary>
    /// Sent with no cancellation, so a caller cannot abort the request once it has started.
    /// </summary>
    public Task<BackendResult<VersionResponse>> GetLatestAvailableVersionNumber() =>
        _backendConnection.SendAsync<VersionResponse>(HttpMethod.Get, _backendConfiguration.GetLowestAllowedVersionUri, CancellationToken.None);

    /// <summary>
    /// Whether <paramref name="currentVersion"/> comes before <paramref name="backendLowestVersionAllowed"/>: dotted
    /// whole numbers compared part by part, a suffix after "-" ignored, a shorter version with an equal prefix lower.
    /// A part that is not a whole number (or a missing version) throws <see cref="FormatException"/>.
    /// </summary>
    public static bool IsCurrentVersionLower(string? currentVersion, string? backendLowestVersionAllowed)
    {
        var current = Parts(currentVersion);
        var other = Parts(backendLowestVersionAllowed);
        // The first differing pair decides, compared as numbers and not as text: 1.9.0 is lower
        // than 1.10.0 because 9 is less than 10. Parts are parsed only when the loop reaches them,
        // so 2.x against 1.0 is settled at 2 against 1 and the x is not read.
        for (var i = 0; i < current.Length; i++)
        {
            // The current version has more parts after an equal prefix, so it is not lower: 1.2.0
            // against 1.2 gives false.
            if (i >= other.Length)
            {
                return false;
            }
            var mine = Number(current[i], currentVersion!);
            var theirs = Number(other[i], backendLowestVersionAllowed!);
            if (mine != theirs)
            {
                return mine < theirs;
            }
        }
        // Every part of the current version matched. 1.2 against 1.2.0 gives true, and two
        // versions of equal length give false.
        return other.Length > current.Length;
    }

    private static string[] Parts(string? version)
    {
        if (version == null)
        {
            throw new FormatException("No version was given.");
        }
        var parts = version.Split('.');
        for (var i = 0; i < parts.Length; i++)
        {
            // The cut is made inside each part, so 1.4.2-rc becomes 1, 4 and 2. A part that starts
            // with the hyphen becomes empty, which Number then rejects.
            var hyphen = parts[i].IndexOf('-', StringComparison.Ordinal);
            if (hyphen >= 0)
            {
                parts[i] = parts[i][..hyphen];
            }
        }
        return parts;
    }

    private static int Number(string part, string version)
    {
        // A number too large for an int fails here like any other text that does not parse, and
        // ends in the same exception.
        if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        throw new FormatException("The version \"" + version + "\" has a part that is not a whole number: \"" + part + "\".");
    }
}
