/*
 * Picks a particle's start colour from the mode and the caller's random source, so a seeded source
 * gives repeatable colours.
 */
using Host.Drawing;
using Host.Materials;

namespace Host.Particles;

/// <summary>How particles get their start colour: one colour, a random mix of two, or a random point of a gradient.</summary>
public readonly record struct ParticleColor(ParticleColorMode Mode, Color Min, Color Max, ColorGradient? Gradient = null)
{
    public static ParticleColor Of(Color color) => new(ParticleColorMode.Color, color, color);

    public static ParticleColor Between(Color a, Color b) => new(ParticleColorMode.TwoColors, a, b);

    public static ParticleColor From(ColorGradient gradient) => new(ParticleColorMode.RandomInGradient, Color.White, Color.White, gradient);

    public static implicit operator ParticleColor(Color color) => Of(color);

    public Color Evaluate(Random random)
    {
        switch (Mode)
        {
            case ParticleColorMode.TwoColors:
                // One draw serves all four channels, which keeps the result on the straight line
                // between the two colours.
                var t = (float)random.NextDouble();
                return new Color(Mix(Min.R, Max.R, t), Mix(Min.G, Max.G, t), Mix(Min.B, Max.B, t), Mix(Min.A, Max.A, t));
            case ParticleColorMode.RandomInGradient when Gradient != null:
                return Gradient.Evaluate((float)random.NextDouble());
            // Also reached in gradient mode when no gradient is set.
            default:
                return Min;
        }
    }

    /// <summary>
    /// The difference is an int and may be negative. From 10 to 20 at 0.25 gives 12.5, which rounds
    /// to the even 12.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
