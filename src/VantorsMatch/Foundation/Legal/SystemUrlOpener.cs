using System.ComponentModel;
using System.Diagnostics;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Legal;

/// <summary>
/// Hands a web or mail address to the desktop's opener (xdg-open, open, or the shell on Windows). Only absolute http,
/// https and mailto addresses are handed on, as one argument, never through a command line. A desktop without an
/// opener leaves the page unopened with a warning; the game goes on.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly ILogger? _logger;

    public SystemUrlOpener(ILoggerFactory? loggerFactory = null) => _logger = loggerFactory?.Create<SystemUrlOpener>();

    /// <summary>The desktop's opener; a test names one that does not exist.</summary>
    public string Opener { get; init; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            throw new ArgumentException("Only http, https and mailto addresses are opened, not \"" + url + "\".", nameof(url));
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(Opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception exception)
        {
            _logger?.Warn("No program opens web pages here (" + exception.Message + "); " + uri.AbsoluteUri + " was not opened.");
        }
    }
}
