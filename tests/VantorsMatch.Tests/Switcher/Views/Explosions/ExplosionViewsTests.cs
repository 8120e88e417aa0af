/*
 * Exercises ExplosionViews as the engine drives it: create an explosion under an id, perhaps
 * update or end part of it, then report it done. A registered view can be found by its id and
 * counts in RunningCount until it is released, whereas line blasts only spawn projectiles and
 * register nothing. The tests also cover the awkward cases, such as a view type without a pool, a
 * booster with no tool, an id used again too early and pools filled in advance.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

public sealed class ExplosionViewsTests
{
    private static readonly Point Cell = new(4, 3);

    [Fact]
    public void A_vertical_line_blast_fires_one_projectile_up_and_one_down_from_its_cell_and_registers_nothing()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateLineblast(7, Cell, vertical: true));

        Assert.Equal(1, f.Effects(EffectType.LineBlastProjectileUp));
        Assert.Equal(1, f.Effects(EffectType.LineBlastProjectileDown));
        Assert.Equal(0, f.Effects(EffectType.LineBlastProjectileLeft) + f.Effects(EffectType.LineBlastProjectileRight));
        var projectiles = f.Live<LineBlastProjectileEffect>();
        // Sorting by falling Y puts the upward projectile first, so the test does not depend on
        // the order in which the two were spawned.
        Assert.Equal([Vector3.UnitY, -Vector3.UnitY], projectiles.Select(p => p.Direction).OrderByDescending(d => d.Y));
        Assert.All(projectiles, p => Assert.Equal(ExplosionFixture.At(Cell), p.Transform.Position));
        Assert.Equal(0, f.Views.RunningCount);
        Assert.Equal([HapticEvent.LINEBLAST_PROJECTILE], f.Haptics.Heard);
        // The engine reports every explosion done, including those that left no entry, so an
        // unknown id must pass without effect.
        f.Do(() => f.Views.OnExplosionDone(7));
        Assert.Equal(0, f.Views.RunningCount);
    }

    /// <summary>
    /// The effect type depends only on the axis, so up and down share one and so do left and right.
    /// The sign is carried by the projectile's Direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, EffectType.Element25ProjectileVertical)]
    [InlineData(0f, -1f, EffectType.Element25ProjectileVertical)]
    [InlineData(1f, 0f, EffectType.Element25ProjectileHorizontal)]
    [InlineData(-1f, 0f, EffectType.Element25ProjectileHorizontal)]
    public void A_directional_line_blast_fires_the_projectile_of_its_axis(float x, float y, EffectType expected)
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateDestroyEveryLayerDirectionalLineBlast(3, Cell, new Vector3(x, y, 0f)));

        Assert.Equal(1, f.Effects(expected));
        Assert.Equal(new Vector3(x, y, 0f), Assert.Single(f.Live<LineBlastProjectileEffect>()).Direction);
        Assert.Equal(0, f.Views.RunningCount);
    }

    [Fact]
    public void A_target_update_reaches_the_plain_flyer_and_the_combo_flyer_under_their_ids()
    {
        using var f = new ExplosionFixture();
        var target = new Point(1, 1);
        f.Do(() =>
        {
            f.Views.CreatePyramidFlying(1, 1.2f, Cell, new Point(8, 8));
            f.Views.CreatePyramidBombCombo(2, 1.2f, Cell, new Point(8, 8), TileViewType.Ufo, TileViewType.Bomb, new Point(5, 3), 0.2f);
        });
        // Longer than the combo's merge of 0.2 s, so both flyers are in the air when their target
        // changes.
        f.Run(0.3);
        f.Do(() =>
        {
            f.Views.UpdatePyramidTarget(1, target);
            f.Views.UpdatePyramidTarget(2, target);
        });

        Assert.Equal(ExplosionFixture.At(target), f.Views.GetExplosionView<ExplosionPyramidFlying>(1)!.EndPos);
        // Asking for the base class also finds the combo flyer, which is how one update call can
        // serve both kinds.
        var combo = f.Views.GetExplosionView<ExplosionPyramidFlying>(2);
        Assert.IsType<ExplosionPyramidNonPyramidSpecialComboFlying>(combo);
        Assert.Equal(ExplosionFixture.At(target), combo!.EndPos);
    }

    [Fact]
    public void Ending_the_cube_effect_of_a_single_cube_special_does_nothing_until_its_explosion_is_done()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateVantors(4, Cell));
        var charge = Assert.Single(f.Live<VantorsDestroyedView>());

        // For a single cube special this call changes nothing: the effect stays active and the
        // view stays registered until OnExplosionDone ends both.
        f.Do(() => f.Views.DestroyVantors(4));
        Assert.True(charge.Vantors!.ActiveSelf);
        Assert.Equal(1, f.Views.RunningCount);

        f.Do(() => f.Views.OnExplosionDone(4));
        Assert.False(charge.Vantors.ActiveSelf);
        Assert.Equal(0, f.Views.RunningCount);
        Assert.Equal([HapticEvent.VANTORS_CHARGE, HapticEvent.VANTORS_DESPAWN], f.Haptics.Heard);
    }

    [Fact]
    public void A_view_type_without_a_pool_logs_once_per_call_and_the_board_goes_on()
    {
        // The fixture leaves out the pool for bombs, so both creations below fail to get a view.
        using var f = new ExplosionFixture(without: ExplosionViewType.Bomb);
        f.Do(() =>
        {
            f.Views.CreateBomb(1, Cell);
            f.Views.CreateBomb(2, Cell);
            // Id 1 was never registered, because its creation found no pool, and reporting it done
            // must still be harmless.
            f.Views.OnExplosionDone(1);
        });

        // Two calls give two lines, so the message is not limited to the first time a type is
        // missing.
        Assert.Equal(2, f.Lines.Count(line => line.Contains("No explosion view pool for Bomb", StringComparison.Ordinal)));
        Assert.Equal(0, f.Views.RunningCount);
        Assert.Empty(f.Haptics.Heard);
    }

    [Theory]
    [InlineData(BoosterType.Shuffle)]
    [InlineData(BoosterType.Bomb)]
    [InlineData(BoosterType.None)]
    public void A_booster_that_is_no_tool_is_refused_before_any_view_is_taken(BoosterType booster)
    {
        using var f = new ExplosionFixture();
        NotImplementedException? refused = null;
        // The exception is caught inside the callback. The cast gives null both when nothing was
        // thrown and when it was of another type, so the check below fails in either case.
        f.Do(() => refused = Record.Exception(() => f.Views.CreateBoosterTool(1, Cell, booster, 1f)) as NotImplementedException);

        Assert.NotNull(refused);
        Assert.Equal(0, f.Views.RunningCount);
        // No view, entry or haptic may be left behind, which holds only if the booster is checked
        // before a view is taken from its pool.
        Assert.Empty(f.Live<ExplosionBoosterBase>());
        Assert.Empty(f.Haptics.Heard);
    }

    [Fact]
    public void A_late_release_removes_only_its_own_entry_never_a_newer_view_under_the_reused_id()
    {
        using var f = new ExplosionFixture();
        f.Do(() =>
        {
            f.Views.CreateLineblastLineblastCombo(9, Cell, new Point(5, 3), TileViewType.HorizontalRocket, TileViewType.VerticalRocket, 0.1f);
            // The engine reuses the id while the old view still plays out.
            f.Views.CreateBomb(9, Cell);
        });
        // Plays the combo past its merge of 0.1 s to its release. Had that release removed by id
        // alone, it would have thrown out the bomb's entry.
        f.Run(0.3);

        Assert.Empty(f.Live<ExplosionSnakeSnake>());
        Assert.NotNull(f.Views.GetExplosionView<ExplosionBomb>(9));
        f.Do(() => f.Views.OnExplosionDone(9));
        Assert.Equal(0, f.Views.RunningCount);
        Assert.Empty(f.Live<ExplosionBomb>());
    }

    [Fact]
    public void The_pools_fill_one_type_a_frame_and_a_warm_pool_makes_no_views_in_play()
    {
        using var f = new ExplosionFixture();
        f.Do(f.Views.PrewarmPools);
        // One type is filled per frame, so this takes as many frames as there are pools, with one
        // to spare.
        f.Host.RunFrames(f.Pools.PoolCount + 1, ExplosionFixture.STEP);
        // Read before any bomb is created, as the figure that play must not raise.
        var made = f.Pools.GetPool(ExplosionViewType.Bomb)!.CreatedCount;

        f.Do(() =>
        {
            // Six bombs are out at the same time, as many as the pool was filled with; a seventh
            // would need a new view.
            for (var id = 0; id < 6; id++)
            {
                f.Views.CreateBomb(id, Cell);
            }
            for (var id = 0; id < 6; id++)
            {
                f.Views.OnExplosionDone(id);
            }
        });

        Assert.Equal(6, made);
        Assert.Equal(made, f.Pools.GetPool(ExplosionViewType.Bomb)!.CreatedCount);
    }
}
