using System.Globalization;
using VantorsMatch.Tests.TestSupport;
using Xunit.Abstractions;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The random-input soak: a seeded player taps and drags at random over the whole game, headless (see
/// <see cref="RandomInputSoak"/> for what it does and what fails it). Odd seeds start as a new player on the first
/// level, even seeds as a returning player in the hub with currency to build and shop. CI runs it short, over
/// <see cref="SHORT_FRAMES"/> frames for each of the seeds 1 and 2. The long run is on demand, through two environment
/// variables: VANTORS_SOAK_FRAMES (frames per seed) and VANTORS_SOAK_SEEDS (seeds, comma-separated), for example
/// <c>VANTORS_SOAK_FRAMES=40000 VANTORS_SOAK_SEEDS=1,2,3,4,5,6 dotnet test tests/VantorsMatch.Tests -c Release --filter RandomInputSoakTests</c>.
/// Each seed's coverage (the states, screens and dialogs it reached) goes to the test's output.
/// </summary>
public sealed class RandomInputSoakTests(ITestOutputHelper output)
{
    public const int SHORT_FRAMES = 20_000;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        var named = Environment.GetEnvironmentVariable("VANTORS_SOAK_SEEDS");
        if (string.IsNullOrWhiteSpace(named))
        {
            seeds.Add(1);
            seeds.Add(2);
            return seeds;
        }
        foreach (var seed in named.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            seeds.Add(int.Parse(seed, CultureInfo.InvariantCulture));
        }
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomTapsAndDragsOverEveryScreenMeetNoErrorNoLongBlockAndNoBrokenFile(int seed)
    {
        var frames = int.TryParse(Environment.GetEnvironmentVariable("VANTORS_SOAK_FRAMES"), CultureInfo.InvariantCulture, out var asked) ? asked : SHORT_FRAMES;
        using var soak = new RandomInputSoak(seed, returningPlayer: seed % 2 == 0);
        try
        {
            soak.Run(frames);
        }
        finally
        {
            output.WriteLine("Seed " + seed + ": " + soak.Coverage);
        }
        // The player left the screen it started on.
        Assert.True(soak.Coverage.States.Count >= 2, "Seed " + seed + " never left its first state: " + soak.Coverage);
    }
}
