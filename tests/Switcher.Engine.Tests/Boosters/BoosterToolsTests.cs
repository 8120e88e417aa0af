/*
 * Taps each in-level tool on a target cell in six different conditions and checks what it hits.
 * The theory data crosses three tools with six cell kinds. Each case builds a board around (2, 2),
 * queues the tap through the InputQueueSystem and ticks until the board is quiet. Damage,
 * destruction and explosion events collected on the way are compared with the top tile noted
 * before the tap.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Input;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Boosters;

/// <summary>The in-level booster tools tapped on every kind of cell: they hit what is on top there and use no move.</summary>
public class BoosterToolsTests
{
    public static TheoryData<BoosterType, string> ToolsAndCells()
    {
        var data = new TheoryData<BoosterType, string>();
        foreach (var tool in new[] { BoosterType.Hammer, BoosterType.VerticalBlast, BoosterType.HorizontalBlast })
        {
            foreach (var cell in new[] { "plain", "special", "blocker", "covered", "floor", "empty" })
            {
                data.Add(tool, cell);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ToolsAndCells))]
    public void ABoosterToolHitsTheTopOfItsCellAndUsesNoMove(BoosterType tool, string cell)
    {
        char mark = cell switch { "special" => 'b', "blocker" => '#', _ => '4' };
        // An empty cell stands on an empty board, so that nothing falls or slides into it before the tool goes off.
        var rows = cell == "empty"
            ? new[] { "0....", ".....", ".....", ".....", "1...." }
            : new[] { "01234", "12340", "23" + mark + "01", "34012", "40123" };
        // The centre mark '4' continues the (x + y) % 5 pattern, so the plain, covered and floor
        // boards start without a match.
        var test = new TestBoard(withStandardSystems: true).Load(10, rows);
        var target = new Point(2, 2);
        if (cell == "covered")
        {
            test.Place(2, 2, TileArchetypeType.Element8);
        }
        else if (cell == "floor")
        {
            test.Place(2, 2, TileArchetypeType.Element2);
        }

        // Noted before the tap, because the tile may be gone and its cell refilled once the board
        // is quiet.
        var top = test.State.GetTopMostTile(target);
        var hit = new List<Tile>();
        var explosions = new List<ExplosionType>();
        // Both events are needed: a tile with hit points left is damaged without being destroyed.
        test.Events.OnTileDamaged += (tile, _, _) => hit.Add(tile);
        test.Events.OnTileDestroyed += (tile, _, _, _) => hit.Add(tile);
        test.Events.OnExplosionCreated += explosion => explosions.Add(explosion.Type);

        Assert.True(test.Board.GetSystem<InputQueueSystem>()!.QueueBoosterToolInputClick(tool, target));
        test.TickUntilQuiet(2000);

        Assert.Equal(10, test.State.MovesLeft);
        if (top is null)
        {
            Assert.DoesNotContain(hit, tile => tile.Coord == target);
        }
        else
        {
            Assert.Contains(top, hit);
        }

        // The bomb placed in the special case is the board's only one, so a bomb explosion shows
        // that the tool set it off.
        Assert.Equal(cell == "special", explosions.Contains(ExplosionType.Bomb));
    }
}
