/*
 * Plays the transition controllers on bare elements under the fixture's screen root and checks
 * where they start, where they end and how many frames they take. A test creates an element, adds
 * the components a controller relies on before the controller itself, and runs the transition
 * through Play or through the fixture's Start when it must look at the state in between. Durations
 * are checked as narrow frame ranges, so a changed default duration shows up here.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Tests.Ui.Framework.TransitionController;

public sealed class TransitionControllerTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The canvas is 1080 x 1920, and the direction is that of the movement. Sliding in to the left
    /// from a resting x of 100 starts at 100 + 1080 = 1180, and sliding out to the left ends at 100
    /// - 1080 = -980. Sliding in downwards starts above, at y = 1920.
    /// </summary>
    [Theory]
    [InlineData(UiTransitionDirection.Down, UiTransitionDirection.Up, 0f, 0f, 0f, 1920f, 0f, 1920f)]
    [InlineData(UiTransitionDirection.Left, UiTransitionDirection.Left, 100f, 0f, 1180f, 0f, -980f, 0f)]
    [InlineData(UiTransitionDirection.Right, UiTransitionDirection.Down, 0f, 50f, -1080f, 50f, 0f, -1870f)]
    public void ASlideWaitsOnTheSideItComesFromAndLeavesOneCanvasAway(
        UiTransitionDirection inDirection, UiTransitionDirection outDirection, float x, float y, float startX, float startY, float outX, float outY)
    {
        var rect = Element("Slide");
        // The resting position is set before the controller is added, because the slide measures
        // both its ends from there.
        rect.AnchoredPosition = new Vector2(x, y);
        var slide = rect.GameObject.AddComponent<UiDirectionalTransitionController>(c =>
        {
            c.TransitionInDirection = inDirection;
            c.TransitionOutDirection = outDirection;
        });
        slide.Construct(_ui.Ui);
        // The slide must already be waiting at its start after this frame, before any transition
        // is asked for.
        _ui.Host.RunFrame();
        Assert.Equal(new Vector2(startX, startY), rect.AnchoredPosition);

        var frames = Play(slide.TransitionInAsync);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.InRange(frames, 18, 20);
        Play(slide.TransitionOutAsync);
        Assert.Equal(new Vector2(outX, outY), rect.AnchoredPosition);
    }

    [Fact]
    public void TheScaleControllerRisesIntoPlaceAndShrinksAwayWithoutFading()
    {
        var rect = Element("Scale");
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var target = rect.CreateChild("Target").Transform;
        var scale = rect.GameObject.AddComponent<UiScaleTransitionController>(c => { c.Target = target; c.CanvasGroup = group; });

        var rise = _ui.Start(scale.TransitionInAsync);
        // No frame has run since the start, so the drop of 200 has to be applied at once, or the
        // target would show in place first.
        Assert.Equal(-200f, target.LocalPosition.Y);
        var frames = _ui.Host.RunUntil(() => rise.IsCompleted, 120);
        Assert.InRange(frames, 24, 26);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
        Assert.InRange(Play(scale.TransitionOutAsync), 12, 14);

        Assert.Equal(Vector3.Zero, target.LocalScale);
        // The controller was given the canvas group, yet the way out works by scale and leaves the
        // alpha at 1.
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>
    /// One parameter runs through both halves: in takes it up to 0.5, and out goes on from there to
    /// 1. Comparing the values with their sorted copy proves that it does not step back between the
    /// two.
    /// </summary>
    [Fact]
    public void TheAnimatorControllerLeavesItsParameterHalfWayInAndAtTheEndOut()
    {
        var parameters = new RecordingParameters();
        var animator = Element("Animator").GameObject.AddComponent<UiAnimatorTransitionController>(c => c.Animator = parameters);

        Play(animator.TransitionInAsync);
        Assert.Equal(0.5f, parameters.Values[^1]);
        Play(animator.TransitionOutAsync);

        Assert.Equal(1f, parameters.Values[^1]);
        Assert.Equal(parameters.Values.Order(), parameters.Values);
        Assert.All(parameters.Names, name => Assert.Equal("t", name));
    }

    [Fact]
    public void ACompositePlaysItsControllersSideBySide()
    {
        var rect = Element("Composite");
        rect.GameObject.AddComponent<CanvasGroup>();
        var fade = rect.GameObject.AddComponent<UiAlphaFadeTransitionController>();
        var slide = rect.GameObject.AddComponent<UiDirectionalTransitionController>();
        slide.Construct(_ui.Ui);
        var composite = rect.GameObject.AddComponent<CompositeTransitionController>(c => c.Controllers = [fade, slide]);
        var empty = rect.GameObject.AddComponent<CompositeTransitionController>();

        // With no controllers set there is nothing to wait for, so the task is complete before a
        // frame has run.
        Assert.True(_ui.Start(empty.TransitionInAsync).IsCompletedSuccessfully);
        // Side by side, the slower controller sets the length. The slide alone takes 18 to 20
        // frames, so the fade accounts for the 30 to 32.
        Assert.InRange(Play(composite.TransitionInAsync), 30, 32);
    }

    [Fact]
    public void AnAlphaFadeNeedsACanvasGroupAndStartsInvisible()
    {
        // A missing canvas group is reported in the log and does not throw, so the check reads the
        // host's log lines.
        Element("Bare").GameObject.AddComponent<UiAlphaFadeTransitionController>();
        Assert.Contains(_ui.Host.LogLines, line => line.Line.Contains("The CanvasGroup component was not found on `Bare`. Required for UiAlphaFadeTransitionController.", StringComparison.Ordinal));

        var rect = Element("Fade");
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<UiAlphaFadeTransitionController>();
        // Adding the controller is enough to make the group invisible, with no frame run and no
        // transition started.
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// Code that awaits a transition must not hang when its element is destroyed. IsCompleted
    /// accepts any ending, be it success, cancellation or failure.
    /// </summary>
    [Fact]
    public void DestroyingTheElementEndsItsTransition()
    {
        var rect = Element("Gone");
        rect.GameObject.AddComponent<CanvasGroup>();
        var fade = rect.GameObject.AddComponent<UiAlphaFadeTransitionController>();
        var slide = rect.GameObject.AddComponent<UiDirectionalTransitionController>();
        slide.Construct(_ui.Ui);
        var animator = rect.GameObject.AddComponent<UiElementAnimator>(a => a.ElementTriggerOrder = [new AnimationElement(rect.CreateChild("Item"), Vector2.UnitX, false)]);
        var animated = rect.GameObject.AddComponent<UiAnimatedTransitionController>(c => c.Transition = animator);
        var playing = new[] { _ui.Start(fade.TransitionInAsync), _ui.Start(slide.TransitionInAsync), _ui.Start(animated.TransitionInAsync) };
        // Three frames leave the fade and the slide well short of their usual length, so they are
        // destroyed in mid-play.
        _ui.Host.RunFrames(3);

        rect.GameObject.Destroy();
        _ui.Host.RunFrames(2);

        Assert.All(playing, task => Assert.True(task.IsCompleted));
    }

    private RectTransform Element(string name) => _ui.Stack.ScreenRoot.CreateChild(name);

    /// <summary>
    /// Runs frames until the transition ends and returns how many it took. The limit of 600 keeps a
    /// stuck transition from running on, and the assertion turns away one that failed or was
    /// cancelled.
    /// </summary>
    private int Play(Func<Task> transition)
    {
        var task = _ui.Start(transition);
        var frames = _ui.Host.RunUntil(() => task.IsCompleted, 600);
        Assert.True(task.IsCompletedSuccessfully);
        return frames;
    }

    /// <summary>
    /// Takes the animator's place and keeps every write in order, so that a test can check the
    /// whole course and not just the last value.
    /// </summary>
    private sealed class RecordingParameters : IUiAnimationParameters
    {
        public List<string> Names { get; } = new();

        public List<float> Values { get; } = new();

        public void SetFloat(string name, float value)
        {
            Names.Add(name);
            Values.Add(value);
        }
    }
}
