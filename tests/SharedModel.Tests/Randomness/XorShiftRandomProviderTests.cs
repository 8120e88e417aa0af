/*
 * Pins the exact output of XorShiftRandomProvider, so that a given seed keeps producing the same
 * sequence. Seeded prepares a provider, and the tests move from the seeded state to raw steps and
 * then to integer and float ranges derived from them. Several expectations build on the raw values
 * in StepsFollowTheGenerator.
 */
using SharedModel.Randomness;

namespace SharedModel.Tests.Randomness;

public class XorShiftRandomProviderTests
{
    private static XorShiftRandomProvider Seeded(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        return random;
    }

    /// <summary>
    /// The first word x is the seed and the others follow in a chain through y and z to w. Seed 1
    /// therefore starts at x, y, z with the values seed 0 has in y, z, w.
    /// </summary>
    [Theory]
    [InlineData(0, 1900727103u, 0u, 1u, 1812433254u)]
    [InlineData(1, 3690981084u, 1u, 1812433254u, 1900727103u)]
    public void SeedingFillsTheStateFromTheSeed(int seed, uint w, uint x, uint y, uint z)
    {
        var state = Seeded(seed).State;
        Assert.Equal((w, x, y, z), (state.w, state.x, state.y, state.z));
    }

    [Theory]
    [InlineData(0, new uint[] { 1900725526u, 1900725046u, 559298752u })]
    [InlineData(1, new uint[] { 3690984874u, 2346916618u, 2899782266u })]
    public void StepsFollowTheGenerator(int seed, uint[] expected)
    {
        var random = Seeded(seed);
        Assert.Equal(expected, new[] { random.Next(), random.Next(), random.Next() });
    }

    /// <summary>
    /// The raw value modulo the width is added to min, or subtracted when max is lower. For seed 0
    /// the first raw value 1900725526 leaves 6 modulo 10, so (0, 10) gives 6 and (10, 0) gives 10 -
    /// 6 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, new[] { 6, 6, 2, 2, 1 })]
    [InlineData(1, 0, 10, new[] { 4, 8, 6, 2, 0 })]
    [InlineData(0, 10, 0, new[] { 4, 4, 8 })]
    [InlineData(1, 10, 0, new[] { 6, 2, 4 })]
    public void NextInARangeWorksInBothDirections(int seed, int min, int max, int[] expected)
    {
        var random = Seeded(seed);
        var drawn = new int[expected.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            drawn[i] = random.Next(min, max);
        }

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void NextFloatMatchesTheSinglePrecisionSequence()
    {
        var random = Seeded(0);
        // Compared without a tolerance, so even a change in rounding or precision fails.
        Assert.Equal(0.4158604145050049f, random.NextFloat(0, 1));
        Assert.Equal(0.41591763496398926f, random.NextFloat(0, 1));
        Assert.Equal(0.32639312744140625f, random.NextFloat(0, 1));
    }

    [Fact]
    public void EqualBoundsConsumeAStepOnlyForFloats()
    {
        var random = Seeded(0);
        Assert.Equal(5, random.Next(5, 5));
        // Still the first raw value for seed 0, so the integer call with equal bounds took no
        // step.
        Assert.Equal(1900725526u, random.Next());

        random.SetSeed(0);
        Assert.Equal(5f, random.NextFloat(5, 5));
        // This is the second raw value, so the float call did use up the first.
        Assert.Equal(1900725046u, random.Next());
    }

    [Fact]
    public void TheFullRangeUsesTheSixtyFourBitDifference()
    {
        var random = Seeded(0);
        // A second provider with the same seed exposes the raw value behind each draw. The two
        // stay aligned as long as a ranged draw takes exactly one step.
        var reference = Seeded(0);
        for (int i = 0; i < 1000; i++)
        {
            long u = reference.Next();
            int value = random.Next(int.MinValue, int.MaxValue);
            // The width of the full range, 4294967295, does not fit in an int. Holding u as a long
            // keeps this arithmetic in 64 bits.
            Assert.Equal(int.MinValue + u % 4294967295L, value);
        }
    }

    [Fact]
    public void InstancesSeededAlikeAgreeAndReportTheirSeed()
    {
        var a = Seeded(123456);
        var b = Seeded(123456);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Next(-50, 50), b.Next(-50, 50));
            Assert.Equal(a.NextFloat(-2f, 3f), b.NextFloat(-2f, 3f));
        }

        Assert.Equal(123456, a.GetSeed());
        var unseeded = new XorShiftRandomProvider();
        Assert.InRange(unseeded.GetSeed(), 0, int.MaxValue - 1);
        // The reported seed must recreate the sequence of a provider that was never seeded
        // explicitly, starting from its first value.
        Assert.Equal(Seeded(unseeded.GetSeed()).Next(), unseeded.Next());
    }
}
