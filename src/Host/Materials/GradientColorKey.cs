using Host.Drawing;

namespace Host.Materials;

/// <summary>A colour of a <see cref="ColorGradient"/> at a time from 0 to 1 (its alpha is not used).</summary>
public readonly record struct GradientColorKey(float Time, Color Color);
