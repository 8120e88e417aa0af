using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Combos;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Replays;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// Whole-board chain reactions on a full 9 × 9 board with every standard system: two colour cubes combined, and a
/// field of bombs set off from the centre; each run ticks the board until it is quiet again. The set-up prints the
/// ticks each reaction takes. A third benchmark ticks a board while an explosion waits for its next step: once warm,
/// that tick allocates nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class ChainReactionBenchmark
{
    private const int SIZE = 9;

    private Board _board = null!;
    private Board _waitingBoard = null!;

    [GlobalSetup]
    public void Setup()
    {
        Console.WriteLine("// Cube plus cube: " + CountTicks(true) + " ticks; field of bombs: " + CountTicks(false) + " ticks");
        _waitingBoard = NewBoard(false);
        var explosion = _waitingBoard.GetSystem<ExplosionSystem>()!.CreateExplosion(
            ExplosionType.WholeBoardExplosion, new Point(4, 4), Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
        _waitingBoard.Tick();
        _waitingBoard.Tick();
        // Held before its first step, so every tick of the benchmark is a tick of a running explosion.
        explosion.NextStepTick = int.MaxValue;
    }

    [IterationSetup(Targets = new[] { nameof(CubePlusCube) })]
    public void SetUpCubes() => _board = NewBoard(true);

    [IterationSetup(Targets = new[] { nameof(FieldOfBombs) })]
    public void SetUpBombs() => _board = NewBoard(false);

    [Benchmark]
    public int CubePlusCube()
    {
        new ComboTable(_board).DoComboColorBlasts(new Point(3, 4), new Point(4, 4));
        return RunUntilQuiet(_board);
    }

    [Benchmark]
    public int FieldOfBombs()
    {
        _board.RemoveTile(new Point(4, 4), DamageBase.Click(), true, TileLayer.Matchables, -1);
        return RunUntilQuiet(_board);
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    public bool TickWhileAnExplosionWaits()
    {
        bool busy = false;
        for (int i = 0; i < 1000; i++)
        {
            busy = _waitingBoard.Tick();
        }

        return busy;
    }

    private static int CountTicks(bool cubes)
    {
        var board = NewBoard(!cubes);
        if (cubes)
        {
            new ComboTable(board).DoComboColorBlasts(new Point(3, 4), new Point(4, 4));
        }
        else
        {
            board.RemoveTile(new Point(4, 4), DamageBase.Click(), true, TileLayer.Matchables, -1);
        }

        return RunUntilQuiet(board);
    }

    private static int RunUntilQuiet(Board board)
    {
        int ticks = 0;
        while (board.Tick())
        {
            ticks++;
        }

        return ticks;
    }

    /// <summary>Three colours without a line of three; bombs on every other cell, or two colour cubes in the middle row.</summary>
    private static Board NewBoard(bool bombs)
    {
        var events = new BoardEvents();
        events.OnTilePositionsUpdated += _ => { };
        events.OnExplosionCreated += _ => { };
        events.OnTileDestroyed += (_, _, _, _) => { };
        var board = BenchBoards.NewBoard(events);
        board.State = new BoardState(new Point(SIZE, SIZE)) { MovesLeft = 20 };
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                var coord = new Point(x, y);
                if (bombs && (x + y) % 2 == 0)
                {
                    board.CreateInitialTile(coord, TileArchetypeType.Bomb, 1, -1, null);
                }
                else if (!bombs && y == 4 && (x == 3 || x == 4))
                {
                    board.CreateInitialTile(coord, TileArchetypeType.ColorCube, 1, -1, null);
                }
                else
                {
                    board.CreateInitialTile(coord, TileArchetypeType.ColorTile, 1, ((x / 2) + y) % 3, null);
                }
            }
        }

        board.OnLevelLoaded();
        board.Tick();
        return board;
    }
}
