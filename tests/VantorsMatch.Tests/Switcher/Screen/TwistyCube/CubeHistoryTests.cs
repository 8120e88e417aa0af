/*
 * Checks undo and redo on a cube layer whose animations are moved on by hand. Twist makes a timed
 * turn and lets it end; Undo and Redo only start a turn, so a test calls Settle before it looks at
 * the result. The layer reports finished turns to _done, and the history's position is read from
 * CurrentHistoryIndex, the entry last applied, or -1 when none is.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CubeHistoryTests
{
    /// <summary>
    /// Shared by the cube factory and the history, so a test can check both for errors.
    /// </summary>
    private readonly RecordingLoggerFactory _logs = new();
    private readonly TimedCubeLayer _layer;
    private readonly CubeHistory _history;
    private readonly List<(Axis Axis, int Index, int Degrees)> _done = new();

    public CubeHistoryTests()
    {
        _layer = new TimedCubeLayer(new CubeFactory(_logs), new CubeSizeProvider(3));
        _history = new CubeHistory(_layer, _logs);
        _layer.OnTwistDone += (axis, index, degrees) => _done.Add((axis, index, degrees));
    }

    [Fact]
    public void UndoTurnsBackQuicklyAndRedoTurnsAgainWithoutRecordingEither()
    {
        Twist(Axis.X, 0, 90f);
        Assert.Equal(0, _history.CurrentHistoryIndex);
        var turned = _layer.Pimblets.Select(p => p.Position).ToList();

        _history.Undo();
        Assert.Equal(-90f, _layer.TimedTwists.Single().DegreesToRotate);
        Assert.Equal(CubeHistory.TWIST_TIME, _layer.TimedTwists.Single().AnimationTime, 4);
        Settle(0.21f);

        // The undo is a real turn of the layer and is reported as one, yet it must not become an
        // entry of its own.
        Assert.Equal((Axis.X, 0, -90), _done[^1]);
        Assert.Single(_history.Entries);
        // The entry is kept for a redo; only the index steps back, from 0 to -1.
        Assert.Equal(-1, _history.CurrentHistoryIndex);
        Assert.Same(_layer.Pimblets[0], _layer.GetCubeWithPosition(new IntVector3(0, 0, 0)));

        _history.Redo();
        Settle(0.21f);

        Assert.Equal((Axis.X, 0, 90), _done[^1]);
        Assert.Single(_history.Entries);
        Assert.Equal(0, _history.CurrentHistoryIndex);
        Assert.All(_layer.Pimblets.Zip(turned), pair => Assert.True((pair.First.Position - pair.Second).Length() < 0.001f));
    }

    [Fact]
    public void ANewTwistAfterAnUndoDropsTheUndoneEntry()
    {
        Twist(Axis.X, 0, 90f);
        Twist(Axis.Y, 2, -90f);
        // Steps back to the X entry, leaving the Y entry open to redo until the next twist
        // replaces it.
        _history.Undo();
        Settle(0.3f);

        Twist(Axis.Z, 1, 90f);
        // Cleared so that the empty list at the end proves the redo turned nothing.
        _done.Clear();
        _history.Redo();

        Assert.Equal([(Axis.X, 0, 90), (Axis.Z, 1, 90)], _history.Entries.Select(e => (e.Axis, e.Index, e.Degrees)));
        Assert.Empty(_layer.TimedTwists);
        Assert.Empty(_done);
    }

    [Fact]
    public void UndoAndRedoAreRefusedWithAnErrorWhileALayerTurns()
    {
        Twist(Axis.X, 0, 90f);
        Twist(Axis.X, 2, 90f);
        // One entry is now applied and one undone, so both calls below have work they could do and
        // are refused only because a layer turns.
        _history.Undo();
        Settle(0.3f);
        _layer.TwistAxis(Axis.Z, 0, 15f);

        _history.Undo();
        _history.Redo();

        Assert.Equal(["[ERROR] CubeHistory: Can't undo while there are active twists", "[ERROR] CubeHistory: Can't redo while there are active twists"], _logs.Errors);
        Assert.Equal(0, _history.CurrentHistoryIndex);
        Assert.Equal(15f, _layer.GetRotatedDegreeOnActiveTwist(Axis.Z, 0));
        Assert.Empty(_layer.TimedTwists);
    }

    [Fact]
    public void NothingToUndoOrRedoDoesNothingAndADisposedHistoryRecordsNoMore()
    {
        _history.Undo();
        _history.Redo();
        Assert.Empty(_layer.TimedTwists);
        Assert.Empty(_logs.Lines);

        _history.Dispose();
        // The layer still turns after the history is disposed, but no entry is added.
        Twist(Axis.X, 0, 90f);
        Assert.Empty(_history.Entries);
    }

    private void Twist(Axis axis, int index, float degrees)
    {
        // The animation takes 0.2 s and is given 0.3 s, so no twist is active when this returns.
        _layer.StartTimedTwistToNearest90(axis, index, degrees, 0.2f);
        Settle(0.3f);
    }

    private void Settle(float seconds)
    {
        // Ticks in whole frames, so the time run is rounded up: 0.21 s takes 13 ticks, about 0.217
        // s.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            _layer.Tick(1f / 60f);
        }
    }
}
