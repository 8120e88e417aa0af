/*
 * Plays the fake advert with the top bar showing or hidden beforehand, ends it with either button,
 * and checks the result and that the bar returns to its starting state.
 */
using Host.Container;
using VantorsMatch.Ui.Common.FakeAd;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Tests.Ui.Common.FakeAd;

public sealed class UiFakeAdDialogTests : IDisposable
{
    private readonly DialogFixture _dialogs = new(builder => builder.Register<TopBarService>(Lifetime.Singleton));

    public void Dispose() => _dialogs.Dispose();

    [Theory]
    [InlineData(true, "OkButton", UiFakeAdDialogResult.Success)]
    [InlineData(true, "CloseButton", UiFakeAdDialogResult.Failed)]
    [InlineData(false, "OkButton", UiFakeAdDialogResult.Success)]
    [InlineData(false, "CloseButton", UiFakeAdDialogResult.Failed)]
    public async Task TheAdvertHidesTheBarWhilePlayingAndGivesItBackAsItWas(bool showing, string button, UiFakeAdDialogResult expected)
    {
        var topBar = _dialogs.Ui.Resolve<TopBarService>();
        if (showing)
        {
            topBar.Show();
        }

        var shown = _dialogs.Show<UiFakeAdDialog, UiFakeAdDialogResult>();
        // In the rows that start hidden this already holds, so what they really prove is that
        // closing does not turn the bar on.
        Assert.False(topBar.IsShowing());
        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(expected, await shown);
        Assert.Equal(showing, topBar.IsShowing());
        // Visibility could look right with an entry left over on the bar, so the count has to be
        // back at zero too.
        Assert.Equal(0, topBar.StateCount);
    }
}
