using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>Tells the player the daily missions streak was lost: OK answers true, close false.</summary>
[AssetKey("Ui/UiDailyStreakResetDialog")]
public sealed class UiDailyStreakResetDialog : UiDialogHandle<UiDailyStreakResetDialogView, UiDailyStreakResetDialogPresenter>
{
}
