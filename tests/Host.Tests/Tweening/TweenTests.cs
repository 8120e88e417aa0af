/*
 * Checks single tweens from creation to their end: timing, delays, loops, ids, links,
 * cancellation, errors and restarts. Each test creates its tweens on the runner of a headless
 * host, moves time on with Seconds and then looks at the written values, callback counts or log
 * lines. No real time passes, so results depend only on the number of frames run. The constructor
 * sets a linear default ease, so a tween from 0 to 10 over one second is at 2.5 after a quarter of
 * it. Its frame length is also used by the sequence tests.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;

namespace Host.Tests.Tweening;

public class TweenTests : IDisposable
{
    // A power of two, so that sixteen frames make exactly one second.
    internal const double FRAME = 1.0 / 16.0;

    private readonly HeadlessGameHost _host = new();
    private readonly TweenRunner _tweens;
    private float _value;

    public TweenTests()
    {
        _tweens = TweenRunner.Of(_host.Loop);
        _tweens.DefaultEase = Ease.Linear;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRoomSetForTweensAndSequencesHoldsThemAllAndOnlyGrowingPastItWarnsOnce()
    {
        // Room for 3 tweens and 2 sequences, 5 in all. Filling it exactly must stay silent, so the
        // warning check comes before the sixth is added.
        _tweens.SetCapacity(3, 2);
        for (var i = 0; i < 3; i++)
        {
            _tweens.To(() => _value, v => _value = v, 1f, 1f);
        }
        _tweens.Sequence();
        _tweens.Sequence();
        Assert.DoesNotContain(_host.LogLines, line => line.Level == HostLogLevel.Warning);

        _tweens.To(() => _value, v => _value = v, 1f, 1f);
        _tweens.To(() => _value, v => _value = v, 1f, 1f);

        // Two tweens were added past the room, yet only one warning is logged, and the capacities
        // still read as they were set.
        var warning = Assert.Single(_host.LogLines, line => line.Level == HostLogLevel.Warning);
        Assert.Contains("more than 5 tweens and sequences are running", warning.Line, StringComparison.Ordinal);
        Assert.Equal((3, 2), (_tweens.TweenCapacity, _tweens.SequenceCapacity));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.SetCapacity(-1, 0));
    }

    [Fact]
    public void ValueTweenMovesWithTimeAndCompletesOnce()
    {
        var completed = 0;
        var tween = _tweens.To(() => _value, v => _value = v, 10f, 1f).OnComplete(() => completed++);

        Seconds(0.5);
        Assert.Equal(5f, _value, 4);
        Assert.True(tween.IsActive);

        Seconds(0.5);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        // Runs on past the end to show that the completion callback is not repeated and that the
        // runner has let go of the tween.
        Seconds(0.5);
        Assert.Equal(1, completed);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void StartValueIsTakenWhenTheDelayEnds()
    {
        var started = 0;
        _tweens.To(() => _value, v => _value = v, 10f, 1f).WithDelay(0.5f).OnStart(() => started++);
        Seconds(0.25);
        // Changed halfway through the delay. The tween reads its start at 0.5 s and finds 6, so
        // half a second later it is midway between 6 and 10, at 8.
        _value = 6f;
        Seconds(0.25);
        Assert.Equal(6f, _value, 4);
        Assert.Equal(1, started);

        Seconds(0.5);
        Assert.Equal(8f, _value, 4);
    }

    /// <summary>
    /// Each pass lasts one second. Restart at 2.5 s is halfway through the third pass, at 5. Yoyo
    /// at 1.25 s is a quarter of the way back, at 7.5, and at 2.25 s it goes forward again, at 2.5.
    /// The last column counts finished passes.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5, 5f, 2)]
    [InlineData(LoopType.Yoyo, 1.25, 7.5f, 1)]
    [InlineData(LoopType.Yoyo, 2.25, 2.5f, 2)]
    public void LoopsRestartOrPlayBackwards(LoopType type, double seconds, float expected, int loopsDone)
    {
        var steps = 0;
        _tweens.To(() => _value, v => _value = v, 10f, 1f).WithLoops(3, type).OnStepComplete(() => steps++);

        Seconds(seconds);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(loopsDone, steps);
    }

    [Fact]
    public void EvenYoyoEndsWhereItStartedAndEndlessLoopsRunUntilKilled()
    {
        _value = 1f;
        // Two passes of 0.5 s go from 1 to 5 and back to 1, so the tween is over after one second
        // and must leave the exact start value.
        var yoyo = _tweens.To(() => _value, v => _value = v, 5f, 0.5f).WithLoops(2, LoopType.Yoyo);
        Seconds(1.5);
        Assert.False(yoyo.IsActive);
        Assert.Equal(1f, _value);

        var spin = 0f;
        // A loop count of -1 means no end, which is why the full duration is infinite and only a
        // kill stops it.
        var endless = _tweens.To(() => spin, v => spin = v, 1f, 0.25f).WithLoops(-1);
        Seconds(10);
        Assert.True(endless.IsActive);
        Assert.Equal(float.PositiveInfinity, endless.FullDuration);
        endless.Kill();
        Seconds(0.25);
        Assert.False(endless.IsActive);
    }

    [Fact]
    public void KillStopsWhereItIsAndCompleteJumpsToTheEnd()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        var killed = _tweens.To(() => a, v => a = v, 10f, 1f).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        var completed = _tweens.To(() => b, v => b = v, 10f, 1f).OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b kill"));
        var killedTask = killed.ToTask();
        var completedTask = completed.ToTask();
        Seconds(0.25);

        killed.Kill();
        completed.Kill(complete: true);
        Seconds(0.5);

        Assert.Equal(2.5f, a, 4);
        Assert.Equal(10f, b);
        // A plain kill skips the completion callback. A kill with complete set writes the end
        // value, then reports completion, then the kill.
        Assert.Equal(new[] { "a kill", "b complete", "b kill" }, log);
        // An await without a cancelled token ends normally either way, so a caller can't tell from
        // the task alone whether the tween was killed or completed.
        Assert.True(killedTask.IsCompletedSuccessfully);
        Assert.True(completedTask.IsCompletedSuccessfully);
    }

    [Fact]
    public void IdFamiliesAreKilledAndCompletedTogether()
    {
        float x = 0f, y = 0f, z = 0f;
        var first = _tweens.To(() => x, v => x = v, 1f, 1f).WithId(9201);
        var second = _tweens.To(() => y, v => y = v, 1f, 1f).WithId(9201);
        var other = _tweens.To(() => z, v => z = v, 1f, 1f).WithId(9202);
        Seconds(0.25);

        // Kill and Complete return how many tweens they ended; a second kill of the same id
        // therefore gives 0.
        Assert.Equal(2, _tweens.Kill(9201));
        Assert.False(_tweens.IsActive(9201));
        Assert.True(_tweens.IsActive(9202));
        Assert.False(first.IsActive || second.IsActive);

        Assert.Equal(1, _tweens.Complete(9202));
        Assert.Equal(1f, z);
        Assert.False(other.IsActive);
        Assert.Equal(0, _tweens.Kill(9201));
    }

    [Fact]
    public void LinkedTweenDiesWithItsObject()
    {
        var scene = _host.Scenes.CreateScene("Tween");
        var holder = scene.CreateGameObject("Holder");
        var mover = scene.CreateGameObject("Mover");
        var linked = _tweens.To(() => _value, v => _value = v, 10f, 1f).LinkTo(holder);
        // Not linked by hand: a tween made from a transform ends with that transform's own object,
        // while the value tween above needs LinkTo.
        var moving = mover.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f);
        var awaited = linked.ToTask();
        Seconds(0.25);

        holder.Destroy();
        mover.Destroy();
        Seconds(0.25);

        Assert.False(linked.IsActive);
        Assert.False(linked.IsComplete);
        Assert.False(moving.IsActive);
        // Destroying the holder counts as a kill, not a completion: the value stays at the quarter
        // mark, and the await still ends normally.
        Assert.Equal(2.5f, _value, 4);
        Assert.True(awaited.IsCompletedSuccessfully);
    }

    [Fact]
    public void TargetTweensAreKilledByTarget()
    {
        var scene = _host.Scenes.CreateScene("Tween");
        var transform = scene.CreateGameObject("Box").Transform;
        transform.ScaleTo(2f, 1f);
        transform.LocalMoveYTo(5f, 1f);
        Seconds(0.5);

        // Both tweens belong to this transform, so one call ends them together, and completing
        // writes their end values instead of the halfway ones.
        Assert.Equal(2, transform.KillTweens(complete: true));
        Assert.Equal(new Vector3(2f), transform.LocalScale);
        Assert.Equal(5f, transform.LocalPosition.Y);
    }

    [Fact]
    public void SnappingWritesWholeNumbers()
    {
        var seen = new List<float>();
        // The setter records each written value. Distinct keeps the order of first appearance, so
        // the later check also proves that no whole number is skipped or taken out of turn.
        _tweens.To(() => _value, v => seen.Add(_value = v), 3f, 1f).WithSnapping();
        Seconds(1);
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, seen.Distinct());
    }

    [Fact]
    public void RelativeAndFromSetTheEnds()
    {
        _value = 4f;
        // Relative makes the end an offset from the start: 4 + 2 = 6.
        _tweens.To(() => _value, v => _value = v, 2f, 1f).Relative();
        var counter = 0;
        // From writes its start value at once, before a frame has run, and the tween then goes
        // down from 20 to 10.
        _tweens.To(() => counter, v => counter = v, 10, 1f).From(20);
        Assert.Equal(20, counter);

        Seconds(1);

        Assert.Equal(6f, _value);
        Assert.Equal(10, counter);
    }

    [Fact]
    public void TimeScaleStopsScaledTweensButNotUnscaledOnes()
    {
        var unscaled = 0f;
        _tweens.To(() => _value, v => _value = v, 1f, 1f);
        _tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).IgnoringTimeScale();
        // With time scaled to zero the first tween gets no progress, while the second goes by
        // unscaled time and reaches half.
        _host.Time.TimeScale = 0f;

        Seconds(0.5);

        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, unscaled, 4);
    }

    /// <summary>
    /// Two separate choices are covered: whether the value stays at 2.5 or jumps to 10, and whether
    /// the awaiting task ends as cancelled or as finished. The tween is over in all four cases.
    /// </summary>
    [Theory]
    [InlineData(TweenCancelBehaviour.Kill, false, 2.5f)]
    [InlineData(TweenCancelBehaviour.KillAndCancelAwait, true, 2.5f)]
    [InlineData(TweenCancelBehaviour.Complete, false, 10f)]
    [InlineData(TweenCancelBehaviour.CompleteAndCancelAwait, true, 10f)]
    public void CancellingAnAwaitActsOnTheTween(TweenCancelBehaviour behaviour, bool cancelled, float value)
    {
        using var source = new CancellationTokenSource();
        var tween = _tweens.To(() => _value, v => _value = v, 10f, 1f);
        var task = tween.ToTask(source.Token, behaviour);
        Seconds(0.25);

        source.Cancel();
        Seconds(0.25);

        Assert.False(tween.IsActive);
        Assert.Equal(value, _value, 4);
        Assert.Equal(cancelled, task.IsCanceled);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void AnAwaitResumesOnTheMainLoopWhenTheTweenEnds()
    {
        var steps = new List<string>();
        _host.Invoke(() => Run().Forget());
        Seconds(0.5);
        Assert.Equal(new[] { "started" }, steps);
        Seconds(0.5);

        // The resumed text contains 10, so the final value is written before the awaiting code
        // continues.
        Assert.Equal(new[] { "started", "resumed at 10 on the main loop" }, steps);

        async Task Run()
        {
            steps.Add("started");
            await _tweens.To(() => _value, v => _value = v, 10f, 1f);
            steps.Add($"resumed at {_value} on {(MainThreadSynchronizationContext.Current?.IsMainThread == true ? "the main loop" : "another thread")}");
        }
    }

    [Fact]
    public void AFailingTweenIsKilledAndTheOthersGoOn()
    {
        var good = _tweens.To(() => _value, v => _value = v, 1f, 1f);
        // The exception from this setter must end up in the host's log rather than escape from the
        // frame, and must cost only this tween its life.
        var bad = _tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);

        Seconds(0.5);

        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Equal(0.5f, _value, 4);
        Assert.Contains(_host.LogLines, l => l.Line.Contains("broken setter"));
    }

    [Fact]
    public void PunchSwingsOutAndReturnsToItsStart()
    {
        var scene = _host.Scenes.CreateScene("Tween");
        var transform = scene.CreateGameObject("Box").Transform;
        var peaks = new List<float>();
        transform.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 4, elasticity: 1f).OnUpdate(() => peaks.Add(transform.LocalScale.X));

        Seconds(1);

        Assert.Equal(Vector3.One, transform.LocalScale);
        Assert.InRange(peaks.Max(), 1.45f, 1.5f);
        Assert.True(peaks.Min() < 0.9f, "an elastic punch swings back past its start");
        // With a punch of 0.5 these shape values mean X scales of 1 + 0.5 = 1.5 and 1 - 0.5 * 2 /
        // 3, about 0.67, which are the swings behind the bounds above.
        Assert.Equal(1f, PunchTween.Shape(0.25f, 4, 1f), 4);
        Assert.Equal(-2f / 3f, PunchTween.Shape(0.5f, 4, 1f), 4);
    }

    [Fact]
    public void ARestartedTweenPlaysAgainFromItsStartOnceAFrameWithItsCallbacksWhetherItEndedOrStillPlayed()
    {
        var (starts, completes) = (0, 0);
        var tween = _tweens.To(() => _value, v => _value = v, 10f, 1f).WithDelay(0.25f).OnStart(() => starts++).OnComplete(() => completes++);
        // A delay of 0.25 s plus one second of play: the tween has just ended.
        Seconds(1.25);
        Assert.Equal((10f, false, 1, 1), (_value, tween.IsActive, starts, completes));

        _value = 2f;
        tween.Restart();
        // The restart repeats the delay too, and the start is read again after it: 2, not the old
        // 0. Half a second later the value is midway to 10, at 6.
        Seconds(0.25);
        Assert.Equal(2f, _value);
        Seconds(0.5);
        Assert.Equal(6f, _value, 4);
        Assert.Equal((true, 2, 1, 1), (tween.IsActive, starts, completes, _tweens.ActiveCount));

        // Restarted while it plays and again once killed in the same frame: still one tween, stepped once a frame.
        tween.Restart();
        tween.Kill();
        tween.Restart();
        Seconds(0.25 + 0.5);
        // The new start is 6, so half a second after the delay gives 8. A tween registered twice
        // would have moved further by now.
        Assert.Equal(8f, _value, 4);
        Seconds(0.5);
        // The start callback has run once per play, three times, but completion only twice,
        // because the second play was cut short.
        Assert.Equal((10f, false, 3, 2), (_value, tween.IsActive, starts, completes));

        var sequence = _tweens.Sequence();
        // A sequence refuses to be restarted by hand.
        Assert.Throws<InvalidOperationException>(sequence.Restart);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.25 s runs 4 of them; a time that is no multiple of a sixteenth
    /// would shift to the nearest frame.
    /// </summary>
    internal void Seconds(double seconds) => _host.RunFrames((int)Math.Round(seconds / FRAME), FRAME);
}
