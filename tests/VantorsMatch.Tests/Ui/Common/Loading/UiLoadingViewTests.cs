/*
 * Checks the loading view and its service on simulated time: when the spinner turns, how long the
 * view stays while flying out, and that one view is reused. The service makes the view at the
 * first show and has none before that, so the tests take it from the service after showing. Frame
 * lengths are chosen by each test, which makes the timings exact enough to assert.
 */
using Host.Container;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Common.Loading;

public sealed class UiLoadingViewTests : IDisposable
{
    private readonly WidgetFixture _widgets = new(builder =>
    {
        builder.RegisterInstance(new UiLoadingViewTemplate(UiLoadingView.CreateTemplate()));
        builder.Register<LoadingViewService>(Lifetime.Singleton);
    });

    public void Dispose() => _widgets.Dispose();

    [Fact]
    public void TheSpinnerTicksFirstOneSecondAfterShowingAndEveryHalfSecondAfter()
    {
        var service = _widgets.Resolve<LoadingViewService>();
        _widgets.Host.Invoke(service.ShowLoadingView);
        var view = service.LoadingView!;
        var steps = new List<double>();
        var start = _widgets.Host.Loop.Time.Time;
        var rotation = view.CurrentRotation;
        // Frames of 1 ms, at most 1600 of them, cover 1.6 s, enough for ticks at 1.0 and 1.5 s.
        // The limit ends the loop if the spinner never turns.
        for (var i = 0; i < 1600 && steps.Count < 2; i++)
        {
            _widgets.Host.RunFrame(0.001);
            if (view.CurrentRotation != rotation)
            {
                rotation = view.CurrentRotation;
                // Rounding to hundredths absorbs the odd frame, so a tick seen at 1.001 s is
                // stored as 1.0.
                steps.Add(Math.Round(_widgets.Host.Loop.Time.Time - start, 2));
            }
        }

        Assert.Equal([1.0, 1.5], steps);
        Assert.Equal(90f, view.CurrentRotation);
        Assert.Equal(UiLoadingView.SHOWN_POSITION, view.MoveObject!.AnchoredPosition);
    }

    [Fact]
    public void HidingStopsTheSpinnerAtOnceAndTheViewGoesWhenItHasFlownOut()
    {
        var service = _widgets.Resolve<LoadingViewService>();
        _widgets.Host.Invoke(service.ShowLoadingView);
        // 80 frames of 1/60 s are about 1.33 s, past the first tick, so the spinner is in full run
        // when the view is hidden.
        _widgets.Host.RunFrames(80, 1 / 60.0);
        var view = service.LoadingView!;
        Assert.True(view.Rotating);

        _widgets.Host.Invoke(service.HideLoadingView);
        Assert.False(view.Rotating);
        // After 12 frames, 0.2 s, the view must still be active; after 10 more, about 0.37 s in
        // all, it must be gone.
        _widgets.Host.RunFrames(12, 1 / 60.0);
        Assert.True(view.GameObject.ActiveSelf);
        _widgets.Host.RunFrames(10, 1 / 60.0);

        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheServiceMakesOneViewKeptAcrossScenesAndStylesItEachTime()
    {
        var service = _widgets.Resolve<LoadingViewService>();
        // Hiding before anything was shown must do nothing and must not create a view.
        service.HideLoadingView();
        Assert.Null(service.LoadingView);
        // Set before the first show, because the style is applied when the view is shown.
        _widgets.Styles.Current = new UiStyle(SharedModel.Levels.SwitcherLevelDifficulty.Hard, false);

        _widgets.Host.Invoke(service.ShowLoadingView);
        var first = service.LoadingView;
        _widgets.Host.Invoke(service.ShowLoadingView);

        Assert.Same(first, service.LoadingView);
        // Objects in the persistent scene outlive a scene change, which lets one view serve the
        // whole game.
        Assert.Equal(_widgets.Host.Scenes.PersistentScene, first!.GameObject.Scene);
        var face = first.LevelDifficulty!.UiDifficulties.Single();
        Assert.Equal(VantorsMatch.Ui.Common.Difficulty.DifficultyPalette.HARD, ((VantorsMatch.Ui.Common.Difficulty.UiDifficultyColorView)face).GetComponent<Host.Ui.Graphic>()!.Color);
    }
}
