/*
 * Checks how StageService turns placed pieces into points and points into a stage level. Enter
 * builds the service over a forest with chosen stage requirements and announces the world as
 * loaded; each test then queries the service or changes the player's buildings.
 */
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Stages;

public sealed class StageServiceTests
{
    private readonly PlayerAtLevel _player = new();
    private readonly WorldProvider _worlds = new();
    private readonly HubEvents _events = new();

    /// <summary>
    /// The requirements are 0, 10, 20 and 30. From no stored level, 25 points pass 10 and 20 but
    /// not 30, giving 2. A stored 2 stays 2 with only 5 points, a stored 7 is held to the last
    /// level, 3, and -4 counts from the start.
    /// </summary>
    [Theory]
    [InlineData(null, 25, 2)]
    [InlineData(null, 30, 3)]
    [InlineData(null, 9, 0)]
    [InlineData(0, 10, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(7, 0, 3)]
    [InlineData(-4, 25, 2)]
    public void TheLevelForPointsWalksUpFromTheStoredLevelAndNeverBelowIt(int? stored, int points, int expected)
    {
        var service = Enter(stored, 0, 10, 20, 30);

        Assert.Equal(expected, service.GetStageLevelForPoints(points));
    }

    [Fact]
    public void AWorldWithoutStagesIsAtLevelZeroWhateverThePoints()
    {
        var service = Enter(2);

        Assert.Equal(0, service.GetStageLevelForPoints(1000));
        Assert.Equal(0, service.GetMaxStageScore());
    }

    [Fact]
    public void ThePointsAreTheScoresOfThePlacedPiecesAndUpdatingReportsThemWithTheStoredLevel()
    {
        var service = Enter(0, 0, 10, 20, 30);
        _player.Buildings.AddBuilding("forest", "p1", "forest_mossy_path");
        _player.Buildings.AddBuilding("forest", "p2", "forest_woodcutters_hut");
        // A piece unknown to the economy adds no points and does not throw.
        _player.Buildings.AddBuilding("forest", "p3", "no_such_piece");
        var reported = new List<(int Points, int Level)>();
        _events.OnStagePointsUpdated += (points, level) => reported.Add((points, level));

        Assert.True(service.UpdatePoints());
        // The points have not changed, so the result is false, yet the event is raised again. Both
        // reports carry the stored level 0, not the level that 30 points would reach.
        Assert.False(service.UpdatePoints());

        Assert.Equal(30, service.GetStagePoints());
        Assert.Equal([(30, 0), (30, 0)], reported);
    }

    /// <summary>
    /// A null level stores no forest record at all. The service is made before the loaded event so
    /// that it can hear it, and the current world is set by then.
    /// </summary>
    private StageService Enter(int? storedLevel, params int[] requirements)
    {
        if (storedLevel != null)
        {
            _player.Buildings.WorldDataList.Add(new WorldData { WorldName = "forest", StageLevel = storedLevel.Value });
        }
        var service = new StageService(_events, _player, _worlds, ShippedWorlds.Economy(), new RestagedProgression(ShippedWorlds.WithStages(ShippedWorlds.World("forest"), requirements)));
        _worlds.CurrentWorld = ShippedWorlds.World("forest");
        _events.OnCurrentWorldLoaded();
        return service;
    }
}
