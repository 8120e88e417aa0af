/*
 * Tests a state machine for animation by running a headless game loop in fixed steps of a
 * sixteenth of a second. The constructor builds one controller with four states, puts an animator
 * on an object and runs a frame, so that each test starts in Idle. Tests then change parameters,
 * run a counted number of frames and look at the current state; one calls the animator's step
 * directly to measure what it allocates. The clips last half a second, eight steps, and the
 * expected frame counts follow from that.
 */
using Host.Animation;
using Host.Loop;
using Host.Objects;
using Host.Tweening;

namespace Host.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A power of two, so that adding steps up is exact in floating point and a clip of 0.5 s ends
    /// on exactly the eighth step.
    /// </summary>
    private const double STEP = 1.0 / 16.0;

    private readonly HeadlessGameHost _host = new();
    private readonly Animator _animator;
    private readonly AnimatorController _controller;

    public AnimatorTests()
    {
        _controller = new AnimatorController("Character")
            .AddParameter("Happy", AnimatorParameterType.Trigger)
            .AddParameter("Worried", AnimatorParameterType.Bool)
            .AddParameter("Taps", AnimatorParameterType.Int)
            .AddParameter("Speed", AnimatorParameterType.Float, 1f);
        var idle = _controller.AddState("Idle", Clip("IdleClip", WrapMode.Loop));
        var happy = _controller.AddState("Happy", Clip("HappyClip", WrapMode.Once));
        var worried = _controller.AddState("Worried");
        var tap = _controller.AddState("Tap", Clip("TapClip", WrapMode.Once));
        tap.AddBehaviour<SpeedHolder>();
        idle.AddTransition(happy).When(AnimatorConditionMode.If, "Happy");
        happy.AddTransition(idle).AfterExitTime(1f);
        idle.AddTransition(worried).When(AnimatorConditionMode.If, "Worried");
        worried.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Worried");
        // Can be taken from whichever state is current, so Tap is reached from Idle, Worried and
        // Happy alike. SpeedHolder sets Taps back to 0 on entry, which keeps the condition from
        // holding again.
        _controller.AddAnyStateTransition(tap).When(AnimatorConditionMode.Greater, "Taps", 0f);
        tap.AddTransition(idle).AfterExitTime(1f);
        _animator = _host.Scenes.CreateScene("Hud").CreateGameObject("Character").AddComponent<Animator>(a => a.Controller = _controller);
        // Lets the animator enter Idle before a test sets its first parameter.
        _host.RunFrame(STEP);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATriggerTakesItsTransitionOnceAndTheStateLeavesAtItsExitTime()
    {
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
        _animator.SetTrigger("Happy");
        // The frame that takes the transition also advances the new state by its step, so Happy
        // stands at 1/8 after it.
        Frames(1);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Happy"));
        // Taking the transition uses the trigger up; a bool would still read true here.
        Assert.False(_animator.GetBool("Happy"));

        Frames(6);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Happy"));
        // One step on entry and six more make 7 of 8, or 0.875.
        Assert.Equal(0.875f, _animator.GetCurrentStateInfo().NormalizedTime, 3);
        // This step brings the time to 1, yet the state is left only in the next frame, when the
        // exit time is found reached.
        Frames(1);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Happy"));
        Frames(1);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void BoolsHoldAStateAndAnyStateTransitionsComeFirst()
    {
        _animator.SetBool("Worried", true);
        Frames(3);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Worried"));

        // A parameter can be set by the hash of its name as well as by the name.
        _animator.SetInteger(Animator.StringToHash("Taps"), 2);
        Frames(1);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Tap"));
        _animator.SetInteger("Taps", 0);
        _animator.SetBool("Worried", false);
        // Tap needs eight more frames to leave after its entry frame; the rest show that Idle then
        // holds, since Worried is false.
        Frames(10);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void BehavioursAreToldOfEntryAndExitAndMaySetTheAnimatorsSpeed()
    {
        _animator.Speed = 2f;
        _animator.SetInteger("Taps", 1);
        Frames(1);
        // OnStateEnter has already run within this frame: it saved the speed of 2, set 1 and
        // cleared Taps.
        Assert.Equal(1f, _animator.Speed);
        Assert.Equal(0, _animator.GetInteger("Taps"));

        // At speed 1 the half-second tap clip takes eight frames.
        Frames(7);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Tap"));
        Frames(1);
        Assert.True(_animator.GetCurrentStateInfo().IsName("Idle"));
        // OnStateExit gave back the saved speed. At speed 2 the clip would have been over in half
        // the frames.
        Assert.Equal(2f, _animator.Speed);
    }

    [Fact]
    public void AStateFirstEnteredLongAfterTheStartAllocatesNothing()
    {
        // Each state once, as a character's idle break picked at random may first come seconds into a level.
        _animator.SetTrigger("Happy");
        // Steps the animator itself and not the host, so that what the rest of the loop allocates
        // isn't counted.
        var happy = AllocatedBy(() => _animator.Step((float)STEP));
        Assert.True(_animator.GetCurrentStateInfo().IsName("Happy"));
        _animator.SetInteger("Taps", 1);
        var tap = AllocatedBy(() => _animator.Step((float)STEP));
        Assert.True(_animator.GetCurrentStateInfo().IsName("Tap"));

        Assert.Equal((0L, 0L), (happy, tap));
        // Tap has run one step of 1/16 s. Its curve goes from 1 to 2 in 0.5 s, so an eighth of the
        // way gives 1.125.
        Assert.Equal(1.125f, _animator.GameObject.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AnUnknownParameterIsWarnedAboutOnce()
    {
        _animator.SetTrigger("Nope");
        _animator.SetTrigger("Nope");
        Assert.False(_animator.GetBool("Nope"));
        // Two sets and one read of the unknown name leave a single line in the log; the read gives
        // false.
        Assert.Single(_host.LogLines, line => line.Line.Contains("\"Nope\"", StringComparison.Ordinal));
        Assert.Equal(Animator.StringToHash("Happy"), Animator.StringToHash("Happy"));
        Assert.NotEqual(Animator.StringToHash("Happy"), Animator.StringToHash("happy"));
    }

    private void Frames(int count) => _host.RunFrames(count, STEP);

    /// <summary>
    /// Counts the bytes of the current thread only, so the action must do its work there. The
    /// delegate is created before the first reading and stays out of the result.
    /// </summary>
    private static long AllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Scales X linearly from 1 to 2 over half a second, so the scale tells how far a clip has
    /// played. The empty path puts the curve on the animator's own object, whose scale is read
    /// above.
    /// </summary>
    private static AnimationClip Clip(string name, WrapMode wrap) => new AnimationClip(name) { WrapMode = wrap, Length = 0.5f }
        .SetCurve("", AnimatedProperty.ScaleX, KeyframeCurve.Linear(0f, 1f, 0.5f, 2f));

    // Taps always play at speed 1, then the animator's own speed comes back (as the character's tap states do).
    private sealed class SpeedHolder : StateMachineBehaviour
    {
        /// <summary>
        /// The animator's speed before entry, kept from OnStateEnter until OnStateExit puts it
        /// back.
        /// </summary>
        private float _saved;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
        {
            animator.SetInteger("Taps", 0);
            _saved = animator.Speed;
            animator.Speed = 1f;
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => animator.Speed = _saved;
    }
}
