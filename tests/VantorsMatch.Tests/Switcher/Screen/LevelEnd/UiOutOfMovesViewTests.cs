/*
 * Steps the banner view through frames of chosen length on a headless host, to check where its
 * curve takes it and when its pass counts as complete.
 */
using Host.Loop;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Switcher.Screen.LevelEnd;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

public sealed class UiOutOfMovesViewTests
{
    private const float CANVAS_HEIGHT = 1000f;

    /// <summary>
    /// The height falls from 630 at curve value 0 to -630 at 1, so a last value of 0.75 gives 630 -
    /// 0.75 * 1260 = -315.
    /// </summary>
    [Theory]
    // The curve's last value: 1 leaves the banner a whole half-canvas and half-banner below its place, 0.75 part-way.
    [InlineData(1f, -630f)]
    [InlineData(0.75f, -315f)]
    public void ThePassEndsWhereTheCurveEndsAndCompletesOnlyAfterItsDuration(float lastValue, float expectedY)
    {
        using var host = new HeadlessGameHost();
        var view = Banner(host, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(1f, lastValue)));

        host.RunFrames(1, 0.25);
        // The first frame only starts the pass: 0.25 s has gone by and the banner is still at its
        // start.
        Assert.Equal(630f, view.AnimationTarget!.AnchoredPosition.Y, 0.5f);
        host.RunFrames(4, 0.25);
        // Four more frames bring the pass to exactly 1 s, where the banner has arrived but is not
        // yet complete; that takes one frame more.
        Assert.False(view.IsTransitionComplete);
        Assert.Equal(expectedY, view.AnimationTarget.AnchoredPosition.Y, 0.5f);
        host.RunFrames(1, 0.25);

        Assert.True(view.IsTransitionComplete);
        Assert.Equal(expectedY, view.AnimationTarget.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void AFrameThatJumpsPastTheDurationCompletesWithoutALastMove()
    {
        using var host = new HeadlessGameHost();
        var view = Banner(host, KeyframeCurve.Linear(0f, 0f, 1f, 1f));
        host.RunFrames(1, 0.25);
        var before = view.AnimationTarget!.AnchoredPosition;

        // One frame of 5 s oversteps the 1 s duration, so the pass completes and the banner stays
        // where the previous frame left it.
        host.RunFrames(1, 5.0);

        Assert.True(view.IsTransitionComplete);
        Assert.Equal(before, view.AnimationTarget.AnchoredPosition);
    }

    private static UiOutOfMovesView Banner(HeadlessGameHost host, KeyframeCurve curve)
    {
        var canvas = host.Scenes.CreateScene("Banner").CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = GameObject.Instantiate(UiOutOfMovesView.CreateTemplate(), canvas.Transform).GetComponent<UiOutOfMovesView>()!;
        view.Duration = 1f;
        view.TransitionCurve = curve;
        view.Initialize(CANVAS_HEIGHT);
        return view;
    }
}
