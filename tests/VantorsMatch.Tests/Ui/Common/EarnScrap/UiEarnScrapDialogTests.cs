/*
 * Checks what the earn scrap and end of content dialogs answer for each button, and when the play
 * event follows. The fixture's container is given the same SharedUiEvents instance the test
 * listens to, so a play request raised by a dialog lands in the _plays list. Tests show a dialog,
 * tap a button by name, run frames until the answer is there and then await it.
 */
using VantorsMatch.Foundation.Events;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.EarnScrap;
using VantorsMatch.Ui.Common.EndOfContent;

namespace VantorsMatch.Tests.Ui.Common.EarnScrap;

public sealed class UiEarnScrapDialogTests : IDisposable
{
    private readonly SharedUiEvents _events = new();
    private readonly List<bool> _plays = new();
    private readonly DialogFixture _dialogs;

    public UiEarnScrapDialogTests()
    {
        _dialogs = new DialogFixture(builder => builder.RegisterInstance(_events));
        _events.OnPlayButtonClicked += _plays.Add;
    }

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public async Task OkStartsThePlayFlowOnlyOnceTheDialogBeneathHasClosedToo()
    {
        var beneath = _dialogs.Show<UiOkCancelDialog>(new UiOkCancelDialogParameters { HeaderText = "Beneath" });
        var earnScrap = _dialogs.Show<UiEarnScrapDialog>();

        _dialogs.TapOn("OkButton");
        _dialogs.RunUntil(() => earnScrap.IsCompleted);
        // Another half second of frames gives a play request that came too early time to show up,
        // so the empty list means the flow is really waiting for the dialog beneath.
        _dialogs.Ui.Host.RunFrames(30, 1 / 60.0);
        Assert.True(await earnScrap);
        Assert.Empty(_plays);

        // The upper dialog is gone by now, so the same button name reaches the one beneath.
        // Closing it releases a single play event, whose argument is false.
        _dialogs.TapOn("OkButton");
        _dialogs.RunUntil(() => _plays.Count > 0);
        Assert.True(await beneath);
        Assert.Equal([false], _plays);
    }

    [Fact]
    public async Task CloseAnswersFalseAndStartsNothing()
    {
        var earnScrap = _dialogs.Show<UiEarnScrapDialog>();

        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => earnScrap.IsCompleted);
        _dialogs.Ui.Host.RunFrames(30, 1 / 60.0);

        Assert.False(await earnScrap);
        Assert.Empty(_plays);
    }

    [Theory]
    [InlineData("OkButton", true)]
    [InlineData("CloseButton", false)]
    public async Task TheEndOfContentDialogAnswersItsButton(string button, bool answer)
    {
        var shown = _dialogs.Show<UiEndOfContentDialog>();

        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(answer, await shown);
    }
}
