using Host.Ui;

namespace VantorsMatch.Ui.Common;

/// <summary>Finds the link of a rich text under a tap; it opens nothing itself.</summary>
public static class TextLinkClickHandler
{
    /// <summary>The id of the text's link under the pointer, or the empty string when the tap is not on a link.</summary>
    public static string OpenBrowserWithUrlFromTextOnClick(PointerEventData eventData, Label? text) =>
        text == null ? string.Empty : text.FindLinkAt(eventData.Position) ?? string.Empty;
}
