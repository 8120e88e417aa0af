/*
 * Checks how a player's building record keeps unlocked worlds, their stage levels and the
 * buildings placed in them, and how two such records compare. xUnit builds a new instance for each
 * test, so the worlds added in the constructor are a fresh start every time: forest at stage 2,
 * western at stage 1, no buildings. The tests change the record through its own methods, then read
 * it back directly, through its read-only view or by comparison with another record. The last test
 * reads a world from JSON instead.
 */
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Backend;

public sealed class BackendBuildingDataTests
{
    private readonly BackendBuildingData _buildings = new();

    public BackendBuildingDataTests()
    {
        _buildings.AddWorldUnlocked(new WorldData { WorldName = "forest", StageLevel = 2 });
        // A repeated unlock without a stage must leave the first forest as it is: later tests
        // count two worlds and find forest still at stage 2.
        _buildings.AddWorldUnlocked(new WorldData { WorldName = "forest" });
        _buildings.AddWorldUnlocked(new WorldData { WorldName = "western", StageLevel = 1 });
    }

    [Fact]
    public void BuildingsGoOnlyIntoUnlockedWorldsAndOnlyTheFirstOfARepeatedSubgridIsRemoved()
    {
        // desert was never unlocked, so the building is dropped and no world is created to hold
        // it.
        _buildings.AddBuilding("desert", "s1", "tent");
        Assert.Equal(0, _buildings.GetNumberOfPlacedBuildings());
        Assert.Equal(2, _buildings.WorldDataList.Count);

        _buildings.AddBuilding("forest", "s1", "hut");
        _buildings.AddBuilding("forest", "s1", "tower");
        _buildings.AddBuilding("forest", "s2", "well");
        // Subgrid s1 holds hut and then tower at this point. One removal takes hut alone, and
        // removing from an unknown subgrid changes nothing.
        _buildings.RemoveBuilding("forest", "s1");
        _buildings.RemoveBuilding("forest", "nowhere");

        Assert.Equal(["s1:tower", "s2:well"], _buildings.GetWorldData("forest").SubgridDataList.Select(subgrid => subgrid.Id + ":" + subgrid.SetPieceId));
        Assert.Equal(2, _buildings.GetNumberOfPlacedBuildings());
    }

    [Fact]
    public void AStageIsNeverLoweredAndAMissingWorldReadsAsAnEmptyOneThatIsNotAdded()
    {
        // 1 is below forest's 2 and is ignored, while 4 raises western, so the total is 2 + 4 = 6.
        _buildings.UpdateStageLevel("forest", 1);
        _buildings.UpdateStageLevel("western", 4);
        Assert.Equal(6, _buildings.GetTotalStageLevel());

        var missing = _buildings.GetWorldData("desert");
        Assert.Equal((null, 0, 0), (missing.WorldName, missing.StageLevel, missing.SubgridDataList.Count));
        Assert.Equal(2, _buildings.WorldDataList.Count);
        Assert.False(_buildings.ContainsWorld("desert"));
        // A record whose list is null counts as stage 0 instead of throwing.
        Assert.Equal(0, new BackendBuildingData { WorldDataList = null! }.GetTotalStageLevel());
    }

    [Fact]
    public void TheViewReadsTheRecordsOwnListSoLaterBuildingsShowThrough()
    {
        // The view is taken before any building exists, so finding them through it shows that it
        // did not copy the list.
        var view = _buildings.AsImmutable();
        _buildings.AddBuilding("forest", "s1", "hut");
        _buildings.AddBuilding("western", "s1", "hut");
        _buildings.AddBuilding("western", "s2", "saloon");

        Assert.Equal(2, view.GetCurrentStageLevel("forest"));
        Assert.Equal(0, view.GetCurrentStageLevel("desert"));
        // With null the buildings of both worlds come back, and hut, placed in each of them, is
        // listed once.
        Assert.Equal(["hut", "saloon"], view.GetAllBuildingsPlaced(null).Order(StringComparer.Ordinal));
        Assert.Empty(new BuildingData(null).WorldDataList);
    }

    /// <summary>
    /// "A,A" and "A,B" have the same length, and each id of the first occurs in the second, so a
    /// containment test from one side would call them equal. Repeats have to be counted, and both
    /// directions are asserted.
    /// </summary>
    [Theory]
    [InlineData("A,A", "A,B", false)]
    [InlineData("A,B", "A,A", false)]
    [InlineData("A,B", "B,A", true)]
    [InlineData("A", "A,A", false)]
    public void WorldsCompareTheirBuildingsInAnyOrderButWithTheirRepeatsFromEitherSide(string first, string second, bool equal)
    {
        Assert.Equal(equal, World(first).Equals(World(second)));
        Assert.Equal(equal, World(second).Equals(World(first)));
    }

    [Fact]
    public void BuildingRecordsWithTheSameWorldsInAnotherOrderAreEqual()
    {
        var reordered = new BackendBuildingData
        {
            WorldDataList = [new WorldData { WorldName = "western", StageLevel = 1 }, new WorldData { WorldName = "forest", StageLevel = 2 }],
        };
        Assert.Equal(_buildings, reordered);
        // Equality ignores the order of the worlds, so the hash must ignore it too, or equal
        // records would be lost in hashed collections.
        Assert.Equal(_buildings.GetHashCode(), reordered.GetHashCode());
        reordered.UpdateStageLevel("western", 3);
        Assert.NotEqual(_buildings, reordered);
    }

    /// <summary>
    /// Turns a text such as "A,B" into a forest world with subgrids A and B. The piece is the same
    /// throughout, so the ids and their repeats alone decide equality.
    /// </summary>
    private static WorldData World(string subgrids) => new()
    {
        WorldName = "forest",
        SubgridDataList = subgrids.Split(',').Select(id => new SubgridData(id, "piece")).ToList(),
    };

    [Theory]
    [InlineData("forest_plot_01", "0_4x4_3614")]
    [InlineData("0_4x4_3614", "0_4x4_3614")]
    [InlineData("forest_plot_02", "forest_plot_02")]
    public void ABuildingStoredOnTheFirstPlotsRetiredIdIsReadOnItsNewOne(string stored, string read)
    {
        var serializer = new SharedModel.Json.JsonSerializerFactory(new SharedModel.Tests.TestSupport.RecordingLoggerFactory()).IncludeDefaultsCamelCasingSerializer();

        // The retired id is replaced while the JSON is read: forest_plot_01 comes out as
        // 0_4x4_3614, and an id that is already new or belongs to another plot passes unchanged.
        var world = serializer.Deserialize<WorldData>("{\"worldName\":\"forest\",\"subgridDataList\":[{\"id\":\"" + stored + "\",\"setPieceId\":\"forest_mossy_path\"}]}");

        Assert.Equal(read, Assert.Single(world.SubgridDataList).Id);
    }
}
