/*
 * Tests when the version check asks the backend, what it logs and when it offers an update.
 * Service wires a VersionCheckService to recording fakes, and Answer sets the backend's reply,
 * which has to happen before the check is started. The fakes finish at once unless a gate is set,
 * so most checks are already complete when the call returns. The last test calls the comparison
 * directly, without a service.
 */
using System.Net;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.VersionCheck;
using VantorsMatch.Ui.Common;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Ui.Common.VersionCheck;

public sealed class VersionCheckServiceTests
{
    private const string CONTEXT = "[INFO] VersionCheckService: ";

    private readonly RecordingLoggerFactory _loggers = new();
    private readonly RecordingUiService _ui = new();
    private readonly FakePlayerIdentity _identity = new();
    private readonly FakeBackend _backend = new();
    private readonly FixedReachability _reachability = new();

    /// <summary>
    /// The identity, reachability and backend fakes are read from the fields, so a test changes
    /// them before it starts the check.
    /// </summary>
    private VersionCheckService Service(string appVersion) =>
        new(_loggers, _ui, _identity, _backend, new BackendConfiguration(), _reachability, new ApplicationInfo("/data", "/content", appVersion));

    private void Answer(string? minimum, string? latest) =>
        _backend.Answers[typeof(VersionResponse)] = BackendResult.CreateSuccess(HttpStatusCode.OK, new VersionResponse { Minimum = minimum, Latest = latest });

    /// <summary>
    /// The recording UI service writes a shown dialog to its journal by type name, and that entry
    /// is what is looked for here.
    /// </summary>
    private bool DialogShown => _ui.Journal.Contains("dialog " + nameof(UiUpdateAvailableDialog));

    /// <summary>
    /// Both bounds come from the answer 2.1.0 to 2.3.0. 2.0.0 is below the minimum, so the check
    /// stops after one log line and offers nothing. 2.1.0 equals the minimum and is offered the
    /// update, while 2.3.0 equals the latest and is not.
    /// </summary>
    [Theory]
    [InlineData("2.0.0", false, 1)]
    [InlineData("2.1.0", true, 2)]
    [InlineData("2.2.9-rc1", true, 2)]
    [InlineData("2.3.0", false, 2)]
    [InlineData("2.4", false, 2)]
    public void OnlyAnAppFromTheMinimumUpToBeforeTheLatestIsOfferedTheUpdate(string app, bool offered, int lines)
    {
        Answer("2.1.0", "2.3.0");

        Assert.True(Service(app).CheckIfUpdateAvailableAsync().IsCompletedSuccessfully);

        Assert.Equal(offered, DialogShown);
        var expected = new[] { "Current version: " + app + ", minimum version: 2.1.0", "Current version: " + app + ", latest version: 2.3.0" };
        Assert.Equal(expected.Take(lines).Select(line => CONTEXT + line), _loggers.Lines);
        Assert.Equal([(HttpMethod.Get, "/allowed-version-number")], _backend.Requests);
    }

    [Fact]
    public void TheCheckEndsOnlyWhenTheUpdateDialogHasClosed()
    {
        Answer("2.1.0", "2.3.0");
        var gate = new TaskCompletionSource();
        // The gate holds the dialog open until SetResult, which shows that the check waits for the
        // dialog and not just for the answer.
        _ui.DialogGates[typeof(UiUpdateAvailableDialog)] = gate;

        var check = Service("2.1.0").CheckIfUpdateAvailableAsync();
        Assert.False(check.IsCompleted);
        gate.SetResult();

        Assert.True(check.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(AuthenticationStatus.UnauthenticatedCachedCredentials, true)]
    [InlineData(AuthenticationStatus.Unauthenticated, true)]
    [InlineData(AuthenticationStatus.Authenticated, false)]
    public void APlayerWhoIsNotSignedInOrOfflineIsNotChecked(AuthenticationStatus status, bool online)
    {
        _identity.AuthenticationStatus = status;
        _reachability.Reachable = online;
        // The answer would offer an update to 1.0.0, so the absence of a request and a dialog
        // comes from the status or the missing connection alone.
        Answer("1.0.0", "9.0.0");

        Assert.True(Service("1.0.0").CheckIfUpdateAvailableAsync().IsCompletedSuccessfully);

        Assert.Empty(_backend.Requests);
        Assert.False(DialogShown);
    }

    [Fact]
    public void AFailedRequestEndsTheCheckQuietly()
    {
        // No answer was set for VersionResponse, so the request itself fails.
        Assert.True(Service("1.0.0").CheckIfUpdateAvailableAsync().IsCompletedSuccessfully);

        Assert.Single(_backend.Requests);
        Assert.Empty(_loggers.Lines);
        Assert.False(DialogShown);
    }

    /// <summary>
    /// The rows break one value each: a letter in the app version, a missing minimum, a word as the
    /// latest version, and a number too large for a 32-bit integer. All of them must end in a
    /// warning and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("2.x.0", "2.0.0", "3.0.0")]
    [InlineData("2.1.0", null, "3.0.0")]
    [InlineData("2.1.0", "2.0.0", "three")]
    [InlineData("2.1.0", "2.0.0", "99999999999.0")]
    public void AVersionThatCannotBeComparedEndsTheCheckAsAFailedRequestWould(string app, string? minimum, string latest)
    {
        Answer(minimum, latest);

        var check = Service(app).CheckIfUpdateAvailableAsync();

        Assert.True(check.IsCompletedSuccessfully);
        Assert.False(DialogShown);
        Assert.Contains(_loggers.Lines, line => line.StartsWith("[WARN] VersionCheckService: The app versions cannot be compared", StringComparison.Ordinal));
    }

    [Fact]
    public void ASuccessWithoutAnAnswerEndsTheCheckQuietly()
    {
        // The result counts as a success but carries null, so the service has to test the value as
        // well as the success flag.
        _backend.Answers[typeof(VersionResponse)] = BackendResult.CreateSuccess<VersionResponse>(HttpStatusCode.Continue, null!);

        Assert.True(Service("1.0.0").CheckIfUpdateAvailableAsync().IsCompletedSuccessfully);

        Assert.Empty(_loggers.Lines);
        Assert.False(DialogShown);
    }

    /// <summary>
    /// Parts compare as numbers, so 10 is above 2 in the first row. A missing part ranks below a
    /// zero, which makes 1.2 lower than 1.2.0 but not the other way round. A suffix such as -beta
    /// is ignored, which makes the fourth row a tie, and a tie is not lower.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.10.0", true)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.2.3-beta", "1.2.3", false)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("0.9.9", "1", true)]
    [InlineData("10", "9.9", false)]
    public void VersionsCompareNumberByNumber(string current, string other, bool lower)
    {
        Assert.Equal(lower, VersionCheckService.IsCurrentVersionLower(current, other));
    }
}
