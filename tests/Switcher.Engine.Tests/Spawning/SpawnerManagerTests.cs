/*
 * Checks how SpawnerManager chooses what a spawner produces. An entry is drawn by weight and can
 * be refused by its cap, its limit per move or its objective condition, after which another is
 * drawn. Other tests cover the changes to the table itself: colours only after a win, unused
 * colours added, and weights shifted by luck. The manager reads its limits and counts from the
 * shared TestBoard, so a test prepares the board before it builds or queries the manager.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Spawning;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Spawning;

public class SpawnerManagerTests
{
    private readonly TestBoard _test = new();

    /// <summary>
    /// The default of -1 sets no limit for cap and perMove, and condition 0 ties the entry to no
    /// objective.
    /// </summary>
    private static SpawnerSettings Entry(TileArchetypeType archetype, float weight = 1, int cap = -1, int perMove = -1, int condition = 0, int color = -1) =>
        new() { Weight = weight, Cap = cap, PerMove = perMove, Condition = condition, TileData = new LevelTileData(archetype, color, 1) };

    private SpawnerManager Manager(params SpawnerSettings[] entries)
    {
        // Loads an empty 4 by 2 board only when the test has not loaded its own, so tiles placed
        // beforehand survive.
        if (_test.State.Cells.Length == 0)
        {
            _test.Load("....", "....");
        }

        return new SpawnerManager(entries.ToList(), _test.Board);
    }

    private LevelTileData Spawn(SpawnerManager manager, IReadOnlyList<LevelObjectiveData>? objectives = null) =>
        manager.GetRandomArchetypeWeighted(_test.Board, Point.zero, objectives, null, TestGame.Seeded(3));

    [Fact]
    public void AnEntryAtItsCapIsRefusedAndAnotherIsDrawn()
    {
        _test.Load("###.", "....");
        // The board holds three Element1 tiles, which is the cap. The weight of 1000 against 1
        // makes the refused entry the likely first draw.
        var manager = Manager(Entry(TileArchetypeType.Element1, weight: 1000, cap: 3), SpawnerSettings.FromColor(0));

        var tile = Spawn(manager);

        Assert.Equal((TileArchetypeType.ColorTile, 0), (tile.Archetype, tile.Color));
        // With three on the board a cap of 4 still has room, while a cap of 0 refuses outright.
        Assert.True(manager.CheckForCap(Entry(TileArchetypeType.Element1, cap: 4)));
        Assert.False(manager.CheckForCap(Entry(TileArchetypeType.Element1, cap: 0)));
    }

    [Fact]
    public void APerMoveLimitRefusesOnlyOnceItIsUsedUpAndStartsAgainAfterASettle()
    {
        var manager = Manager();
        var twice = Entry(TileArchetypeType.Element3, perMove: 2);
        var none = Entry(TileArchetypeType.Element1, perMove: 0);

        // A successful check also uses up one of the allowance, so the same question asked three
        // times gives true, true, false.
        Assert.Equal(new[] { true, true, false }, new[] { manager.CheckPerMoveArchetypes(twice), manager.CheckPerMoveArchetypes(twice), manager.CheckPerMoveArchetypes(twice) });
        // A limit of 0 does not refuse, unlike a cap of 0.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.True(manager.CheckPerMoveArchetypes(none)));
        manager.ResetPerMoveArchetypes();
        Assert.True(manager.CheckPerMoveArchetypes(twice));
    }

    [Fact]
    public void AnEntryWithAConditionSpawnsUntilTheObjectiveIsCovered()
    {
        _test.Load("....", "....");
        _test.Board.CreateTile(Point.zero, TileArchetypeType.Element3, 1);
        var collectable = Entry(TileArchetypeType.Element3, weight: 1000, condition: 1);
        var manager = Manager(collectable, SpawnerSettings.FromColor(1));
        // Counts the Element3 already on the board, so it must run after that tile is created.
        manager.SetCountValueForObjectiveElements();
        var objectives = new[] { new LevelObjectiveData(TileArchetypeType.Element3, -1, 2, 1) };

        // The objective asks for 2. One is on the board and this spawn makes two, so the next call
        // is refused. The spawned tile is not placed, so the manager keeps the count itself.
        Assert.Equal(TileArchetypeType.Element3, Spawn(manager, objectives).Archetype);
        Assert.Equal(TileArchetypeType.ColorTile, Spawn(manager, objectives).Archetype);
        // An entry with a condition is refused when no objective matches it.
        Assert.False(manager.CheckForObjectiveData(collectable, Array.Empty<LevelObjectiveData>()));
    }

    [Fact]
    public void WhenEveryEntryIsRefusedTheSpawnIsAnUncolouredColourTile()
    {
        // The single entry has a cap of 0, so nothing can be drawn and the manager falls back to a
        // colour tile with colour -1.
        var manager = Manager(Entry(TileArchetypeType.Element1, cap: 0));

        var tile = Spawn(manager);

        Assert.Equal((TileArchetypeType.ColorTile, -1), (tile.Archetype, tile.Color));
    }

    [Fact]
    public void TheWinSequenceSpawnsColourTilesOnly()
    {
        var manager = Manager(SpawnerSettings.FromColor(0), Entry(TileArchetypeType.Element3), SpawnerSettings.FromColor(2));

        manager.OnLevelComplete();

        Assert.Equal(new[] { 0, 2 }, manager.ArchetypesWithWeights.Select(e => e.TileData!.Color));
        // The second list holds running totals: two entries of weight 1 give 1/2 and then 2/2.
        Assert.Equal(new[] { 0.5f, 1f }, manager.ArchetypesWithProbabilities.Select(e => e.Weight));
    }

    [Fact]
    public void UnusedColoursAreAddedOneAtATimeUntilAllSixAreUsed()
    {
        var manager = Manager(SpawnerSettings.FromColors(SwitcherColor.Red, SwitcherColor.Green, SwitcherColor.Blue).ToArray());
        var added = new List<int>();
        // The fourth call finds no unused colour and adds nothing, so the last entry is still
        // White and the count stays at 6.
        for (int i = 0; i < 4; i++)
        {
            manager.AddUnusedColorSpawner();
            added.Add(manager.ArchetypesWithWeights[^1].TileData!.Color);
        }

        Assert.Equal(new[] { (int)SwitcherColor.Yellow, (int)SwitcherColor.Orange, (int)SwitcherColor.White, (int)SwitcherColor.White }, added);
        Assert.Equal(6, manager.ArchetypesWithWeights.Count);
    }

    [Fact]
    public void LuckRaisesTheColoursThatWouldLandBesideTheirOwn()
    {
        var manager = Manager();
        _test.State.StartingLuck = 500;
        // Indexed by colour: red has 3 and the others 0. Luck is in thousandths, so 500 counts as
        // 0.5.
        var stats = new int[7];
        stats[0] = 3;
        var table = new[] { SpawnerSettings.FromColor(0), SpawnerSettings.FromColor(1), Entry(TileArchetypeType.ColorTile, weight: 2) };

        var withLuck = manager.GetSpawnerListWithLuck(table, stats);

        // 1 + 0.5 × 1 × 3 for red; a colour without a statistic and the uncoloured entry keep their weights.
        Assert.Equal(new[] { 2.5f, 1f, 2f }, withLuck.Select(e => e.Weight));
        // Without statistics the weights come back unchanged, which also shows that the first call
        // did not alter the entries of the table.
        Assert.Equal(new[] { 1f, 1f, 2f }, manager.GetSpawnerListWithLuck(table, null).Select(e => e.Weight));
    }

    [Fact]
    public void LuckSinksWithEveryMatchAfterTheFirstSinceTheBoardWasStable()
    {
        var manager = Manager();
        _test.State.StartingLuck = 500;
        _test.State.LuckDecreasePerMatch = 200;
        // The first match is free, so 7 matches lower the luck 6 times: 500 - 1200 = -700 before
        // the bound applies.
        _test.State.MatchesSinceBoardStable = 7;
        var stats = new int[7];
        stats[0] = 1;

        var withLuck = manager.GetSpawnerListWithLuck(new[] { SpawnerSettings.FromColor(0) }, stats);

        // 500 - 200 × 6, held at the lower bound -500: a weight of 1 - 0.5.
        Assert.Equal(0.5f, withLuck[0].Weight);
    }
}
