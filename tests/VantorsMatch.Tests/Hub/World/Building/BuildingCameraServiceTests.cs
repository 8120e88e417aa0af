using System.Numerics;
using Host.Objects;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class BuildingCameraServiceTests
{
    /// <summary>Cards as "N500" (normal, cost 500) or "P5"; the index of the card the camera goes to, -1 for none.</summary>
    [Theory]
    [InlineData("N500 P5", 0)]              // a premium card after a normal one is skipped
    [InlineData("P5 N5", 1)]                // a later normal card of cost 5 or less replaces the premium one
    [InlineData("P5 N6", 0)]
    [InlineData("N5 N5", 1)]                // ties go to the later card
    [InlineData("N9 N3 N7", 1)]
    [InlineData("", -1)]                    // no card: the camera stays
    public void TheCheapestCardWinsTiesGoLaterAndANormalCardIsNeverReplacedByAPremiumOne(string cards, int expected)
    {
        using var world = new FakePlots();
        var template = BuildingInfoView.CreateTemplate();
        var list = new List<LinearBuildData>();
        var costs = new Dictionary<ISubgrid, int>();
        foreach (var card in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var plot = world.Add("S1", position: new Vector3(list.Count + 1, 0f, 2f));
            costs[plot] = int.Parse(card[1..], System.Globalization.CultureInfo.InvariantCulture);
            var view = GameObject.Instantiate(template, world.Scene).GetComponent<BuildingInfoView>()!;
            list.Add(new LinearBuildData(card[0] == 'N' ? BuildableCostType.Normal : BuildableCostType.Premium, plot, view));
        }

        var position = BuildingCameraService.GetCheapestBuildingPosition(list, plot => costs[plot]);

        Assert.Equal(expected < 0 ? Vector3.Zero : new Vector3(expected + 1, 0f, 2f), position);
    }
}
