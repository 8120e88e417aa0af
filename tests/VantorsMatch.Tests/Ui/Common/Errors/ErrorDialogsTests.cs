/*
 * Checks that the no internet and unknown error dialogs answer false whichever button closes them,
 * so a caller cannot tell OK from Close by the result.
 */
using Host.Ui;
using VantorsMatch.Ui.Common.Errors;

namespace VantorsMatch.Tests.Ui.Common.Errors;

public sealed class ErrorDialogsTests : IDisposable
{
    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    [Theory]
    [InlineData(true, "OkButton", "No connection")]
    [InlineData(true, "CloseButton", "No connection")]
    [InlineData(false, "OkButton", "Something went wrong")]
    [InlineData(false, "CloseButton", "Something went wrong")]
    public async Task EitherButtonClosesTheErrorWithFalse(bool noInternet, string button, string header)
    {
        var shown = noInternet ? _dialogs.Show<UiNoInternetErrorDialog>() : _dialogs.Show<UiUnknownErrorDialog>();
        // The header is read before the tap, while the dialog is still up, and shows that the
        // right one of the two was opened.
        Assert.Equal(header, _dialogs.Part<Label>("Header").Text);

        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
    }
}
