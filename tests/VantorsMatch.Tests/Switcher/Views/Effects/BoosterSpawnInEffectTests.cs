/*
 * Exercises the effect that flies a new special onto the board: its immediate start, its delayed
 * start and its choice of a random starting point off the screen. Spawn takes the effect from the
 * fixture's spawner, Init gives it start, target, flight time and delay, and running the host then
 * moves it. Arrival hides the model first, and the object itself goes back after the extra time
 * for the trail.
 */
using System.Numerics;
using Host.Drawing;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Tests.Switcher.Views.Explosions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

public sealed class BoosterSpawnInEffectTests
{
    [Fact]
    public void With_no_delay_the_special_shows_and_flies_on_its_first_frame_and_is_back_in_its_pool_after_its_trail()
    {
        using var f = new ExplosionFixture();
        var effect = Spawn(f);
        var target = new Vector3(4.5f, 4.5f, 0f);
        f.Do(() => effect.Init(new Vector3(-3f, 2f, 0f), target, 0.5f, 0f));
        var model = effect.HideWhenReachedEnd[0];
        Assert.True(effect.Spawned);
        Assert.True(model.ActiveSelf);

        f.Host.RunFrame(ExplosionFixture.STEP);
        Assert.NotEqual(new Vector3(-3f, 2f, 0f), effect.AnimRoot!.LocalPosition);
        // One step plus 0.5 s is just past the 0.5 s flight, so the model is hidden and the root
        // stands on the target; the object is then given its trail time before it must be
        // inactive.
        f.Run(0.5);
        Assert.False(model.ActiveSelf);
        Assert.Equal(target.X, effect.AnimRoot.LocalPosition.X, 3);
        f.Run(effect.ExtraTimeForTrailToDisappear);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_special_stays_hidden_and_still_until_its_delay_is_over()
    {
        using var f = new ExplosionFixture();
        var effect = Spawn(f);
        f.Do(() => effect.Init(new Vector3(-3f, 2f, 0f), new Vector3(4.5f, 4.5f, 0f), 0.5f, 0.3f));
        // 0.25 s lies inside the 0.3 s delay and the next 0.1 s brings the total to 0.35 s, so the
        // two checks bracket the moment of appearance.
        f.Run(0.25);
        Assert.False(effect.Spawned);
        Assert.Equal(new Vector3(-3f, 2f, 0f), effect.AnimRoot!.LocalPosition);
        f.Run(0.1);
        Assert.True(effect.Spawned);
    }

    [Fact]
    public void A_random_start_lies_beyond_a_side_of_the_screen_by_its_distance_times_the_aspect_at_a_height_within_it()
    {
        using var f = new ExplosionFixture();
        Display.Of(f.Host.Loop).SetSize(1280, 720);
        f.Camera.OrthographicSize = 5f;
        var effect = Spawn(f);
        // A fixed seed makes the 200 draws the same on each run, so the check for both sides
        // cannot fail by chance.
        effect.Random = new Random(3);
        var aspect = f.Camera.Aspect;
        // At 1280 by 720 the aspect is about 1.78, so a half height of 5 gives a half width of
        // about 8.89. The offscreen distances are scaled by the same aspect.
        var halfWidth = 5f * aspect;
        var sides = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var start = effect.GetRandomStartPosition();
            var beyond = MathF.Abs(start.X) - halfWidth;
            Assert.InRange(beyond, effect.OffscreenMinDistance * aspect - 1e-3f, effect.OffscreenMaxDistance * aspect + 1e-3f);
            Assert.InRange(start.Y, -5f, 5f);
            Assert.Equal(effect.SpawnDepthOffset, start.Z);
            sides.Add(Math.Sign(start.X));
        }
        // The set holds signs of X, so a count of two means that starts fell on the left and on
        // the right.
        Assert.Equal(2, sides.Count);
    }

    private static BoosterSpawnInEffect Spawn(ExplosionFixture f) =>
        f.Host.Invoke(() => f.Spawner.Spawn(EffectType.BoosterSpawnBomb, Vector3.Zero)!.GetComponent<BoosterSpawnInEffect>()!);
}
