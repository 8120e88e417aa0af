using System.Web;
using VantorsMatch.Foundation.Legal;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>Opens the mail app with a prepared message through the system's address opener.</summary>
public static class MailHelper
{
    public static void SendEmail(IUrlOpener urlOpener, string subject, string body, string email)
    {
        ArgumentNullException.ThrowIfNull(urlOpener);
        urlOpener.OpenUrl("mailto:" + email + "?subject=" + EscapeUrl(subject) + "&body=" + EscapeUrl(body));
    }

    /// <summary>Form-escapes the text and writes blanks as "%20": mail apps show a "+" as it stands.</summary>
    public static string EscapeUrl(string text) => HttpUtility.UrlEncode(text ?? string.Empty).Replace("+", "%20", StringComparison.Ordinal);
}
