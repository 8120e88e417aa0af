namespace SharedModel.Randomness;

/// <summary>Seeded random numbers; every random choice of the game goes through one of these.</summary>
public interface IRandomProvider
{
    int GetSeed();

    void SetSeed(int seed);

    int Next(int min, int max);

    float NextFloat(float min, float max);
}
