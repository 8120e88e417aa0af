/*
 * Follows the projectiles of a line blast from launch to pool and back again. CreateLineblast
 * launches a pair in opposite directions from one cell; each waits for its delay, moves its inner
 * Projectile transform at a steady rate, and disappears at the end of its lifetime. Positions are
 * read as LocalPosition against StartPos, so they do not depend on the cell the blast began in.
 */
using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Tests.Switcher.Views.Explosions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

public sealed class LineBlastProjectileEffectTests
{
    [Fact]
    public void A_projectile_waits_its_start_delay_then_covers_a_cell_every_four_ticks_and_goes_after_its_lifetime()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateLineblast(1, new Point(4, 4), vertical: false));
        var right = f.Live<LineBlastProjectileEffect>().Single(p => p.Direction.X > 0f);
        var projectile = right.Projectile!;

        f.Host.RunFrames(13, ExplosionFixture.STEP);
        // After 13 steps the delay of 0.14 s is not yet over, so the projectile must not have
        // moved at all.
        Assert.Equal(right.StartPos, projectile.LocalPosition);
        var frames = 13;
        // The checkpoints are total frame counts, so each turn runs only the difference from the
        // frames already played.
        foreach (var at in new[] { 20, 27, 34 })
        {
            f.Host.RunFrames(at - frames, ExplosionFixture.STEP);
            frames = at;
            // One cell every 4/60 s once 0.14 s have passed.
            var cells = (at * ExplosionFixture.STEP - 0.14) / (4 / 60.0);
            Assert.Equal((float)cells, projectile.LocalPosition.X - right.StartPos.X, 3);
            Assert.Equal(right.StartPos.Y, projectile.LocalPosition.Y, 4);
        }
        // A rotation about Z has only Z and W parts, and both being zero would be no rotation at
        // all.
        Assert.True(MathF.Abs(projectile.Rotation.Z) + MathF.Abs(projectile.Rotation.W) > 0f);
        // The lifetime ends between frames 312 and 316: the right-hand projectile is still live at
        // the first and both are gone at the second.
        f.Host.RunFrames(312 - frames, ExplosionFixture.STEP);
        Assert.Equal(1, f.Effects(EffectType.LineBlastProjectileRight));
        f.Host.RunFrames(4, ExplosionFixture.STEP);
        Assert.Equal(0, f.Effects(EffectType.LineBlastProjectileRight));
        Assert.Equal(0, f.Effects(EffectType.LineBlastProjectileLeft));
    }

    [Fact]
    public void A_projectile_taken_again_starts_from_its_start_with_its_trail_cleared()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateLineblast(1, new Point(4, 4), vertical: true));
        f.Run(1);
        var up = f.Live<LineBlastProjectileEffect>().Single(p => p.Direction.Y > 0f);
        var trail = up.Projectile!.GameObject.GetComponent<Host.Particles.TrailRenderer>()!;
        // Together with the second above this makes 3.2 s, time for the first blast to end so that
        // its projectiles can be taken again.
        f.Run(2.2);

        f.Do(() => f.Views.CreateLineblast(2, new Point(1, 1), vertical: true));
        // The second blast starts from another cell, yet the same component must be back at its
        // local start. Trail points left from the first flight would draw a streak across the
        // board.
        Assert.Equal(up.StartPos, up.Projectile.LocalPosition);
        Assert.True(up.GameObject.ActiveSelf);
        Assert.Equal(0, trail.PointCount);
    }
}
