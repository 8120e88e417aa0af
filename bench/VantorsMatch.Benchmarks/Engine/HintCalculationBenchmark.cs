using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Hints;
using Switcher.Engine.Replays;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// One hint calculation on a 9 × 9 board: every cell a special, so every neighbouring pair is a combination to score
/// (the pyramid ones through the pyramid targeting), and for comparison a board of colours full of possible swaps.
/// The board's clock is moved on before each calculation, so that none is answered from the kept list.
/// </summary>
[MemoryDiagnoser]
public class HintCalculationBenchmark
{
    private const int SIZE = 9;

    private static readonly TileArchetypeType[] Specials =
    {
        TileArchetypeType.Bomb, TileArchetypeType.HorizontalSnake, TileArchetypeType.Pyramid,
        TileArchetypeType.VerticalSnake, TileArchetypeType.ColorCube,
    };

    private Board _specials = null!;
    private Board _colors = null!;

    [GlobalSetup]
    public void Setup()
    {
        _specials = NewBoard((x, y, board) => board.CreateInitialTile(new Point(x, y), Specials[(x + 2 * y) % Specials.Length], 1, -1, null));

        // Four colours in pairs along the rows, each row shifted: many swaps complete a line, none is made yet.
        _colors = NewBoard((x, y, board) => board.CreateInitialTile(new Point(x, y), TileArchetypeType.ColorTile, 1, ((x / 2) + y) % 4, null));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _specials.Dispose();
        _colors.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int FullBoardOfSpecials() => Calculate(_specials);

    [Benchmark]
    public int FullBoardOfColours() => Calculate(_colors);

    private static int Calculate(Board board)
    {
        board.State.Timestamp++;
        var hints = board.GetSystem<HintSystem>()!;
        hints.CalculateBestMoves();
        return hints.SwapScores.Count;
    }

    private static Board NewBoard(Action<int, int, Board> place)
    {
        var board = BenchBoards.NewBoard(new BoardEvents());
        board.State = new BoardState(new Point(SIZE, SIZE)) { MovesLeft = 20 };
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                place(x, y, board);
            }
        }

        board.OnLevelLoaded();
        return board;
    }
}
