/*
 * Builds the save-failed dialog from the shared message layout; its not-writable message is a
 * starting text, rebound by the presenter to suit the reason.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiSaveFailedDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiSaveFailedDialogView>(nameof(UiSaveFailedDialog), new Texts("SaveFailed_Header", UiSaveFailedDialogPresenter.NOT_WRITABLE_MESSAGE_KEY, "Ok_Button"));
}
