/*
 * Checks how the boot screen's presenter carries values from UiBootScreenParameters to the view.
 * The parameters hold the latest text and progress, and the presenter passes changes on from its
 * Start until it is disposed. Tests set parameters, run frames where the bar has to move, and read
 * the view.
 */
using VantorsMatch.Root.Boot;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root.Boot;

public sealed class UiBootScreenTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly UiBootScreenParameters _parameters = new();
    private readonly UiBootScreenView _view;
    private readonly UiBootScreenPresenter _presenter;

    public UiBootScreenTests()
    {
        _view = _screen.Place<UiBootScreenView>(UiBootScreenView.CreateTemplate());
        _presenter = new UiBootScreenPresenter(_view, _parameters);
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void UpdatesBeforeTheStartReachNobodyAndOnlyTheLastValuesAreKept()
    {
        _parameters.UpdateTextAndProgress("Signing in…", 0.1f);
        _parameters.SetAppVersion("1.2.3");
        _presenter.Start();

        Assert.False(_view.ProgressBar!.ActiveSelf);
        Assert.Equal(string.Empty, _view.AppVersionText!.Text);
        Assert.Equal(("Signing in…", 0.1f), (_parameters.CurrentText, _parameters.CurrentProgress));
    }

    [Fact]
    public void TheBarShowsWithTheFirstMessageKeepsItsTextAndGlidesToEachGoal()
    {
        _presenter.Start();
        _parameters.UpdateTextAndProgress("Loading…", 0.8f);
        // Moves just the goal, from 0.8 to 1; the text set by the call before must stay.
        _parameters.UpdateProgress(1f);

        Assert.True(_view.ProgressBar!.ActiveSelf);
        Assert.Equal("Loading…", _view.ProgressText!.Text);
        Assert.Equal(1f, _view.ProgressGoal);
        var shown = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            _screen.Host.RunFrame();
            shown.Add(_view.ShownProgress);
        }
        // After one frame the bar has left 0 but is still below half of its goal, which tells a
        // glide from a jump.
        Assert.True(shown[0] is > 0f and < 0.5f, "The bar jumped to " + shown[0]);
        // Sorting leaves the list unchanged just when no frame shows less progress than the one
        // before.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(1f, shown[^1]);
        Assert.Equal(1f, _view.ProgressFill!.AnchorMax.X);
    }

    [Theory]
    [InlineData("", "ID: first")]
    [InlineData(null, "ID: first")]
    [InlineData("p-2", "ID: p-2")]
    public void AnEmptyPlayerIdLeavesTheShownIdAsItWas(string? next, string shown)
    {
        _presenter.Start();
        _parameters.SetPlayerId("first");
        // Replaces "first" when given "p-2"; an empty string or null is ignored, and the version
        // set afterwards must still get through.
        _parameters.SetPlayerId(next!);
        _parameters.SetAppVersion("1.2.3");

        Assert.Equal(shown, _view.PlayerIdText!.Text);
        Assert.Equal("1.2.3", _view.AppVersionText!.Text);
    }

    [Fact]
    public void ADisposedPresenterNoLongerListens()
    {
        _presenter.Start();
        _presenter.Dispose();
        // A first message would make the bar visible, so a bar still hidden means the update
        // didn't reach the view.
        _parameters.UpdateTextAndProgress("Loading…", 0.5f);

        Assert.False(_view.ProgressBar!.ActiveSelf);
    }
}
