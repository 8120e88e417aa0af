using VantorsMatch.Hub.World.Building;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class BuildOfferTests
{
    /// <summary>
    /// Plots as "price:group", a trailing "*" for a built one; the offer's plots by index and the normal offer's group.
    /// </summary>
    [Theory]
    [InlineData("G1:0 G2:1", "0", 0)]                       // no scrap plots: empty normal offer, group 0, premium of group 0
    [InlineData("G1:1", "", 0)]                             // ... a premium plot above group 0 is not offered
    [InlineData("S1:0* S2:1* G3:0 G2:1", "3", 1)]           // all normal built: the top group, the cheapest premium
    [InlineData("S1:0 S1:2 S1:0*", "0", 0)]                 // group 0 first
    [InlineData("S1:0* S1:2 S1:2", "1 2", 2)]               // then group 2, group 1 being empty
    [InlineData("S1:0 G2:0 G2:0", "0 1", 0)]                // equal premium tiers: the first plot
    [InlineData("S1:0 G1:1", "0", 0)]                       // a premium plot above the offer's group waits
    [InlineData("S1:-1 S1:0", "1", 0)]                      // negative groups are never offered
    [InlineData("?:0 S1:0 G1:0*", "1", 0)]                  // unknown pieces and built premium plots are skipped
    public void TheOfferIsTheLowestOpenScrapGroupThenTheCheapestPremiumPlot(string plots, string offered, int group)
    {
        using var world = new FakePlots();
        foreach (var plot in plots.Split(' '))
        {
            var parts = plot.TrimEnd('*').Split(':');
            world.Add(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), plot.EndsWith('*'));
        }
        var unknown = 0;

        var offer = BuildOffer.Offer(world.Active, world.SetPieceOf, _ => unknown++, out var currentGroup);

        Assert.Equal(offered, string.Join(' ', offer.Select(p => world.Active.IndexOf(p))));
        Assert.Equal(group, currentGroup);
        Assert.Equal(plots.Contains('?') ? 1 : 0, unknown);
    }
}
