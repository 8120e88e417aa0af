using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Benchmarks.Foundation;

/// <summary>
/// The public board events the board presenter raises inside a busy tick (matches, destroyed tiles, specials made),
/// each heard by three listeners as the missions, collections and analytics do: this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PublicBoardEventsBenchmark
{
    private readonly PublicBoardEventPropagator _propagator = new();
    private readonly Dictionary<SwitcherElementType, IReadOnlyList<Point>> _destroyed = new()
    {
        [SwitcherElementType.MatchableRed] = new List<Point> { new(1, 1), new(1, 2), new(1, 3) },
    };

    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        IPublicBoardEvents events = _propagator;
        for (var i = 0; i < 3; i++)
        {
            events.OnMatchElements += args => _heard += args.MatchedCount;
            events.OnTilesDestroyed += tiles => _heard += tiles.Count;
            events.OnProcessSpecialCreatedElements += (_, cell) => _heard += cell.x;
        }
    }

    [Benchmark]
    public int RaiseOneStep()
    {
        _propagator.OnMatch(SwitcherElementType.MatchableRed, 3);
        _propagator.TilesDestroyed(_destroyed);
        _propagator.OnProcessSpecialCreated(SwitcherElementType.Bomb, new Point(1, 2));
        return _heard;
    }
}
