/*
 * Builds the no-internet dialog from the shared message layout, giving it a header, a message and
 * one button text.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiNoInternetErrorDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiNoInternetErrorDialogView>(nameof(UiNoInternetErrorDialog), new Texts("NoInternet_Header", "NoInternet_Message", "Ok_Button"));
}
