/*
 * Hands its handle and view to the shared message-dialog presenter and adds no behaviour.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiNoInternetErrorDialogPresenter : UiMessageDialogPresenter
{
    public UiNoInternetErrorDialogPresenter(UiNoInternetErrorDialog handle, UiNoInternetErrorDialogView view)
        : base(handle, view)
    {
    }
}
