namespace Host.Particles;

/// <summary>A value drawn between <see cref="Min"/> and <see cref="Max"/> for each particle (one value when they are equal).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static ParticleRange Constant(float value) => new(value, value);

    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Evaluate(Random random) => Min == Max ? Min : Min + (Max - Min) * (float)random.NextDouble();
}
