/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and drives them as a
 * single unit. The tests build a sequence on the runner of a headless host, advance it with
 * Seconds, and compare the fields the setters write and the log the callbacks fill. Times are
 * multiples of the sixteenth-second frame borrowed from TweenTests, so many values can be compared
 * exactly. The constructor makes linear the default ease, which keeps each expected value
 * proportional to elapsed time.
 */
using Host.Loop;
using Host.Tweening;

namespace Host.Tests.Tweening;

public class SequenceTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly TweenRunner _tweens;
    private readonly List<string> _log = new();
    private float _a;
    private float _b;
    private float _c;
    private float _d;

    public SequenceTests()
    {
        _tweens = TweenRunner.Of(_host.Loop);
        _tweens.DefaultEase = Ease.Linear;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AppendJoinInsertIntervalsAndCallbacksFollowTheTimeline()
    {
        // a: 0-1 s, b joins a: 0-0.5 s, c inserted at 0.25 s for 0.25 s, pause to 1.5 s, callback, d: 1.5-2 s.
        var sequence = _tweens.Sequence()
            .Append(To(() => _a, v => _a = v, 1f))
            .Join(To(() => _b, v => _b = v, 0.5f))
            .Insert(0.25f, To(() => _c, v => _c = v, 0.25f))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add($"callback at a={_a} d={_d}"))
            .Append(To(() => _d, v => _d = v, 0.5f))
            .OnComplete(() => _log.Add("complete"));
        Assert.Equal(2f, sequence.Duration);

        Seconds(0.375);
        // At 0.375 s, b is at 0.375 / 0.5 = 0.75, and c, which began at 0.25 s, is at 0.125 / 0.25
        // = 0.5.
        Assert.Equal((0.375f, 0.75f, 0.5f), (_a, _b, _c));
        Seconds(0.375);
        Assert.Equal((0.75f, 1f, 1f, 0f), (_a, _b, _c, _d));
        Seconds(0.75);
        // The clock now stands at exactly 1.5 s: the callback has fired, while d, which starts at
        // the same moment, is still 0.
        Assert.Equal(new[] { "callback at a=1 d=0" }, _log);
        Seconds(0.25);
        Assert.Equal(0.5f, _d);
        Seconds(0.25);

        Assert.Equal(1f, _d);
        Assert.Equal(new[] { "callback at a=1 d=0", "complete" }, _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ALaterTweenOfTheSameValueStartsWhereTheEarlierEnded()
    {
        _tweens.Sequence()
            .Append(_tweens.To(() => _a, v => _a = v, 10f, 1f))
            .Append(_tweens.To(() => _a, v => _a = v, 0f, 1f));

        Seconds(1.5);

        // The second tween reads its start when its turn comes, so it runs from 10 to 0 and is at
        // 5 halfway. A start read while the sequence was being built would have been 0.
        Assert.Equal(5f, _a, 4);
    }

    [Fact]
    public void RestartingSequenceRewindsItsTweensAndFiresCallbacksEveryLoop()
    {
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(To(() => _a, v => _a = v, 1f))
            .AppendCallback(() => _log.Add("end"))
            .WithLoops(2);

        Seconds(1.5);
        Assert.Equal(0.5f, _a, 4);
        // At 1.5 s one full pass is over and the second is half done, so "start" has been logged
        // twice but "end" once.
        Assert.Equal(new[] { "start", "end", "start" }, _log);
        Seconds(0.5);
        Assert.Equal(new[] { "start", "end", "start", "end" }, _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void YoyoSequencePlaysItsTimelineBackwards()
    {
        _tweens.Sequence()
            .Append(To(() => _a, v => _a = v, 1f))
            .Append(To(() => _b, v => _b = v, 1f))
            .WithLoops(2, LoopType.Yoyo);

        Seconds(2.5);

        // The timeline lasts 2 s, so 2.5 s is half a second into the way back, at position 1.5: a
        // is still full and b is half undone. One second later the position is 0.5, with b back at
        // 0 and a at half.
        Assert.Equal((1f, 0.5f), (_a, _b));
        Seconds(1);
        Assert.Equal((0.5f, 0f), (_a, _b));
    }

    [Fact]
    public void KillingOrCompletingTheSequenceActsOnItsTweens()
    {
        var first = To(() => _a, v => _a = v, 1f);
        var second = To(() => _b, v => _b = v, 1f);
        var sequence = _tweens.Sequence().Append(first).Append(second).AppendCallback(() => _log.Add("callback")).WithId(11001);
        Seconds(0.5);

        // Tweens in a sequence are driven by it alone.
        first.Kill();
        // The kill on the member is ignored; only the sequence can end it.
        Assert.True(first.IsActive);

        _tweens.Complete(11001);
        Assert.Equal((1f, 1f), (_a, _b));
        // Completing by id writes the end values of both tweens, including the one that had not
        // begun, but skips the callback on the timeline.
        Assert.Empty(_log);
        Assert.False(first.IsActive || second.IsActive || sequence.IsActive);
    }

    [Fact]
    public void TweensThatStartedOrBelongElsewhereCannotJoin()
    {
        var running = To(() => _a, v => _a = v, 1f);
        Seconds(0.25);
        // This tween has already run for four frames on its own, so it no longer fits on a
        // timeline.
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(running));

        var fresh = To(() => _b, v => _b = v, 1f);
        _tweens.Sequence().Append(fresh);
        // The tween already belongs to the first sequence, and a second one may not take it over.
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(fresh));
    }

    private ValueTween<float> To(Func<float> getter, Action<float> setter, float duration) => _tweens.To(getter, setter, 1f, duration);

    /// <summary>
    /// Turns seconds into whole frames: 0.375 s is 6 frames.
    /// </summary>
    private void Seconds(double seconds) => _host.RunFrames((int)Math.Round(seconds / TweenTests.FRAME), TweenTests.FRAME);
}
