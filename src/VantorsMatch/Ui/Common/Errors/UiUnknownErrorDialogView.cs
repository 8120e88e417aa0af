/*
 * Builds the unknown-error dialog from the shared message layout, giving it a header, a message
 * and one button text.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiUnknownErrorDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiUnknownErrorDialogView>(nameof(UiUnknownErrorDialog), new Texts("UnknownError_Header", "UnknownError_Message", "Ok_Button"));
}
