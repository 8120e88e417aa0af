using Host.Ui;

namespace VantorsMatch.Ui.Common;

/// <summary>Finds the link of a rich text under a tap; it opens nothing itself.</summary>
public static class TextLinkClickHandler
{
    /// <summary>The id of the text's link under the pointer, or the empty string when the tap is not on a link.</summary>
    public static string OpenBrowserWithUrlFromTextOnClick(PointerEventData eventData, Label? text) =>
        text == null ? string.Empty : text.FindLinkAt(eventData.Position) ?? string.Empty;

    /// <summary>Hands the id of the link under the tap to the handler; a tap beside every link hands on nothing.</summary>
    public static void RaiseOnLink(PointerEventData eventData, Label? text, Action<string>? onLinkClicked)
    {
        var linkId = OpenBrowserWithUrlFromTextOnClick(eventData, text);
        if (linkId.Length > 0)
        {
            onLinkClicked?.Invoke(linkId);
        }
    }
}
