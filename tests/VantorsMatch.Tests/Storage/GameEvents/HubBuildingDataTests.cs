/*
 * Pins that hub buildings compare by value over world, subgrid and set piece, with case counting,
 * so "Western" differs from "western".
 */
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.GameEvents;

public class HubBuildingDataTests
{
    [Theory]
    [InlineData("western", "plot-1", "saloon", true)]
    [InlineData("western", "plot-1", "bank", false)]
    [InlineData("western", "plot-2", "saloon", false)]
    [InlineData("Western", "plot-1", "saloon", false)]
    [InlineData("forest", "plot-1", "saloon", false)]
    public void BuildingsAreEqualWhenWorldSubgridAndSetPieceAre(string world, string subgrid, string setPiece, bool equal)
    {
        var placed = new HubBuildingData("western", new SubgridData("plot-1", "saloon"));
        var other = new HubBuildingData(world, new SubgridData(subgrid, setPiece));

        Assert.Equal(equal, placed.Equals(other));
        Assert.Equal(equal, placed == other);
        // Hash codes are compared for the equal pair alone, because unequal values may share one.
        // The set keeps a single entry only if SubgridData has value equality too.
        if (equal)
        {
            Assert.Equal(placed.GetHashCode(), other.GetHashCode());
            Assert.Single(new HashSet<SubgridData> { placed.SubgridData, other.SubgridData });
        }
    }
}
