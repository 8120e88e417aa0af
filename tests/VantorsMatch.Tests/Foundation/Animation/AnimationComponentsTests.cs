/*
 * Runs small animation components in a headless host and checks what they do to their objects.
 * Each test builds its objects in one scene, sets the component's fields in the callback of
 * AddComponent, steps the host by frames of a fixed length and then reads active states,
 * positions, rotations or tweens. Time passes only through those frames, so the expected values
 * can be worked out from the frame lengths. The punch and pop tests also ask the host's tween
 * runner whether the tween is still active.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Tests.Foundation.Animation;

public sealed class AnimationComponentsTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;

    /// <summary>
    /// The test framework creates the class anew for each test, so each one starts with its own
    /// host and an empty scene.
    /// </summary>
    public AnimationComponentsTests() => _scene = _host.Scenes.CreateScene("Hub");

    public void Dispose() => _host.Dispose();

    private List<GameObject> Objects(int count, bool active = true)
    {
        var objects = Enumerable.Range(0, count).Select(i => _scene.CreateGameObject("Object" + i)).ToList();
        objects.ForEach(o => o.SetActive(active));
        return objects;
    }

    /// <summary>
    /// The result keeps the order of the objects, which the expected arrays rely on. A null entry
    /// would throw here, so lists with gaps must not be passed.
    /// </summary>
    private static bool[] States(IEnumerable<GameObject?> objects) => objects.Select(o => o!.ActiveSelf).ToArray();

    /// <summary>
    /// The scale is cut to a whole number and the first object answers to 2: 2.9 shows index 0, 3
    /// shows index 1, 4.2 shows index 2, and 1.5 becomes 1 and shows none. The two flags choose
    /// whether the X or the Y scale is read.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 1f, true, false, new[] { true, false, false })]
    [InlineData(1.5f, 1f, true, false, new[] { false, false, false })]
    [InlineData(3f, 1f, true, false, new[] { false, true, false })]
    [InlineData(1f, 4.2f, false, true, new[] { false, false, true })]
    public void TheTogglerShowsTheObjectItsScaleChannelNames(float scaleX, float scaleY, bool x, bool y, bool[] expected)
    {
        var objects = Objects(3);
        var controller = _scene.CreateGameObject("Controller").Transform;
        controller.LocalScale = new Vector3(scaleX, scaleY, 1);
        _scene.CreateGameObject("Toggler").AddComponent<AnimationObjectToggler>(t =>
        {
            t.ObjectList = objects;
            t.Controller = controller;
            t.X = x;
            t.Y = y;
        });

        _host.RunFrame(1 / 60.0);

        Assert.Equal(expected, States(objects));
    }

    [Fact]
    public void AMoveStartsAtItsOffsetAndWrapsAroundTheLoop()
    {
        var mover = _scene.CreateGameObject("Cloud").AddComponent<QuorvaleMoveOverTime>(m =>
        {
            m.StartLocalPosition = Vector3.Zero;
            m.EndLocalPosition = new Vector3(8, 0, 0);
            m.Offset = 0.25f;
        });

        _host.RunFrame(0.25);
        // The offset of 0.25 plus 0.25 seconds is half of a one-second loop, and half of 8 is 4.
        Assert.Equal(4f, mover.Transform.LocalPosition.X, 3);

        _host.RunFrames(3, 0.25);
        // A full second has now passed, so the progress is 1.25, which wraps to 0.25 and gives 2.
        Assert.Equal(2f, mover.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ARotationAnimatorAtDoubleStrengthReachesTheEndHalfWayAndHoldsIt()
    {
        var animator = _scene.CreateGameObject("Flag").AddComponent<QuorvaleRotationAnimator>(a =>
        {
            a.StartRot = Vector3.Zero;
            a.EndRot = new Vector3(0, 0, 90);
            a.Strength = 2f;
        });
        var end = HostMath.Euler(0, 0, 90);

        _host.RunFrame(0.25);
        Assert.NotEqual(end, animator.Transform.LocalRotation);

        _host.RunFrame(0.25);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; 1 means the rotations match.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(end, animator.Transform.LocalRotation)), 4);
        _host.RunFrame(0.25);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(end, animator.Transform.LocalRotation)), 4);

        // The total is now 1.125 seconds, past the end of the one-second loop, so the rotation
        // must have left the end again.
        _host.RunFrame(0.375);
        Assert.True(MathF.Abs(Quaternion.Dot(end, animator.Transform.LocalRotation)) < 0.999f);
    }

    [Fact]
    public void ASecondPunchWhileOneRunsDoesNotRestartItAndTheScaleComesBack()
    {
        var punch = _scene.CreateGameObject("Icon").AddComponent<PunchObjectAnimation>();
        var runner = TweenRunner.Of(_host.Loop);
        _host.RunFrame(1 / 60.0);

        punch.DoAnimation();
        _host.RunFrames(3, 1 / 60.0);
        punch.Play();
        // Eight frames from the first punch are enough for it to finish. A restart by the second
        // call would have had only these five.
        _host.RunFrames(5, 1 / 60.0);

        Assert.False(runner.IsActive(PunchObjectAnimation.PUNCH_TWEEN_ID));
        Assert.Equal(Vector3.One, punch.Transform.LocalScale);

        // The refusal lasts only as long as the tween, so a punch after its end starts a new one.
        punch.DoAnimation();
        Assert.True(runner.IsActive(PunchObjectAnimation.PUNCH_TWEEN_ID));
    }

    [Fact]
    public void APopEndsAtRestAndIgnoresARequestWhileItRuns()
    {
        var pop = _scene.CreateGameObject("Building").AddComponent<ScaleAndRotationAnimation>(p =>
        {
            p.ZAxis = new RotationAxis(10, 20);
            // A fixed seed makes each run of the test draw the same values.
            p.Random = new Random(7);
        });
        var runner = TweenRunner.Of(_host.Loop);
        _host.RunFrame(1 / 60.0);

        pop.StartAnimation(0.5f);
        _host.RunFrames(10, 1 / 60.0);
        Assert.NotEqual(Quaternion.Identity, pop.Transform.Rotation);
        // This request comes ten frames in, while the object is still turned away from rest.
        pop.StartAnimation(0.5f);
        _host.RunFrames(30, 1 / 60.0);

        Assert.False(runner.IsActive(ScaleAndRotationAnimation.ROTATION_TWEEN_ID));
        Assert.Equal(Vector3.One, pop.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, pop.Transform.Rotation);
    }

    [Fact]
    public void IntervalsStartOffAndSwitchOnAfterTheOffTimeWithTheSwapObjectOpposite()
    {
        var targets = Objects(2);
        var swaps = Objects(1);
        _scene.CreateGameObject("Lights").AddComponent<TurnOnAndOffAtIntervals>(t =>
        {
            t.TargetObjects = targets;
            // The empty slot belongs to the second target, which has no opposite; the component
            // must get past it.
            t.SwapObjects = [swaps[0], null];
        });

        // Four frames of 0.25 seconds stay off, a whole second by the default off time, and the
        // fifth frame switches. The states list both targets first and the swap object last.
        for (var frame = 0; frame < 4; frame++)
        {
            _host.RunFrame(0.25);
            Assert.Equal([false, false, true], States(targets.Concat(swaps)));
        }

        _host.RunFrame(0.25);
        Assert.Equal([true, true, false], States(targets.Concat(swaps)));
    }

    [Fact]
    public void IntervalsWithBothTimesZeroReportTheMistakeAndTouchNothing()
    {
        var targets = Objects(1);
        _scene.CreateGameObject("Broken").AddComponent<TurnOnAndOffAtIntervals>(t =>
        {
            t.TargetObjects = targets;
            t.TimeOn = 0;
            t.TimeOff = 0;
        });

        _host.RunFrames(3, 0.25);

        // The target was created active, so a component that went on to its off phase would show
        // here.
        Assert.True(targets[0].ActiveSelf);
        Assert.Contains(_host.LogLines, line => line.Line.Contains(
            "TurnOnAndOffAtIntervals: timeOn and timeOff can't both be zero. Instead, disable the component! (object: 'Broken')",
            StringComparison.Ordinal));
    }

    [Fact]
    public void RandomBlinkingLeansTheWayOfEachObjectsBias()
    {
        var targets = Objects(2);
        var swaps = Objects(1);
        _scene.CreateGameObject("Sparkles").AddComponent<TurnOnAndOffRandomly>(t =>
        {
            t.TargetObjects = targets;
            t.SwapObjects = [swaps[0]];
            // Values of only 0 and 1 leave nothing to chance, so the outcome is fixed without a
            // seed. The second target, with no bias, stays off throughout.
            t.StartingState = 0f;
            t.Probability = 0f;
            t.ProbabilityBiases = [1f, 0f];
        });

        _host.RunFrame(0.5);
        Assert.Equal([false, false, true], States(targets.Concat(swaps)));

        // An inactive object with a full positive bias always comes on; once on, that bias no longer moves it.
        _host.RunFrames(2, 0.75);
        Assert.Equal([true, false, false], States(targets.Concat(swaps)));
        _host.RunFrames(4, 0.75);
        Assert.Equal([true, false, false], States(targets.Concat(swaps)));
    }
}
