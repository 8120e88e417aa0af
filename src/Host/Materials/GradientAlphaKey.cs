namespace Host.Materials;

/// <summary>An alpha (0 to 1) of a <see cref="ColorGradient"/> at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Time, float Alpha);
