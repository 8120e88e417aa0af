/*
 * Defines the cube's particle effects as templates that the rig builder assigns to the progress
 * cube. Each template adds a child with one particle system and has Burst configure it as a single
 * puff. Variations, such as an offset towards the camera or a colour range, are set around that
 * call.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The progress cube's drawn effects: the sticker pop burst, the swirl of a turning layer, the spark of a turn and the speed-solve burst.</summary>
public static class CharacterEffects
{
    /// <summary>Towards the camera from the cube's middle, so that the effects show in front of the pieces.</summary>
    private static readonly Vector3 InFront = new(0f, 0f, -0.7f);

    /// <summary>
    /// Scales a particle from full size at birth to nothing at the end of its life, so it does not
    /// pop out of view.
    /// </summary>
    private static readonly KeyframeCurve Shrink = KeyframeCurve.Linear(0f, 1f, 1f, 0f);

    public static readonly GameObjectTemplate SideColorPfx = new("SideColorPfx", root =>
        root.CreateChild("Sparks").AddComponent<ParticleSystem>(p => Burst(p, 12, 0.45f, 3f, 0.45f, Color.White, ParticleShape.Sphere, 0.2f)));

    public static readonly GameObjectTemplate SwirlPfx = new("SwirlPfx", root =>
        root.CreateChild("Swirl").AddComponent<ParticleSystem>(p => Burst(p, 16, 0.3f, 0.7f, 0.09f, new Color(255, 255, 255, 200), ParticleShape.Edge, 0.5f)));

    public static readonly GameObjectTemplate VfxMove = new("VFXMove", root =>
    {
        var sparks = root.CreateChild("Sparks");
        sparks.Transform.LocalPosition = InFront;
        sparks.AddComponent<ParticleSystem>(p => Burst(p, 5, 0.3f, 1.2f, 0.07f, new Color(255, 246, 200, 255), ParticleShape.Sphere, 0.3f));
    });

    public static readonly GameObjectTemplate VfxSpeedSolve = new("VFXSpeedSolve", root =>
    {
        var sparks = root.CreateChild("Sparks");
        sparks.Transform.LocalPosition = InFront;
        sparks.AddComponent<ParticleSystem>(p =>
        {
            // Burst sets a plain start colour, so the two-colour range has to be assigned after it
            // or it would be overwritten.
            Burst(p, 28, 0.7f, 2.6f, 0.12f, Color.White, ParticleShape.Sphere, 0.4f);
            p.StartColor = ParticleColor.Between(new Color(255, 206, 40, 255), new Color(44, 156, 255, 255));
        });
    });

    /// <summary>
    /// Sets up a one-shot puff: no looping, no steady emission, and all particles at time 0. The
    /// given lifetime, speed and size are upper limits, with lower limits of 70, 60 and 70 percent.
    /// For the sticker pop, 0.45 s, 3 and 0.45 give lives of 0.315 to 0.45 s, speeds of 1.8 to 3
    /// and sizes of 0.315 to 0.45.
    /// </summary>
    private static void Burst(ParticleSystem particles, int count, float lifetime, float speed, float size, Color color, ParticleShape shape, float radius)
    {
        particles.Looping = false;
        particles.Duration = lifetime;
        particles.StartLifetime = new ParticleRange(lifetime * 0.7f, lifetime);
        particles.StartSpeed = new ParticleRange(speed * 0.6f, speed);
        particles.StartSize = new ParticleRange(size * 0.7f, size);
        particles.StartColor = color;
        particles.RateOverTime = 0f;
        // This adds to the list rather than replacing it, so Burst is meant to run once per
        // particle system.
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.Shape = shape;
        particles.Radius = radius;
        particles.SizeOverLifetime = Shrink;
        // The cap equals the burst's count, so the whole puff fits and nothing is reserved beyond
        // it.
        particles.MaxParticles = count;
    }
}
