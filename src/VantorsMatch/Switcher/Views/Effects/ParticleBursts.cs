using Host.Drawing;
using Host.Materials;
using Host.Particles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>What the board's one-shot particle effects share: a single burst at the start, and a fade to nothing.</summary>
internal static class ParticleBursts
{
    /// <summary>One burst of the count at the start, in world space, not looping nor playing on its own.</summary>
    public static void Burst(ParticleSystem system, float duration, int count)
    {
        system.Duration = duration;
        system.Looping = false;
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.MaxParticles = Math.Max(count, 1);
    }

    /// <summary>White all along, from opaque to clear.</summary>
    public static ColorGradient Fade() => new(
        [new GradientColorKey(0f, Color.White), new GradientColorKey(1f, Color.White)],
        [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0f)]);
}
