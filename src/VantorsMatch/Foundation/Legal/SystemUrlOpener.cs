using System.Diagnostics;

namespace VantorsMatch.Foundation.Legal;

/// <summary>
/// Hands a web or mail address to the desktop's opener (xdg-open, open, or the shell on Windows). Only absolute http,
/// https and mailto addresses are handed on, as one argument, never through a command line.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            throw new ArgumentException("Only http, https and mailto addresses are opened, not \"" + url + "\".", nameof(url));
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
        using var process = Process.Start(start);
    }
}
