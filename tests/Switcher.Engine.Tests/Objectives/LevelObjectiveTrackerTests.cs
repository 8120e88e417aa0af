/*
 * Checks how the tracker counts level objectives down and which events it raises, using a whole
 * game on a four by four level. Load starts the level and then writes the tracker's events into
 * _raised as text, so a test can compare both their content and their order. Tests drive the
 * tracker by destroying or creating real tiles, or by raising engine events directly when no tile
 * on the board is needed. xUnit builds a new instance of the class for each test, so the game and
 * the list start fresh.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Generators;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Objectives;

public class LevelObjectiveTrackerTests
{
    private readonly TestGame _game = new();
    private readonly List<string> _raised = new();

    private LevelObjectiveTracker Tracker => _game.Tracker;

    /// <summary>
    /// Tiles of colour 0 sit at (0, 0) and (3, 3), tiles of colour 1 at (3, 0) and (0, 3). The
    /// handlers are attached after the level is loaded, so _raised starts with what happens after
    /// that. An "updated" line shows the amount still left, then the number of objectives in the
    /// level.
    /// </summary>
    private void Load(params LevelObjectiveData[] objectives)
    {
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "0cc1", "cccc", "cccc", "1cc0");
        level.Objectives = objectives.ToList();
        Assert.True(_game.Load(level, 1, 1));
        var events = _game.Events;
        events.OnObjectiveUpdated += (objective, all, tile) => _raised.Add($"updated {objective.ArchetypeType} {objective.Color} {objective.Amount} of {all.Count}");
        events.OnObjectiveCompleted += (objective, _, _) => _raised.Add($"completed {objective.ArchetypeType} {objective.Color}");
        events.OnAllObjectivesCompleted += () => _raised.Add("all completed");
        events.OnGeneratorObjectiveCompleted += type => _raised.Add("generator completed " + type);
    }

    /// <summary>
    /// The layer has to match the tile's own: the Element2 tiles of the generator test are removed
    /// from Bottom, not from the default Matchables.
    /// </summary>
    private void Destroy(Point coord, TileLayer layer = TileLayer.Matchables) =>
        _game.Board.RemoveTile(coord, DamageBase.DEFAULT, false, layer, -1);

    [Fact]
    public void BeforeALevelThereIsNothingToMeetAndAtLoadTheLevelsObjectivesAreAnnounced()
    {
        List<LevelObjectiveData>? announced = null;
        // Hooked before Load, because the announcement comes while the level loads.
        Tracker.OnLevelObjectivesInitialized += objectives => announced = objectives;

        Assert.True(Tracker.AreAllObjectivesCompleted());
        Assert.Empty(Tracker.GetObjectives());

        // The arguments are kind, colour, amount and priority; kinds without a colour use -1. A
        // lookup that finds no objective gives -1 as priority and 0 as remaining amount, as the
        // asserts below show.
        Load(new(TileArchetypeType.ColorTile, 0, 2, 3), new(TileArchetypeType.Element1, -1, 1, 1));

        Assert.Equal(Tracker.GetObjectives(), announced);
        Assert.Equal(new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 2, 3), announced![0]);
        Assert.False(Tracker.AreAllObjectivesCompleted());
        Assert.Equal(3, Tracker.GetObjectivePriority(TileArchetypeType.ColorTile, 0));
        Assert.Equal(-1, Tracker.GetObjectivePriority(TileArchetypeType.ColorTile, 4));
        Assert.Equal(2, Tracker.GetRemainingAmountForObjective(TestBoard.Props(TileArchetypeType.ColorTile), 0));
        Assert.Equal(0, Tracker.GetRemainingAmountForObjective(TileArchetypeType.Bomb, -1));
    }

    [Fact]
    public void DestroyedTilesCountAndAllObjectivesCompleteWithTheLastOne()
    {
        Load(new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 2));
        // The layer is indexed row by row, so on this board 0 is the cell (0, 0) and 3 is (3, 0).
        var red = _game.State.TilesMatchablesLayer[0]!;
        var blue = _game.State.TilesMatchablesLayer[3]!;

        Assert.True(Tracker.IsTileActiveObjective(red));
        Assert.False(Tracker.IsTileActiveObjective(blue));
        // Colour 1 is no objective, so this removal adds no line to _raised; the two colour 0
        // tiles then take the amount from 2 to 1 and to 0.
        Destroy(new Point(3, 0));
        Destroy(new Point(0, 0));
        Assert.False(Tracker.AreAllObjectivesCompleted());
        Destroy(new Point(3, 3));

        Assert.True(Tracker.AreAllObjectivesCompleted());
        Assert.False(Tracker.IsTileActiveObjective(red));
        Assert.Equal(new[] { "updated ColorTile 0 1 of 1", "updated ColorTile 0 0 of 1", "completed ColorTile 0", "all completed" }, _raised);
    }

    [Fact]
    public void AnObjectiveHitPastZeroStaysAtZeroAndCompletesAgainWithEveryCount()
    {
        // The ColorTile objective stays open at 5, which keeps "all completed" out of the expected
        // list.
        Load(new(TileArchetypeType.Element7, -1, 3), new(TileArchetypeType.ColorTile, 2, 5));
        // A tile that counts its lost hit points: being destroyed does not count it once more.
        var tile = new Tile(500, TestBoard.Props(TileArchetypeType.Element7), -1, new Point(1, 1), 4, null);

        // The tile is not on the board; the events are raised by hand. Five hits against an amount
        // of 3 stop at 0 instead of -2, and the further hit reports the update and the completion
        // once more.
        _game.Events.OnTileDamagedForObjective!(tile, 5);
        _game.Events.OnTileDamagedForObjective!(tile, 1);
        _game.Events.OnTileDestroyed!(tile, DamageBase.DEFAULT, false, true);

        Assert.Equal(
            new[] { "updated Element7 -1 0 of 2", "completed Element7 -1", "updated Element7 -1 0 of 2", "completed Element7 -1" },
            _raised);
        Assert.Equal(0, Tracker.GetRemainingAmountForObjective(TileArchetypeType.Element7, -1));
    }

    [Fact]
    public void AnObjectiveAGeneratorFeedsGrowsWithEachTileAndCompletesOnlyWhenTheGeneratorIsDone()
    {
        Load(new(TileArchetypeType.Element12, -1, 1), new(TileArchetypeType.Element2, -1, 1));
        // Links the two kinds: from here a created Element2 raises its own objective, so two new
        // tiles take it from 1 to 3.
        _game.Events.OnNewObjectiveSpawnerAdded!(new TileGeneratorData(TileArchetypeType.Element12, true, -1, TileArchetypeType.Element2));
        _game.Board.CreateTile(new Point(1, 1), TileArchetypeType.Element2, 1);
        _game.Board.CreateTile(new Point(2, 1), TileArchetypeType.Element2, 1);
        Assert.Equal(3, Tracker.GetRemainingAmountForObjective(TileArchetypeType.Element2, -1));

        Destroy(new Point(1, 1), TileLayer.Bottom);
        Destroy(new Point(2, 1), TileLayer.Bottom);
        // Two removals bring the amount back from 3 to 1. The generator has not been collected
        // yet, so this report neither lowers the amount nor completes the objective.
        _game.Events.OnSpawnerInstanceFinished!(TileArchetypeType.Element2, -1);
        Assert.Equal(1, Tracker.GetRemainingAmountForObjective(TileArchetypeType.Element2, -1));
        Assert.False(Tracker.AreAllObjectivesCompleted());

        var generator = new Tile(600, TestBoard.Props(TileArchetypeType.Element12), -1, new Point(0, 0), 1, null);
        // Once the generator is collected, the same finished report is logged as the end of the
        // generator, and removing one more Element2 completes everything.
        _game.Events.OnGeneratorObjectiveCollected!(generator);
        _game.Events.OnSpawnerInstanceFinished!(TileArchetypeType.Element2, -1);
        _game.Board.CreateTile(new Point(1, 2), TileArchetypeType.Element2, 1);
        Destroy(new Point(1, 2), TileLayer.Bottom);

        Assert.True(Tracker.AreAllObjectivesCompleted());
        Assert.Contains("generator completed Element12", _raised);
        Assert.Equal("all completed", _raised[^1]);
        Assert.Contains(_game.Logs.Lines, line => line.EndsWith("Generator finished Element2"));
    }

    [Fact]
    public void TwoObjectivesForOneKindCannotBeTrackedAndDisposalStopsTheCounting()
    {
        Load(new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 2));
        // Changes the loaded level in place and raises OnLevelLoaded by hand, so the tracker reads
        // its objectives again and meets colour 0 twice.
        _game.Board.LevelData.Objectives!.Add(new(TileArchetypeType.ColorTile, 0, 4));

        var error = Assert.Throws<ArgumentException>(() => _game.Events.OnLevelLoaded!(_game.Board));
        Assert.Equal("The level has more than one objective for ColorTile of colour 0", error.Message);

        Load(new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 2));
        _raised.Clear();
        // The handlers that fill _raised stay attached, so an empty list means the tracker itself
        // raised nothing, and the amount stays at 2.
        Tracker.Dispose();
        Destroy(new Point(0, 0));
        Assert.Empty(_raised);
        Assert.Equal(2, Tracker.GetRemainingAmountForObjective(TileArchetypeType.ColorTile, 0));
    }
}
