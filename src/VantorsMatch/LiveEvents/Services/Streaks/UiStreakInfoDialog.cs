using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Services.Streaks;

/// <summary>Explains the win streak; OK ends it with true, cancel with false.</summary>
[AssetKey("Ui/UiStreakInfoDialog")]
public sealed class UiStreakInfoDialog : UiDialogHandle<UiStreakInfoDialogView, UiStreakInfoDialogPresenter>
{
}
