/*
 * Checks SystemRandomProvider by its ranges and by repeating a seed, without pinning particular
 * numbers.
 */
using SharedModel.Randomness;

namespace SharedModel.Tests.Randomness;

public class SystemRandomProviderTests
{
    [Fact]
    public void StaysInItsRangesAndRestartsFromItsSeed()
    {
        var random = new SystemRandomProvider();
        Assert.InRange(random.GetSeed(), 0, int.MaxValue - 1);
        random.SetSeed(42);
        var first = new[] { random.Next(0, 10), random.Next(0, 10), random.Next(0, 10) };
        random.SetSeed(42);
        Assert.Equal(first, new[] { random.Next(0, 10), random.Next(0, 10), random.Next(0, 10) });
        Assert.Equal(42, random.GetSeed());
        // Equal bounds return the bound itself.
        Assert.Equal(3, random.Next(3, 3));
        for (int i = 0; i < 100; i++)
        {
            // The upper bound is exclusive for integers, so 4 allows at most 3.
            Assert.InRange(random.Next(-3, 4), -3, 3);
            Assert.InRange(random.NextFloat(1f, 2f), 1f, 2f);
        }
    }
}
