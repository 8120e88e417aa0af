namespace SharedModel.Randomness;

/// <summary>Random numbers from the platform's generator, for choices that need not replay (ambient sounds).</summary>
public sealed class SystemRandomProvider : IRandomProvider
{
    private Random _rng;
    private int _seed;

    public SystemRandomProvider()
    {
        _seed = new Random().Next(int.MaxValue);
        _rng = new Random(_seed);
    }

    public int GetSeed() => _seed;

    public void SetSeed(int seed)
    {
        _seed = seed;
        _rng = new Random(seed);
    }

    public int Next(int min, int max) => min == max ? min : _rng.Next(min, max);

    public float NextFloat(float min, float max) => (float)(min + (max - min) * _rng.NextDouble());
}
