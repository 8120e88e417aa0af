using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>
/// The joined end-of-content tournament: its leaderboard, time left and, once ended, the claim of its rewards. Until
/// its view is built no asset holds its template, so the UI service ends it at once with no claim.
/// </summary>
[AssetKey("Ui/UiTournamentDialog")]
public sealed class UiTournamentDialog : UiDialogHandle<TournamentClaimResult?>
{
}
