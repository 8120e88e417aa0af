/*
 * Turns the two buttons of the inherited message dialog into its boolean result by overriding the
 * base presenter's click handlers.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

public sealed class UiDailyStreakResetDialogPresenter : UiMessageDialogPresenter
{
    public UiDailyStreakResetDialogPresenter(UiDailyStreakResetDialog handle, UiDailyStreakResetDialogView view)
        : base(handle, view)
    {
    }

    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);
}
