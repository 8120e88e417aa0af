/*
 * Covers the combos made with cube specials, and where the merge burst of the two-special combos
 * appears. Each test creates its combo through ExplosionFixture on the neighbouring cells A and B,
 * then reports the engine's signals, DestroyVantors and OnExplosionDone, before or after the merge
 * time has run out. The order of those signals against the merge is what most of the tests turn
 * on. Results are read from the camera shaker's playing priority, the live effects, the recorded
 * sounds and the count of running views.
 */
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

public sealed class ExplosionVantorsCombosTests
{
    private static readonly Point A = new(3, 4);
    private static readonly Point B = new(4, 4);

    /// <summary>
    /// The tile count decides how long the shake lasts and the partner decides whether there is
    /// one. A bomb with 12 tiles is still shaking after 0.4 s, a bomb with 3 has stopped by then,
    /// and a rocket does not shake at 12 either.
    /// </summary>
    [Theory]
    [InlineData(TileViewType.Bomb, 12, true, true)]
    [InlineData(TileViewType.Bomb, 3, true, false)]
    [InlineData(TileViewType.VerticalRocket, 12, false, false)]
    public void With_a_bomb_the_cube_special_shakes_the_camera_longer_once_it_targets_enough_tiles(TileViewType partner, int count, bool shakes, bool stillShakingAtHalfASecond)
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateVantorsCombo(1, A, B, partner, TileViewType.Vantors, 0.2f, count));
        // The explosion is reported done at once, while the merge of 0.2 s has yet to run, and the
        // shake starts on this call.
        f.Do(() => f.Views.OnExplosionDone(1));

        Assert.Equal(shakes ? 3 : 0, f.Shaker.PlayingShakePriority);
        f.Run(0.4);
        // Two different values mean stillness: NO_SHAKE follows a shake that has ended, while 0 is
        // what the shaker reads when none has been played.
        Assert.Equal(stillShakingAtHalfASecond ? 3 : shakes ? CameraShaker.NO_SHAKE : 0, f.Shaker.PlayingShakePriority);
        Assert.Equal(0, f.Views.RunningCount);
    }

    [Fact]
    public void Targeting_that_ends_before_the_merge_finds_no_cube_effect_which_still_comes_and_ends_with_the_explosion()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateVantorsCombo(1, A, B, TileViewType.Vantors, TileViewType.HorizontalRocket, 0.2f, 5));
        // Sent at time zero, before the merge of 0.2 s has brought up the cube effect, so the call
        // has nothing to end. It must not stop the effect from coming later.
        f.Do(() => f.Views.DestroyVantors(1));
        var view = f.Views.GetExplosionView<ExplosionVantorsCombos>(1)!;
        Assert.False(view.HoldsCubeEffect);
        // The cube special is passed first here and second in the test above, so the view has to
        // pick the other type out of either position.
        Assert.Equal(TileViewType.HorizontalRocket, view.NonVantorType);

        // At 0.3 s the merge is over and the cube effect is there, still active despite the
        // earlier DestroyVantors.
        f.Run(0.3);
        var charge = Assert.Single(f.Live<VantorsDestroyedView>());
        Assert.True(charge.Vantors!.ActiveSelf);
        f.Do(() => f.Views.OnExplosionDone(1));
        Assert.False(charge.Vantors.ActiveSelf);
        Assert.Contains(ExplosionEffectTemplates.VANTORS_DESPAWN_SOUND, f.Sounds.Played);
    }

    [Fact]
    public void An_explosion_done_before_the_merge_ends_releases_the_view_and_spawns_no_cube_effect()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateVantorsCombo(1, A, B, TileViewType.Vantors, TileViewType.Bomb, 0.5f, 5));
        f.Run(0.1);
        f.Do(() => f.Views.OnExplosionDone(1));
        // Brings the time to 0.7 s, past the merge of 0.5 s, when the cube effect would have
        // appeared had the view not been released at 0.1 s.
        f.Run(0.6);

        Assert.Empty(f.Live<VantorsDestroyedView>());
        Assert.Equal(0, f.Effects(EffectType.VantorDestroyed));
    }

    /// <summary>
    /// The merge burst stands at the first cell for two line blasts and at the second cell for the
    /// other three combos. It is looked up right after creation, with no time run.
    /// </summary>
    [Theory]
    [InlineData(ExplosionViewType.LineblastCombo, true)]
    [InlineData(ExplosionViewType.LineblastBombCombo, false)]
    [InlineData(ExplosionViewType.BombBombCombo, false)]
    [InlineData(ExplosionViewType.DoubleVantorsCombo, false)]
    public void Only_two_line_blasts_burst_their_merge_at_the_first_cell(ExplosionViewType type, bool atA)
    {
        using var f = new ExplosionFixture();
        f.Do(() =>
        {
            switch (type)
            {
                case ExplosionViewType.LineblastCombo:
                    f.Views.CreateLineblastLineblastCombo(1, A, B, TileViewType.VerticalRocket, TileViewType.HorizontalRocket, 0.2f);
                    break;
                case ExplosionViewType.LineblastBombCombo:
                    f.Views.CreateLineblastBombCombo(1, A, B, TileViewType.VerticalRocket, TileViewType.Bomb, 0.2f);
                    break;
                case ExplosionViewType.BombBombCombo:
                    f.Views.CreateBombBombCombo(1, A, B, TileViewType.Bomb, TileViewType.Bomb, 1f);
                    break;
                default:
                    f.Views.CreateDoubleVantorsCombo(1, A, B, TileViewType.Vantors, TileViewType.Vantors, 0.2f, 3f);
                    break;
            }
        });

        var burst = Spawned(f, EffectType.ComboMergePfx);
        Assert.Equal(ExplosionFixture.At(atA ? A : B), burst.Position);
        Assert.Equal(1, f.Effects(EffectType.ComboMerge));
    }

    [Fact]
    public void Two_cube_specials_shake_the_camera_once_when_their_blast_sounds()
    {
        using var f = new ExplosionFixture();
        // The last argument is the time of the blast, 1 s. The runs below stop at 0.95 s and 1.05
        // s, on either side of it.
        f.Do(() => f.Views.CreateDoubleVantorsCombo(1, A, B, TileViewType.Vantors, TileViewType.Vantors, 0.2f, 1f));
        f.Run(0.95);
        Assert.Equal(0, f.Shaker.PlayingShakePriority);
        f.Run(0.1);
        Assert.Equal(5, f.Shaker.PlayingShakePriority);
        Assert.Single(f.Sounds.Played, ExplosionViewTemplates.DOUBLE_VANTORS_EXPLODE_SOUND);
        f.Run(1.5);
        Assert.Equal(CameraShaker.NO_SHAKE, f.Shaker.PlayingShakePriority);
        // Carries the time on to 4.55 s, so that a repeated sound or a view that is not released
        // would be seen.
        f.Run(2);
        Assert.Single(f.Sounds.Played, ExplosionViewTemplates.DOUBLE_VANTORS_EXPLODE_SOUND);
        Assert.Equal(0, f.Views.RunningCount);
    }

    /// <summary>
    /// Finds the first active child of the spawner that carries the effect type's name. Spent
    /// effects are skipped because they are inactive, and a missing effect throws with its type,
    /// which reads better in a failed test than a null would.
    /// </summary>
    private static Host.Objects.Transform Spawned(ExplosionFixture f, EffectType type)
    {
        for (var i = 0; i < f.Spawner.Transform.ChildCount; i++)
        {
            var child = f.Spawner.Transform.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.Name == type.ToString())
            {
                return child;
            }
        }
        throw new InvalidOperationException("No " + type + " was spawned.");
    }
}
