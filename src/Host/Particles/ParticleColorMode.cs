namespace Host.Particles;

public enum ParticleColorMode
{
    /// <summary>Every particle takes <see cref="ParticleColor.Min"/>.</summary>
    Color = 0,

    /// <summary>A random mix between <see cref="ParticleColor.Min"/> and <see cref="ParticleColor.Max"/>.</summary>
    TwoColors = 1,

    /// <summary>A random point of the gradient.</summary>
    RandomInGradient = 2,
}
