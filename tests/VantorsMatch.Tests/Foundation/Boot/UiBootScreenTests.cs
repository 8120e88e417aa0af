/*
 * Drives the boot screen's presenter and view through one shared parameters object, on a screen
 * made anew for each test. A test writes to the parameters, the presenter carries the change to
 * the view once Start has been called, and the assertions read the view. The bar's glide is
 * sampled by running the host one frame at a time.
 */
using VantorsMatch.Foundation.Boot;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Boot;

public sealed class UiBootScreenTests : IDisposable
{
    private readonly ScreenHost screen = new();
    private readonly UiBootScreenParameters parameters = new();
    private readonly UiBootScreenView view;
    private readonly UiBootScreenPresenter presenter;

    public UiBootScreenTests()
    {
        view = screen.Place<UiBootScreenView>(UiBootScreenView.CreateTemplate());
        presenter = new UiBootScreenPresenter(view, parameters);
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void UpdatesBeforeTheStartReachNobodyAndOnlyTheLastValuesAreKept()
    {
        // Both calls come before Start, so the view stays as its template made it. Start does not
        // replay them, though the parameters still hold the text and 0.1.
        parameters.UpdateTextAndProgress("Signing in…", 0.1f);
        parameters.SetAppVersion("1.2.3");
        presenter.Start();

        Assert.False(view.ProgressBar!.ActiveSelf);
        Assert.Equal(string.Empty, view.AppVersionText!.Text);
        Assert.Equal(("Signing in…", 0.1f), (parameters.CurrentText, parameters.CurrentProgress));
    }

    [Fact]
    public void TheBarShowsWithTheFirstMessageKeepsItsTextAndGlidesToEachGoal()
    {
        presenter.Start();
        parameters.UpdateTextAndProgress("Loading…", 0.8f);
        // This call carries no text, so the label must keep the one sent with 0.8 while the goal
        // moves on to 1.
        parameters.UpdateProgress(1f);

        Assert.True(view.ProgressBar!.ActiveSelf);
        Assert.Equal("Loading…", view.ProgressText!.Text);
        Assert.Equal(1f, view.ProgressGoal);
        var shown = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            screen.Host.RunFrame();
            shown.Add(view.ShownProgress);
        }
        Assert.True(shown[0] is > 0f and < 0.5f, "The bar jumped to " + shown[0]);
        // A list equal to its own sorted copy shows that the bar never slips back between frames.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(1f, shown[^1]);
        Assert.Equal(1f, view.ProgressFill!.AnchorMax.X);
    }

    [Theory]
    [InlineData("", "ID: first")]
    [InlineData(null, "ID: first")]
    [InlineData("p-2", "ID: p-2")]
    public void AnEmptyPlayerIdLeavesTheShownIdAsItWas(string? next, string shown)
    {
        presenter.Start();
        parameters.SetPlayerId("first");
        // An empty or null ID must leave "ID: first" standing, while the version set next still
        // reaches the view.
        parameters.SetPlayerId(next!);
        parameters.SetAppVersion("1.2.3");

        Assert.Equal(shown, view.PlayerIdText!.Text);
        Assert.Equal("1.2.3", view.AppVersionText!.Text);
    }

    [Fact]
    public void ADisposedPresenterNoLongerListens()
    {
        presenter.Start();
        presenter.Dispose();
        parameters.UpdateTextAndProgress("Loading…", 0.5f);

        Assert.False(view.ProgressBar!.ActiveSelf);
    }
}
