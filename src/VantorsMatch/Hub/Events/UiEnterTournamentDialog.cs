using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>
/// The dialog that joins the end-of-content tournament. Until its view is built no asset holds its template, so
/// the UI service ends it at once with false, no tournament is joined and the hub's play stays working.
/// </summary>
[AssetKey("Ui/UiEnterTournamentDialog")]
public sealed class UiEnterTournamentDialog : UiDialogHandle<bool>
{
}
