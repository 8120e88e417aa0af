/*
 * Checks the cube layer that finishes turns over time. StartTimedTwistToNearest90 adds an offset
 * to the layer's present angle, takes the nearest quarter turn as the target, and sets a duration
 * in proportion to the degrees left. Tick then moves the layer along, and OnTwistDone reports it
 * on arrival. The constructor collects those reports in _done, so the tests can check both which
 * turns ended and in what order. Time passes only through Tick, which makes the timing repeatable.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class TimedCubeLayerTests
{
    private readonly TimedCubeLayer _layer = new(new CubeFactory(new RecordingLoggerFactory()), new CubeSizeProvider(3));
    private readonly List<(Axis Axis, int Index, int Degrees)> _done = new();

    public TimedCubeLayerTests()
    {
        // Subscribed before a test body runs, so _done holds the reports from the first one on.
        _layer.OnTwistDone += (axis, index, degrees) => _done.Add((axis, index, degrees));
    }

    // 30 degrees back to 0 at 0.5 s per quarter turn is 30 x 0.5 / 90 s; 50 on to 90 is 40 x 0.5 / 90 s.
    [Theory]
    [InlineData(30f, 0, 0.1667f)]
    [InlineData(50f, 90, 0.2222f)]
    [InlineData(-50f, -90, 0.2222f)]
    public void AReleasedLayerSettlesOnItsNearestQuarterTurnInItsShareOfTheQuarterTurnTime(float released, int settles, float seconds)
    {
        _layer.TwistAxis(Axis.X, 0, released);

        _layer.StartTimedTwistToNearest90(Axis.X, 0, 0f, 0.5f);
        // Stops 0.01 s short of the expected end. The run of 0.02 s below then crosses it, so the
        // duration is pinned from both sides.
        Run(seconds - 0.01f);

        Assert.Empty(_done);
        Assert.True(_layer.HasActiveTimedTwist(Axis.X, 0));
        var between = _layer.GetRotatedDegreeOnActiveTwist(Axis.X, 0);
        Assert.InRange(between, Math.Min(released, settles) - 0.01f, Math.Max(released, settles) + 0.01f);

        Run(0.02f);

        Assert.Equal([(Axis.X, 0, settles)], _done);
        Assert.False(_layer.HasActiveTwist());
        Assert.NotNull(_layer.GetCubeWithPosition(new IntVector3(0, 0, 0)));
    }

    [Fact]
    public void TheLayerFollowsTheEaseInOutCurve()
    {
        _layer.StartTimedTwistToNearest90(Axis.Y, 1, 90f, 1f);

        _layer.Tick(0.25f);
        // 3t² - 2t³ at a quarter of the time.
        Assert.Equal(90f * 0.15625f, _layer.GetRotatedDegreeOnActiveTwist(Axis.Y, 1), 3);
        _layer.Tick(0.25f);
        // The curve is symmetric, so half the time gives half the turn.
        Assert.Equal(45f, _layer.GetRotatedDegreeOnActiveTwist(Axis.Y, 1), 3);
    }

    [Fact]
    public void ABusyLayerIgnoresASecondTimedTwistAndAnotherAxisIsRefusedWhileALayerIsDragged()
    {
        // From rest, 45.1 lies just past the halfway point, so the target is 90. The second call
        // would aim at -90, but the layer is already busy and keeps its first target.
        _layer.StartTimedTwistToNearest90(Axis.X, 0, 45.1f, 0.2f);
        _layer.StartTimedTwistToNearest90(Axis.X, 0, -45.1f, 0.2f);
        Assert.Single(_layer.TimedTwists);

        _layer.TwistAxis(Axis.X, 2, 20f);
        _layer.StartTimedTwistToNearest90(Axis.Y, 0, 0f, 0.5f);
        Assert.False(_layer.HasActiveTimedTwist(Axis.Y, 0));

        Run(0.5f);
        // The Y twist is missing as well: it was refused at the start and not put off until later.
        Assert.Equal([(Axis.X, 0, 90)], _done);
        // The dragged layer is still held where the finger left it.
        Assert.Equal(20f, _layer.GetRotatedDegreeOnActiveTwist(Axis.X, 2), 3);
    }

    [Fact]
    public void ALayerAtRestGetsItsActiveTwistAsSoonAsItsTimedTwistStarts()
    {
        // The layer is already on its target, so there are 0 degrees to turn and the duration is
        // 0. The twist still counts as active until the next Tick, and even a tick of no length
        // completes it and reports 0.
        _layer.StartTimedTwistToNearest90(Axis.Z, 2, 0f, 0.5f);

        Assert.True(_layer.HasActiveTwist());
        _layer.Tick(0f);
        Assert.Equal([(Axis.Z, 2, 0)], _done);
    }

    [Fact]
    public void FinishingInstantlyPutsTheLayerOnItsTargetAndReportsIt()
    {
        _layer.TwistAxis(Axis.X, 1, 10f);
        // 10 - 55.1 is -45.1, so the target is -90.
        _layer.StartTimedTwistToNearest90(Axis.X, 1, -55.1f, 0.2f);
        _layer.Tick(0.01f);

        _layer.FinishTimedTwistInstantly(Axis.X, 1);
        // Layer 0 has no timed twist, so this call does nothing and adds no report.
        _layer.FinishTimedTwistInstantly(Axis.X, 0);

        Assert.Equal([(Axis.X, 1, -90)], _done);
        Assert.Empty(_layer.TimedTwists);
        Assert.False(_layer.HasActiveTwist());
    }

    // A frame longer than the whole turn must still deliver the flick's turn, not snap back to where it began.
    [Fact]
    public void AFlickedLayerReachesItsTurnEvenInOneLongFrame()
    {
        // 10 + 45.1 is 55.1, so the target is 90. The remaining 80 degrees take about 0.18 s, far
        // less than the tick of 1 s, and the progress has to stop at the target.
        _layer.TwistAxis(Axis.Y, 2, 10f);
        _layer.StartTimedTwistToNearest90(Axis.Y, 2, 45.1f, 0.2f);

        _layer.Tick(1f);

        Assert.Equal([(Axis.Y, 2, 90)], _done);
    }

    [Fact]
    public void SeveralLayersOfOneAxisSettleInOneTickWithoutSkippingOne()
    {
        // Layers 0 and 1 have nothing to turn and both end in the first tick. Ending one while the
        // list is being worked through must not make the loop pass over the next.
        _layer.StartTimedTwistToNearest90(Axis.Z, 0, 0f, 0.5f);
        _layer.StartTimedTwistToNearest90(Axis.Z, 1, 0f, 0.5f);
        _layer.StartTimedTwistToNearest90(Axis.Z, 2, 90f, 0.5f);

        _layer.Tick(0.01f);
        Assert.Equal([(Axis.Z, 0, 0), (Axis.Z, 1, 0)], _done);
        Run(0.5f);
        Assert.Equal((Axis.Z, 2, 90), _done[2]);
    }

    [Fact]
    public void FinishingAllTwistsPutsTimedOnesOnTheirTargetsAndLeavesNothingToTurnLater()
    {
        _layer.TwistAxis(Axis.X, 0, 30f);
        _layer.StartTimedTwistToNearest90(Axis.X, 0, 45.1f, 0.2f);
        _layer.Tick(0.01f);
        _layer.TwistAxis(Axis.X, 2, 20f);

        // After 0.01 s layer 0 is only at about 31 degrees, and plain rounding would put it back
        // on 0. Its report of 90 shows that the timed target is used. It is reported ahead of
        // layer 2, which was only dragged and drops from 20 to 0.
        _layer.FinishActiveTwists();
        Run(0.5f);

        Assert.Equal([(Axis.X, 0, 90), (Axis.X, 2, 0)], _done);
        Assert.False(_layer.HasActiveTwist());
        Assert.Empty(_layer.TimedTwists);
    }

    /// <summary>
    /// Ticks in steps of 1/600 s until the time is covered, which may run over by about one step.
    /// That is well inside the 0.01 s margin used above.
    /// </summary>
    private void Run(float seconds)
    {
        const float frame = 1f / 600f;
        for (var t = 0f; t < seconds; t += frame)
        {
            _layer.Tick(frame);
        }
    }
}
