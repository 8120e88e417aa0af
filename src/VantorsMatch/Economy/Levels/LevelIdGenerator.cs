namespace VantorsMatch.Economy.Levels;

public sealed class LevelIdGenerator : ILevelIdGenerator
{
    // Scaling by a power of two is exact, so a draw below 1 never reaches 2^63 and the cast cannot overflow.
    private const double TWO_TO_THE_63 = 9223372036854775808.0;

    private readonly Random _random;

    public LevelIdGenerator()
        : this(new Random())
    {
    }

    public LevelIdGenerator(Random random)
    {
        this._random = random;
    }

    public void Initialize()
    {
    }

    public long NextId() => (long)(_random.NextDouble() * TWO_TO_THE_63);
}
