/*
 * Replays a scripted cascade on a 9 by 9 board and checks that the pools make nothing new for it.
 * The test waits for the prewarm, takes the view and effect counts as a baseline, then runs four
 * waves that destroy, electrify, refill and land tiles. Both counts must match the baseline at the
 * end, so the baseline has to be read after the prewarm and before the first wave.
 */
using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>A board whose pools the level start has filled plays a cascade without making a view or an effect.</summary>
public sealed class TileViewsCascadeTests
{
    private const double STEP = 1.0 / 60.0;

    [Fact]
    public void AfterThePrewarmAScriptedCascadeOnANineByNineBoardMakesNoViewOrEffect()
    {
        using var scene = new BoardScene(BoardLevels.Open(9, 9));
        var pools = scene.Resolve<TileViewPools>();
        var spawner = scene.Resolve<EffectSpawner>();
        scene.Host.RunUntil(() => pools.IsPrewarmed, 200);
        scene.Host.RunFrames(30, STEP);
        var views = pools.CreatedCount;
        var effects = spawner.Transform.ChildCount;
        // Guards the final comparison: with few or no effects made ahead, equal counts would prove
        // little.
        Assert.True(effects > 40, $"only {effects} effects were made ahead");
        var view = scene.View;
        var converter = scene.Resolve<IViewPositionConverter>();
        // The four waves use ids 10,000 to 10,107, one for each of their 4 * 27 tiles, so no
        // created tile repeats another's id.
        var nextId = 10_000;

        for (var wave = 0; wave < 4; wave++)
        {
            // Picks a band of three rows: waves 0 to 3 start at rows 0, 3, 6 and 0 again, so the
            // last wave replaces tiles that the first one created.
            var row = wave % 3 * 3;
            scene.Host.Invoke(() =>
            {
                // ToList takes a snapshot first, so destroying tiles cannot disturb the
                // enumeration of TileViews.
                foreach (var (id, tile) in view.TileViews.Where(pair => pair.Value.Coord.y >= row && pair.Value.Coord.y < row + 3).ToList())
                {
                    view.DestroyTile(id, animate: true);
                }
                foreach (var tile in view.TileViews.Values.Where(t => t is MatchableView).Take(5))
                {
                    (tile as MatchableView)!.OnElectrified();
                }
                for (var y = row; y < row + 3; y++)
                {
                    for (var x = 0; x < 9; x++)
                    {
                        var cell = new Point(x, y);
                        // One bomb per wave, in the middle of the band's first row; the other 26
                        // cells get matchables.
                        var type = x == 4 && y == row ? TileViewType.Bomb : TileViewType.Matchable;
                        var id = nextId++;
                        view.CreateTile(id, cell, (x + y) % 6, 1, type, converter.CoordToViewPos(cell), Quaternion.Identity, true, false, null);
                        view.OnTileStartedFall(id);
                    }
                }
            });
            scene.Host.RunFrames(12, STEP);
            scene.Host.Invoke(() =>
            {
                foreach (var (id, tile) in view.TileViews)
                {
                    view.OnTileLanded(id, 1f, tile.Coord.y / 9f);
                }
            });
            scene.Host.RunFrames(30, STEP);
        }

        Assert.Equal(views, pools.CreatedCount);
        Assert.Equal(effects, spawner.Transform.ChildCount);
        Assert.DoesNotContain(scene.Lines, line => line.Contains("No pool found", StringComparison.Ordinal));
    }
}
