/*
 * Holds one ordered table of recipes, whose position is data as well as its content.
 * Curriculum.Build drops the keys it has already placed by hand (Element1, Element2 and Element3)
 * and deals the rest, in table order, to its list of element levels: Element4 gets level 24 and
 * Element25 level 305. The 21 remaining keys fill its 21 slots exactly, so a new entry needs a new
 * level there, and one inserted midway shifts every later element. A recipe without GoalPerPiece
 * adds no goal; Element18 instead counts Element19, four per piece.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Tiles;

namespace LevelForge;

/// <summary>
/// The board elements levels are built from, in the order the game introduces them. Each tutorial key names the
/// element its introduction shows; hit points, footprints and goals are the tuning knobs.
/// </summary>
internal static class Elements
{
    /// <summary>
    /// Must stay above the table: static fields are initialised in the order written, so below it
    /// Element11 would receive null and silently fall back to its plain Hp of 1. ElementRecipe.Tile
    /// copies the array into a new list for each tile, so tiles do not share it.
    /// </summary>
    private static readonly int[] TwoColours = { 1, 0, 1, 0, 0, 0 };

    /// <summary>Tutorial key and recipe, in introduction order.</summary>
    public static readonly IReadOnlyList<(string Key, ElementRecipe Recipe)> InIntroductionOrder = new (string, ElementRecipe)[]
    {
        ("Element1", new(TileArchetypeType.Element1, TileLayer.Matchables, GoalPerPiece: 1)),
        ("Element2", new(TileArchetypeType.Element2, TileLayer.Bottom, Placement: Placement.Lower, GoalPerPiece: 1)),
        ("Element3", new(TileArchetypeType.Element3, TileLayer.Matchables, Placement: Placement.Upper, GoalPerPiece: 1)),
        ("Element4", new(TileArchetypeType.Element4, TileLayer.Matchables, GoalPerPiece: 1)),
        ("Element5", new(TileArchetypeType.Element5, TileLayer.Matchables, Hp: 2, Coloured: true, GoalPerPiece: 1)),
        ("Element6", new(TileArchetypeType.Element6, TileLayer.Matchables, GoalPerPiece: 3)),
        ("Element7", new(TileArchetypeType.Element7, TileLayer.Matchables, 2, 2, Hp: 4, Group: TileGroupType.SharedHp, GoalPerPiece: 4)),
        ("Element8", new(TileArchetypeType.Element8, TileLayer.OverMatchables, GoalPerPiece: 1)),
        ("Element9", new(TileArchetypeType.Element9, TileLayer.Matchables, Hp: 2, GoalPerPiece: 1)),
        ("Element10", new(TileArchetypeType.Element10, TileLayer.Matchables, 3, 1, Hp: 3, Group: TileGroupType.SharedHp, Placement: Placement.Lower, GoalPerPiece: 1)),
        ("Element11", new(TileArchetypeType.Element11, TileLayer.Matchables, 2, 1, HpPerColor: TwoColours, Group: TileGroupType.SharedHp)),
        ("Element12", new(TileArchetypeType.Element12, TileLayer.Matchables, 2, 2, Hp: 5, Group: TileGroupType.SharedHp, GoalPerPiece: 1)),
        ("Element13", new(TileArchetypeType.Element13, TileLayer.Matchables, 2, 1, Hp: 2, Group: TileGroupType.SharedHp, GoalPerPiece: 1)),
        ("Element14", new(TileArchetypeType.Element14, TileLayer.Matchables, Hp: 3,
            SpawnRates: new TileSpawnerSpawnRates(TileArchetypeType.Element14, new[]
            {
                new TileSpawnerSpawnRate(TileArchetypeType.Bomb, 1), new TileSpawnerSpawnRate(TileArchetypeType.Pyramid, 1),
            }))),
        ("calendar", new(TileArchetypeType.Element15, TileLayer.OverMatchables, Hp: 2, Coloured: true, Group: TileGroupType.SharedHp)),
        ("Element16", new(TileArchetypeType.Element16, TileLayer.Matchables, Hp: 2,
            Generator: color => new TileGeneratorSpawnData(TileArchetypeType.Element16, TileArchetypeType.ColorTile, color, 2, new List<Point>()))),
        ("Element17", new(TileArchetypeType.Element17, TileLayer.Matchables, 1, 2, Group: TileGroupType.IndividualHp, GoalPerPiece: 2)),
        ("Element18", new(TileArchetypeType.Element18, TileLayer.Matchables, Hp: 2, GoalArchetype: TileArchetypeType.Element19, GoalPerPiece: 4)),
        ("Element20", new(TileArchetypeType.Element20, TileLayer.Matchables, GoalPerPiece: 2)),
        ("Element21", new(TileArchetypeType.Element21, TileLayer.Matchables, Hp: 2, GoalPerPiece: 1)),
        ("Element22", new(TileArchetypeType.Element22, TileLayer.Matchables, 2, 2, HpPerColor: new[] { 1, 1, 0, 0, 0, 0 }, Group: TileGroupType.SharedHp)),
        ("Element23", new(TileArchetypeType.Element23Void, TileLayer.Bottom, Placement: Placement.Lower, GoalPerPiece: 1,
            Companion: TileArchetypeType.Element23)),
        ("Element24", new(TileArchetypeType.Element24, TileLayer.Matchables, 2, 1, Hp: 2, Group: TileGroupType.SharedHp,
            GoalArchetype: TileArchetypeType.Element3, GoalPerPiece: 2,
            Generator: _ => new TileGeneratorSpawnData(TileArchetypeType.Element24, TileArchetypeType.Element3, -1, 2, new List<Point>()))),
        ("Element25", new(TileArchetypeType.Element25Up, TileLayer.Matchables, Hp: 2, Coloured: true, Group: TileGroupType.SharedHp, Placement: Placement.Lower)),
    };

    /// <summary>
    /// Scans the table for an exact, case-sensitive key and returns the shared recipe, not a copy.
    /// The key is the tutorial key, which need not match the archetype: "calendar" finds the recipe
    /// of Element15, while "Element15" throws InvalidOperationException, as does any other key
    /// missing from the table. Keys have to be unique, since First would hide a second entry and
    /// Curriculum.Build relies on them to tell which elements are already placed.
    /// </summary>
    public static ElementRecipe ByKey(string key) => InIntroductionOrder.First(entry => entry.Key == key).Recipe;
}
