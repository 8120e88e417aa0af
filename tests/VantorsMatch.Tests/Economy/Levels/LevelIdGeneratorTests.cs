/*
 * Checks, with a Random that returns a fixed draw, that an id is the draw times 2^63.
 */
using VantorsMatch.Economy.Levels;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LevelIdGeneratorTests
{
    /// <summary>
    /// The largest draw below 1 is 1 - 2^-53, which gives 2^63 - 1024 and still fits a long.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0L)]
    [InlineData(0.5, 4611686018427387904L)]
    [InlineData(0.99999999999999989, 9223372036854774784L)]
    public void AnIdIsTheDrawScaledToSixtyThreeBitsAndNeverNegative(double draw, long id)
    {
        Assert.Equal(id, new LevelIdGenerator(new FixedDraw(draw)).NextId());
    }

    private sealed class FixedDraw(double value) : Random
    {
        public override double NextDouble() => value;
    }
}
