/*
 * Checks how finger movement becomes layer turns, using the harness to press, move and release
 * fingers while the host runs frames. A drag passes through up to three stages: it locks a layer
 * once its recent movement is long enough, the layer then follows the finger, and the release
 * starts a timed twist to a quarter turn. The tests read the lock from Input, the angles and timed
 * twists from Layer, and the completed turns from Done. Frames must run after a release before a
 * turn shows up in Done.
 */
using System.Numerics;
using VantorsMatch.Switcher.Screen.TwistyCube;
using static VantorsMatch.Tests.Switcher.Screen.TwistyCube.TwistyCubeHarness;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CubeTwistInputTests : IDisposable
{
    /// <summary>
    /// One step of a drag, ten pixels. Screen y grows upward here, so down is negative.
    /// </summary>
    private static readonly Vector2 Down = new(0, -10);

    private readonly TwistyCubeHarness _cube = new();

    /// <summary>
    /// Each test has its own harness, which is released when the test ends.
    /// </summary>
    public void Dispose() => _cube.Dispose();

    [Fact]
    public void ATapLocksNothingAndTurnsNothing()
    {
        _cube.Fingers.Press(Cell(0, 2));
        _cube.Host.RunFrames(5);
        Assert.False(_cube.Input.TryGetLockedSlice(0, out _));

        _cube.Release();

        Assert.False(_cube.Layer.HasActiveTwist());
        Assert.Empty(_cube.Layer.TimedTwists);
        Assert.Empty(_cube.Done);
    }

    [Fact]
    public void ADragLocksItsLayerOnlyOnceItsRecentMovementSpansAHundredPixelsAndThenTheLayerFollows()
    {
        // Nine steps make 90 pixels, one step short of the lock. Drag leaves the finger down and
        // returns where it stands, so Move can carry on from there.
        var at = _cube.Drag(Cell(0, 2) + new Vector2(0, 40), Down, 9);

        Assert.False(_cube.Input.TryGetLockedSlice(0, out _));
        Assert.False(_cube.Layer.HasActiveTwist());

        // The tenth step makes the span 100 pixels: the column locks and turns with that step and the five after it.
        _cube.Move(at, Down, 6);

        Assert.True(_cube.Input.TryGetLockedSlice(0, out var slice));
        Assert.Equal((Axis.X, 0), (slice.Axis, slice.Index));
        // Movement before the lock is not made up for. Only steps ten to fifteen count, and their
        // 60 pixels give 6 degrees, or a tenth of a degree per pixel.
        Assert.Equal(6f, _cube.Layer.GetRotatedDegreeOnActiveTwist(Axis.X, 0), 3);
    }

    /// <summary>
    /// The drag covers 250 pixels in all, so this shows that only recent movement counts, not the
    /// whole path.
    /// </summary>
    [Fact]
    public void ASlowDragLocksNothing()
    {
        // 5 pixels a frame: the last quarter second never spans 100 pixels.
        _cube.Drag(Cell(1, 2) + new Vector2(0, 40), new Vector2(0, -5), 50);

        Assert.False(_cube.Input.TryGetLockedSlice(0, out _));
        Assert.False(_cube.Layer.HasActiveTwist());
    }

    [Fact]
    public void AReleaseAfterTheFingerHasRestedSettlesTheLayerAtTheSlowPace()
    {
        _cube.Drag(Cell(2, 2) + new Vector2(0, 40), Down, 15);
        // Resting for more than a quarter second leaves no recent movement.
        _cube.Host.RunFrames(20);

        _cube.Release();

        var settle = Assert.Single(_cube.Layer.TimedTwists);
        // The layer stood at 6 degrees, whose nearest quarter turn is 0, so the timed twist runs 6
        // degrees back. Its time is the same share of SETTLE_TWIST_TIME as 6 is of 90.
        Assert.Equal((Axis.X, 2, -6f), (settle.Axis, settle.Index, settle.DegreesToRotate));
        Assert.Equal(6f * CubeTwistInput.SETTLE_TWIST_TIME / 90f, settle.AnimationTime, 4);
        Assert.False(_cube.Input.TryGetLockedSlice(0, out _));
        _cube.Host.RunFrames(5);
        Assert.Equal([(Axis.X, 2, 0)], _cube.Done);
    }

    [Fact]
    public void AReleaseDuringTheMovementIsAFlickThatCompletesTheTurnAtTheQuickPace()
    {
        _cube.Drag(Cell(0, 2) + new Vector2(0, 40), Down, 15);

        _cube.Release();

        var flick = Assert.Single(_cube.Layer.TimedTwists);
        // The drag is the same as in the resting case and also reaches 6 degrees, but a release in
        // motion goes on to 90, which leaves 84.
        Assert.Equal(84f, flick.DegreesToRotate, 3);
        Assert.Equal(84f * CubeTwistInput.FLICK_TWIST_TIME / 90f, flick.AnimationTime, 4);
        _cube.Host.RunFor(0.25);
        Assert.Equal([(Axis.X, 0, 90)], _cube.Done);
    }

    [Fact]
    public void AShortQuickFlickThatNeverLockedLocksOnReleaseAndTurnsTheOtherWay()
    {
        // Sixty pixels upward: too short to lock while moving, enough for a flick.
        _cube.Drag(Cell(1, 0), new Vector2(0, 20), 3);
        Assert.False(_cube.Layer.HasActiveTwist());

        _cube.Release();
        _cube.Host.RunFor(0.25);

        // Nothing turned before the release, so the flick makes the full quarter turn. Upward
        // movement gives -90 where downward gives +90.
        Assert.Equal([(Axis.X, 1, -90)], _cube.Done);
    }

    [Fact]
    public void AFlickAcrossTheRowsTurnsARowLayer()
    {
        _cube.Drag(Cell(0, 1), new Vector2(20, 0), 3);
        _cube.Release();
        _cube.Host.RunFor(0.25);

        Assert.Equal([(Axis.Y, 1, -90)], _cube.Done);
    }

    [Fact]
    public void LockingALayerThatIsStillSettlingPutsItOnItsQuarterTurnFirst()
    {
        // The lock comes at step 10, so 31 of the 40 steps turn the layer, to 31 degrees. The
        // release then sends it back toward 0, which gives the next drag a settle to interrupt.
        _cube.Drag(Cell(0, 2) + new Vector2(0, 40), Down, 40);
        _cube.Host.RunFrames(20);
        _cube.Release();
        Assert.True(_cube.Layer.HasActiveTimedTwist(Axis.X, 0));

        // Fifty pixels a frame: the span reaches 100 on the third sample, well inside the settle.
        _cube.Drag(Cell(0, 2) + new Vector2(0, 40), new Vector2(0, -50), 2);

        Assert.Equal([(Axis.X, 0, 0)], _cube.Done);
        Assert.False(_cube.Layer.HasActiveTimedTwist(Axis.X, 0));
        // The old settle ends at 0 and is reported before the new drag takes hold. The step that
        // locks then adds its 50 pixels, or 5 degrees.
        Assert.Equal(5f, _cube.Layer.GetRotatedDegreeOnActiveTwist(Axis.X, 0), 3);
    }

    [Fact]
    public void TwoFingersTurnTwoLayersOfOneAxisWhileAFingerOnAnotherAxisIsRefused()
    {
        _cube.Fingers.Press(Cell(0, 2) + new Vector2(0, 40), 0);
        _cube.Fingers.Press(Cell(2, 2) + new Vector2(0, 40), 1);
        _cube.Fingers.Press(Cell(0, 1) + new Vector2(-40, 0), 2);
        // This frame lets the input see the three starting points before the fingers move.
        _cube.Host.RunFrame();
        var first = Cell(0, 2) + new Vector2(0, 40);
        var second = Cell(2, 2) + new Vector2(0, 40);
        var across = Cell(0, 1) + new Vector2(-40, 0);
        for (var frame = 0; frame < 15; frame++)
        {
            first += Down;
            second += Down;
            across += new Vector2(8, 0);
            _cube.Fingers.Move(first, 0);
            _cube.Fingers.Move(second, 1);
            _cube.Fingers.Move(across, 2);
            _cube.Host.RunFrame();
        }

        // At 8 pixels a frame the third finger passes 100 pixels on its 13th step, when both
        // columns are already turning. It still locks its row, but the cube refuses the twist, so
        // the row stays at 0.
        Assert.True(_cube.Input.TryGetLockedSlice(2, out var row));
        Assert.Equal(Axis.Y, row.Axis);
        Assert.Equal(6f, _cube.Layer.GetRotatedDegreeOnActiveTwist(Axis.X, 0), 3);
        Assert.Equal(6f, _cube.Layer.GetRotatedDegreeOnActiveTwist(Axis.X, 2), 3);
        Assert.Equal(0f, _cube.Layer.GetRotatedDegreeOnActiveTwist(Axis.Y, 1));
    }
}
