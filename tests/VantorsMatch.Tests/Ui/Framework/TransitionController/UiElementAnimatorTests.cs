/*
 * Plays UI animations on a headless host and checks where elements are at chosen moments. A test
 * starts the animation, then runs one frame at a time until the returned task completes, storing
 * the elapsed loop time and the positions after each frame. The checks then pick samples from that
 * list by time, so a change to a duration, delay or offset shows up as a wrong position at a known
 * moment. xUnit makes a new instance per test case, so the fixture and its clock are not shared
 * between cases.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Tests.Ui.Framework.TransitionController;

public sealed class UiElementAnimatorTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ElementsFlyInOneIntervalApartAndOnesThatSkipTheIntervalMoveWithThePrevious()
    {
        var root = _ui.Stack.ScreenRoot.CreateChild("Animated");
        var items = new[] { Item(root, "A", 0f), Item(root, "B", 300f), Item(root, "C", 600f) };
        // The vector is the side an element comes from, 100 units off its resting place: A rests
        // at x 0 and starts at 100, C rests at 600 and starts at 500. The flag on B makes it move
        // together with A.
        var animator = root.GameObject.AddComponent<UiElementAnimator>(a => a.ElementTriggerOrder =
        [
            new AnimationElement(items[0], Vector2.UnitX, false),
            new AnimationElement(items[1], Vector2.UnitY, true),
            new AnimationElement(items[2], -Vector2.UnitX, false),
        ]);
        var animated = root.GameObject.AddComponent<UiAnimatedTransitionController>(c => c.Transition = animator);
        var path = new List<(float Time, Vector2 A, Vector2 B, Vector2 C)>();

        var playing = _ui.Start(animated.TransitionInAsync);
        var start = _ui.Host.Loop.Time.Time;
        while (!playing.IsCompleted)
        {
            _ui.Host.RunFrame();
            path.Add(((float)(_ui.Host.Loop.Time.Time - start), items[0].AnchoredPosition, items[1].AnchoredPosition, items[2].AnchoredPosition));
        }

        Assert.InRange(path[^1].Time, 2.2f, 2.25f);
        // Taking the last sample before 0.7 s proves that no element has left its start position
        // until then.
        var early = path.Last(p => p.Time < 0.7f);
        Assert.Equal((new Vector2(100, 0), new Vector2(300, 100), new Vector2(500, 0)), (early.A, early.B, early.C));
        var middle = path.First(p => p.Time >= 1.1f);
        Assert.True(middle.A.X is > 0f and < 100f && middle.B.Y is > 0f and < 100f, "The first two are not moving at 1.1 s");
        Assert.Equal(new Vector2(500, 0), middle.C);
        var late = path.First(p => p.Time >= 1.75f);
        Assert.Equal((Vector2.Zero, new Vector2(300, 0)), (late.A, late.B));
        Assert.True(late.C.X is > 500f and < 600f, "The third is not moving at 1.75 s");
        Assert.Equal(new Vector2(600, 0), path[^1].C);

        _ui.Await(animated.TransitionOutAsync);
        Assert.Equal((new Vector2(100, 0), new Vector2(300, 100), new Vector2(500, 0)), (items[0].AnchoredPosition, items[1].AnchoredPosition, items[2].AnchoredPosition));
        // The elements are displaced at this point, yet the answer is still the resting place plus
        // 100. Reading the current positions instead would put A at 200.
        Assert.Equal([new Vector2(100, 0), new Vector2(300, 100), new Vector2(500, 0)], animator.GetStartPositions(animator.ElementTriggerOrder));
    }

    /// <summary>
    /// Forwards, the odd strip is about halfway at 0.5 s and rests at 0 after 1 s. Backwards, it is
    /// still at 0 at 0.4 s and ends at 1 after 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f, 1f, 0f)]
    [InlineData(true, 0.4f, 0f, 1.5f, 1f)]
    public void BackgroundStripsSlideInWithinTheFirstSecondAndOutAfterHalfASecond(bool backwards, float at, float between, float length, float end)
    {
        var root = _ui.Stack.ScreenRoot.CreateChild("Background");
        var odd = root.CreateChild("Odd").Transform;
        var even = root.CreateChild("Even").Transform;
        var background = root.GameObject.AddComponent<UiScrollingBackgroundAnimator>(b => { b.OddTransforms = [odd]; b.EvenTransforms = [even]; });
        var samples = new List<(float Time, float Odd, float Even)>();

        var playing = _ui.Start(() => background.PlayTransition(backwards, CancellationToken.None));
        var start = _ui.Host.Loop.Time.Time;
        while (!playing.IsCompleted)
        {
            _ui.Host.RunFrame();
            samples.Add(((float)(_ui.Host.Loop.Time.Time - start), odd.LocalPosition.X, even.LocalPosition.X));
        }

        var first = samples.First(s => s.Time >= at);
        Assert.Equal(between, first.Odd, 1);
        // The even strip mirrors the odd one, so 0.5 on one side means -0.5 on the other.
        Assert.Equal(-first.Odd, first.Even);
        Assert.InRange(samples[^1].Time, length, length + 0.05f);
        Assert.Equal(end, samples[^1].Odd);
    }

    private static RectTransform Item(RectTransform parent, string name, float x)
    {
        var item = parent.CreateChild(name);
        item.AnchoredPosition = new Vector2(x, 0f);
        return item;
    }
}
