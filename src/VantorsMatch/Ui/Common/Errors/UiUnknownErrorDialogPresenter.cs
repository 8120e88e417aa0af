/*
 * Hands its handle and view to the shared message-dialog presenter and adds no behaviour.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiUnknownErrorDialogPresenter : UiMessageDialogPresenter
{
    public UiUnknownErrorDialogPresenter(UiUnknownErrorDialog handle, UiUnknownErrorDialogView view)
        : base(handle, view)
    {
    }
}
