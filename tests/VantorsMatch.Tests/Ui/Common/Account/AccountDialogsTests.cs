/*
 * Opens the account result dialogs through a shared dialog fixture, taps one of their buttons and
 * checks the answer that the dialog's task completes with. Each theory row names its dialog by
 * type name, and Show turns that name into the dialog and its parameters.
 */
using VantorsMatch.Ui.Common.Account;

namespace VantorsMatch.Tests.Ui.Common.Account;

public sealed class AccountDialogsTests : IDisposable
{
    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    /// <summary>
    /// A name without an arm of its own falls through to the sign-out dialog, so a new dialog needs
    /// its own arm here, or its rows would test sign-out instead.
    /// </summary>
    private Task<bool> Show(string dialog) => dialog switch
    {
        nameof(UiAccountSignInFailDialog) => _dialogs.Show<UiAccountSignInFailDialog>(new UiAccountSignInFailDialogParameters()),
        nameof(UiAccountSignInSuccessDialog) => _dialogs.Show<UiAccountSignInSuccessDialog>(new UiAccountSignInSuccessDialogParameters()),
        _ => _dialogs.Show<UiAccountSignOutDialog>(new UiAccountSignOutDialogParameters()),
    };

    [Theory]
    [InlineData(nameof(UiAccountSignInFailDialog), "OkButton", false)]
    [InlineData(nameof(UiAccountSignInFailDialog), "CloseButton", false)]
    [InlineData(nameof(UiAccountSignInSuccessDialog), "OkButton", false)]
    [InlineData(nameof(UiAccountSignInSuccessDialog), "CloseButton", false)]
    [InlineData(nameof(UiAccountSignOutDialog), "OkButton", true)]
    [InlineData(nameof(UiAccountSignOutDialog), "CloseButton", false)]
    public async Task TheResultDialogsCloseOnEitherButtonAndOnlySignOutsOkAnswersTrue(string dialog, string button, bool expected)
    {
        var shown = Show(dialog);

        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(expected, await shown);
    }
}
