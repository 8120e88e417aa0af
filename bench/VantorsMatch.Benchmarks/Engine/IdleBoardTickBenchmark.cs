using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Replays;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// One tick of a loaded 9 × 9 board with every standard system and a listener on the busiest events, while nothing
/// happens on it: the cost every board pays sixty times a second, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class IdleBoardTickBenchmark
{
    private const int SIZE = 9;

    private Board _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        var events = new BoardEvents();
        events.OnTilePositionsUpdated += _ => { };
        events.OnBoardStable += _ => { };
        _board = BenchBoards.NewBoard(events);

        _board.State = new BoardState(new Point(SIZE, SIZE)) { MovesLeft = 20 };
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                // Three colours in a pattern without a line of three.
                int color = ((x / 2) + y) % 3;
                _board.CreateInitialTile(new Point(x, y), TileArchetypeType.ColorTile, 1, color, null);
            }
        }

        _board.OnLevelLoaded();
        _board.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [Benchmark]
    public bool IdleTick() => _board.Tick();
}
