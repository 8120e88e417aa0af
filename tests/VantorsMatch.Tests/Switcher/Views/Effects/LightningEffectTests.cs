/*
 * Covers the lightning bolt and the projectile that strikes with it. A bolt grows corner by corner
 * from its own place to its target, and its points are held relative to that place, so tests
 * compare them with To - From rather than with To. Bolt builds a bolt directly in the scene with
 * fixed settings and a seeded Random, while the strike comes from the spawner and is followed
 * through its hit, its sound and its return to the pool.
 */
using System.Numerics;
using Host.Meshes;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Tests.Switcher.Views.Explosions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

public sealed class LightningEffectTests
{
    private static readonly Vector3 From = new(1f, 2f, 0f);
    private static readonly Vector3 To = new(6f, 2f, 0f);

    [Fact]
    public void With_five_turns_over_a_second_the_bolt_gains_a_corner_every_fifth_of_a_second_and_touches_its_target_at_the_end()
    {
        using var f = new ExplosionFixture();
        var bolt = Bolt(f, randomnessPosition: 1f);
        var counts = new List<int>();
        // Halfway between the corners' times: 0.1, 0.3, ... 1.1 s.
        f.Run(0.1);
        // The sixth sample falls at 1.1 s, after the 1 s flight but inside the 0.5 s stay, so the
        // finished bolt is still there to be counted.
        for (var i = 0; i < 6; i++)
        {
            counts.Add(bolt.Points.Count);
            f.Run(0.2);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], counts);
        Assert.Equal(To - From, bolt.Points[^1]);
        // Six points with two vertices each make the ribbon's 12.
        Assert.Equal(12, bolt.Mesh!.VertexCount);
    }

    [Fact]
    public void A_bolt_with_no_randomness_along_it_is_a_straight_line_to_its_target()
    {
        using var f = new ExplosionFixture();
        var bolt = Bolt(f, randomnessPosition: 0f);
        f.Run(1.05);

        Assert.Equal(6, bolt.Points.Count);
        for (var k = 0; k < bolt.Points.Count; k++)
        {
            Assert.Equal(0f, bolt.Points[k].Y, 4);
            Assert.Equal(0f, bolt.Points[k].Z, 4);
            // The target is 5 units away and the bolt has 5 turns, so corner k lies k units along
            // X.
            Assert.Equal(k, bolt.Points[k].X, 3);
        }
    }

    [Fact]
    public void A_target_on_the_bolts_own_place_keeps_every_corner_there()
    {
        using var f = new ExplosionFixture();
        // Start and target coincide, so there is no direction to normalise. A NaN from such a
        // division would fail the comparison with zero.
        var bolt = Bolt(f, randomnessPosition: 0f, target: From);
        f.Run(1.05);

        Assert.All(bolt.Points, point => Assert.Equal(Vector3.Zero, point));
    }

    [Fact]
    public void The_cube_specials_strike_shows_its_hit_and_sounds_once_on_the_first_frame_past_fifteen_hundredths()
    {
        using var f = new ExplosionFixture();
        VantorsProjectileEffect? strike = null;
        f.Do(() => strike = f.Spawner.Spawn(EffectType.VantorProjectile, From)!.GetComponent<VantorsProjectileEffect>()!);
        f.Do(() => strike!.Initialize(To, f.Spawner, f.Sounds));
        Assert.True(strike!.LightningEffect!.Enabled);

        // Fifteen steps leave the strike unprimed and one more primes it, which pins the hit to a
        // single frame.
        f.Host.RunFrames(15, ExplosionFixture.STEP);
        Assert.False(strike.Primed);
        Assert.Equal(0, f.Effects(EffectType.VantorHitTarget));
        f.Host.RunFrames(1, ExplosionFixture.STEP);
        Assert.True(strike.Primed);
        Assert.Equal(1, f.Effects(EffectType.VantorHitTarget));
        // More time passes before the sound is counted, so a strike that sounded again on later
        // frames would be caught.
        f.Run(0.3);
        Assert.Single(f.Sounds.Played, ExplosionEffectTemplates.LIGHTNING_SOUND);

        // A whole further LifeTime is surely past the end. The bolt must be disabled by then,
        // because the next Initialize is what switches it on.
        f.Run(strike.LifeTime);
        Assert.False(strike.GameObject.ActiveSelf);
        Assert.False(strike.LightningEffect.Enabled);
    }

    /// <summary>
    /// The mesh filter and renderer go on before the bolt, whose mesh they carry. The settings are
    /// applied in the add callback, and without a target the bolt aims at To.
    /// </summary>
    private static LightningEffect Bolt(ExplosionFixture f, float randomnessPosition, Vector3? target = null)
    {
        LightningEffect? bolt = null;
        f.Do(() =>
        {
            var go = f.Scene.CreateGameObject("Bolt");
            go.Transform.Position = From;
            go.AddComponent<MeshFilter>();
            go.AddComponent<MeshRenderer>();
            bolt = go.AddComponent<LightningEffect>(l =>
            {
                l.Turns = 5;
                l.TimeToReachTarget = 1f;
                l.StayTime = 0.5f;
                l.Randomness = 1f;
                l.RandomnessPosition = randomnessPosition;
                l.TargetPosition = target ?? To;
                l.Random = new Random(7);
            });
        });
        return bolt!;
    }
}
