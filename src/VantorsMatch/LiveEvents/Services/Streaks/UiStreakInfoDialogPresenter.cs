/*
 * Turns the two buttons of the streak info dialog into its result by closing the handle: true for
 * OK, false for close.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.LiveEvents.Services.Streaks;

public sealed class UiStreakInfoDialogPresenter : UiMessageDialogPresenter
{
    public UiStreakInfoDialogPresenter(UiStreakInfoDialog handle, UiStreakInfoDialogView view)
        : base(handle, view)
    {
    }

    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);
}
