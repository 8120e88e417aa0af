using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>Shows how long the end-of-content tournament runs and joins it.</summary>
[AssetKey("Ui/UiEnterTournamentDialog")]
public sealed class UiEnterTournamentDialog : UiDialogHandle<UiEnterTournamentDialogView, UiEnterTournamentDialogPresenter>
{
}
