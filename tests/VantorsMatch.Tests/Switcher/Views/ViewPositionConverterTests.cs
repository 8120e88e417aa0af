/*
 * Pins down how ViewPositionConverter maps engine cells, fixed-point positions and view positions
 * on a board of 9 rows. View y grows upwards while rows count downwards, and a cell's centre lies
 * half a unit in from its edges, so cell (x, y) sits at (x + 0.5, 9 - y - 0.5). BoardOfRows builds
 * the engine board that supplies the row count.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Tests.Switcher.Views;

public sealed class ViewPositionConverterTests
{
    private readonly ViewPositionConverter _converter = new() { Board = BoardOfRows(9) };

    // On 9 rows. "coord": a cell; "model": a fixed-point position; "fraction": a fractional cell; "view": a view position to a cell.
    [Theory]
    [InlineData("coord", 0f, 0f, 0.5f, 8.5f)]
    [InlineData("coord", 8f, 8f, 8.5f, 0.5f)]
    [InlineData("model", 1_500_000f, 0f, 2.0f, 8.5f)]
    [InlineData("model", 0f, 2_500_000f, 0.5f, 6.0f)]
    [InlineData("fraction", 3.5f, 4f, 4.0f, 4.5f)]
    [InlineData("view", -0.5f, 0.5f, -1f, 8f)]
    [InlineData("view", 2.05f, 3.5f, 2f, 5f)]
    public void ConversionsBetweenTheEngineAndViewSpace(string kind, float x, float y, float expectedX, float expectedY)
    {
        // One cell is 1,000,000 model units, so a model x of 1,500,000 is 1.5 cells and gives 2.0
        // in view space. The way back rounds down, not towards zero: a view x of -0.5 is column
        // -1, outside the board.
        var result = kind switch
        {
            "coord" => _converter.CoordToViewPos(new Point((int)x, (int)y)),
            "model" => _converter.ModelPosToViewPos(new Point((int)x, (int)y)),
            "fraction" => _converter.CoordToViewPos(new Vector2(x, y)),
            _ => Cell(_converter.ViewPosToCoord(new Vector3(x, y, 0f))),
        };

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), result);
    }

    /// <summary>
    /// With a border of 0.1, x = 2.05 is too close to the edge at 2 and y = 3.95 too close to the
    /// edge at 4, while 2.1 and 3.9 lie on the limit and count as inside. Each point still writes
    /// cell (2, 5), since 9 - 3.5 = 5.5 rounds down to row 5.
    /// </summary>
    [Theory]
    [InlineData(2.05f, 3.5f, false)]
    [InlineData(2.2f, 3.5f, true)]
    [InlineData(2.1f, 3.9f, true)]
    [InlineData(2.5f, 3.95f, false)]
    public void APointWithinTheBorderOfACellEdgeCountsAsNoCellButTheCellIsAlwaysWritten(float x, float y, bool inside)
    {
        Assert.Equal(inside, _converter.TryGetViewPosToCoord(new Vector3(x, y, 0f), 0.1f, out var cell));
        Assert.Equal(new Point(2, 5), cell);
    }

    [Fact]
    public void AConversionBeforeTheBoardIsLoadedIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => new ViewPositionConverter().CoordToViewPos(Point.zero));

    /// <summary>
    /// Puts a cell into a vector so that all four kinds of conversion share one assertion.
    /// </summary>
    private static Vector3 Cell(Point cell) => new(cell.x, cell.y, 0f);

    /// <summary>An engine board of the given rows (only its size is read).</summary>
    internal static Board BoardOfRows(int rows, int columns = 9)
    {
        var events = new BoardEvents();
        var logs = new RecordingLoggerFactory();
        var board = new Board(new TileArchetypes(), new XorShiftRandomProvider(), new IdProvider(), new SwitcherConfig(),
            new LevelObjectiveTracker(events, logs), events, new DamageSourceIdGenerator(), logs, new RewardConfig(),
            new ReplayHistoryService(new NopReplayWriter()));
        // The state is set directly and no level is loaded; the size is given as columns first,
        // then rows.
        board.State = new BoardState(new Point(columns, rows));
        return board;
    }
}
