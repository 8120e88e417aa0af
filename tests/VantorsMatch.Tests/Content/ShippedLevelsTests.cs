/*
 * Tests the shipped level files against the game's own catalogue of progressions, worlds and level
 * ranges. The file test compares paths only; the others share one lazily read list that keeps each
 * level's raw text beside its parsed data. They check validity and round trip, where each element
 * is first taught, and short simulated play. Problems are mostly gathered as text under the
 * level's name, so that one run reports many faulty levels.
 */
using System.Collections.Concurrent;
using LevelForge;
using SharedModel.Json;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// Every level the game ships: one file per level of the catalogue and nothing else, each a valid level that reads
/// back exactly as written, loads on the real engine with a move to make and no match ready, and plays on.
/// </summary>
public sealed class ShippedLevelsTests
{
    private const string LEVELS_FOLDER = "LiveLevelData";

    /// <summary>Progression, world, first and last level of every world, as the game's level lookup knows them.</summary>
    private static readonly (int Progression, int World, int First, int Last)[] Catalogue = LevelPathLookup.WORLD_META_DATA
        .SelectMany(progression => progression.Value.Select(world =>
            ((int)progression.Key, (int)world.worldId, (int)world.startOrdinal, (int)world.endOrdinal)))
        .ToArray();

    /// <summary>The board-element tutorial keys and the archetypes of the element each introduces.</summary>
    private static readonly Dictionary<string, TileArchetypeType[]> ElementKeys = new()
    {
        ["Element1"] = new[] { TileArchetypeType.Element1 },
        ["Element2"] = new[] { TileArchetypeType.Element2 },
        ["Element3"] = new[] { TileArchetypeType.Element3 },
        ["Element4"] = new[] { TileArchetypeType.Element4 },
        ["Element5"] = new[] { TileArchetypeType.Element5 },
        ["Element6"] = new[] { TileArchetypeType.Element6 },
        ["Element7"] = new[] { TileArchetypeType.Element7 },
        ["Element8"] = new[] { TileArchetypeType.Element8 },
        ["Element9"] = new[] { TileArchetypeType.Element9 },
        ["Element10"] = new[] { TileArchetypeType.Element10 },
        ["Element11"] = new[] { TileArchetypeType.Element11 },
        ["Element12"] = new[] { TileArchetypeType.Element12 },
        ["Element13"] = new[] { TileArchetypeType.Element13 },
        ["Element14"] = new[] { TileArchetypeType.Element14 },
        ["calendar"] = new[] { TileArchetypeType.Element15 },
        ["Element16"] = new[] { TileArchetypeType.Element16 },
        ["Element17"] = new[] { TileArchetypeType.Element17 },
        ["Element18"] = new[] { TileArchetypeType.Element18 },
        ["Element20"] = new[] { TileArchetypeType.Element20 },
        ["Element21"] = new[] { TileArchetypeType.Element21 },
        ["Element22"] = new[] { TileArchetypeType.Element22 },
        ["Element23"] = new[] { TileArchetypeType.Element23, TileArchetypeType.Element23Void },
        ["Element24"] = new[] { TileArchetypeType.Element24 },
        ["Element25"] = new[]
        {
            TileArchetypeType.Element25Up, TileArchetypeType.Element25Right, TileArchetypeType.Element25Down, TileArchetypeType.Element25Left,
        },
    };

    /// <summary>The other tutorial keys a level may name: first matches, specials and booster tools.</summary>
    private static readonly HashSet<string> OtherKeys = new()
    {
        "matches", "matches1", "liner", "liner1", "bomb", "bomb1", "ufo", "ufo1", "vantors", "special-combo",
        "special-combo1", "forceBombCombo", "forceVantorsCombo", "forceVantorsCombo2", "hammer", "slingshot",
        "slingshot1", "blaster", "bell",
    };

    /// <summary>
    /// Read on first use and shared by the tests that look inside the levels. A test must therefore
    /// not alter a level it gets from here, or the outcome of the others would depend on the order
    /// they run in.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<ShippedLevel>> Levels = new(ReadAll);

    [Fact]
    public void Every_catalogue_level_has_its_file_and_no_other_file_lies_among_them()
    {
        // The last level belongs to its world, hence the added one: a world from 21 to 40 gives 40
        // - 21 + 1 = 20 names.
        var expected = Catalogue
            .SelectMany(w => Enumerable.Range(w.First, w.Last - w.First + 1)
                .Select(n => Path.Combine($"Progression_{w.Progression}", $"World_{w.World}", $"Level_{n}.json")))
            .ToHashSet();
        string root = Path.Combine(ContentFolder.Path(), LEVELS_FOLDER);
        // The pattern takes in files of every extension, so a stray backup or note is found too.
        // Paths are made relative to the root to compare with the expected names, which
        // Path.Combine builds with the same separator.
        var found = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(root, p)).ToHashSet();

        // The expected set comes from the catalogue itself, so this fixed total is what notices a
        // world lost from it or ranges that overlap and collapse in the set. It has to change
        // together with the catalogue.
        Assert.Equal(617, expected.Count);
        Assert.Empty(expected.Except(found));
        // The difference is taken in both directions: the line above finds catalogue levels
        // without a file, this one files without a catalogue level.
        Assert.Empty(found.Except(expected));
    }

    [Fact]
    public void Every_level_is_valid_as_it_stands_names_itself_and_reads_back_as_written()
    {
        var serializer = new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer();
        var faults = new List<string>();
        foreach (var shipped in Levels.Value)
        {
            // The validator is handed a new LevelData built from this one, while the checks after
            // it use the level as it was read.
            var level = shipped.Level;
            try
            {
                // Without repairs: a level that needed one throws here.
                LevelDataValidator.ValidateLevelData(new LevelData(level), false);
            }
            catch (LevelDataException e)
            {
                // Only LevelDataException becomes a fault in the list; an exception of another
                // type ends the test at this level.
                faults.Add(shipped.Name + ": " + e.Message);
            }

            // With no metadata the left side is null and differs from the progression, so the
            // condition is already true and the right side never dereferences the null.
            if (level.MetaData?.ProgressionId != shipped.Progression || level.MetaData.LevelOrdinal != shipped.Ordinal)
            {
                faults.Add(shipped.Name + ": names itself " + level.MetaData);
            }

            // Only whitespace at the end, such as a final newline, is forgiven. Indentation,
            // property order and written default values must match the serializer's output
            // exactly.
            if (serializer.Serialize(level).TrimEnd() != shipped.Text.TrimEnd())
            {
                faults.Add(shipped.Name + ": does not read back as written");
            }

            if (level.Moves <= 0 || level.Objectives!.Any(goal => goal.Amount <= 0))
            {
                faults.Add(shipped.Name + ": no moves or an empty goal");
            }

            // A level without a tutorial key passes. Both lookups are case-sensitive, so a key in
            // another casing counts as unknown.
            if (level.TutorialId is { } key && !ElementKeys.ContainsKey(key) && !OtherKeys.Contains(key))
            {
                faults.Add(shipped.Name + ": unknown tutorial key " + key);
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Each_element_first_appears_on_the_main_level_that_introduces_it()
    {
        // Sorting by ordinal makes the first hit below the lowest level that holds the element.
        var main = Levels.Value.Where(l => l.Progression == 1).OrderBy(l => l.Ordinal).ToList();
        var faults = new List<string>();
        foreach (var (key, archetypes) in ElementKeys)
        {
            // Empty cells are null and skipped. Any one archetype of the key is enough, so
            // Element23 also counts as seen where only Element23Void lies on the board.
            var first = main.FirstOrDefault(l => l.Level.TileLayers!.SelectMany(row => row)
                .Any(tile => tile is not null && archetypes.Contains(tile.Archetype)));
            // Exactly one main level may carry the key, and it must be the one found above. If an
            // element first lies on level 31, a key on 31 alone passes; keys on 31 and 40, on 35
            // alone, or on no level fail.
            var teaching = main.Where(l => l.Level.TutorialId == key).ToList();
            if (first is null)
            {
                faults.Add(key + ": never on a board");
            }
            else if (teaching.Count != 1 || teaching[0].Ordinal != first.Ordinal)
            {
                faults.Add($"{key}: first on level {first.Ordinal}, taught on {string.Join(", ", teaching.Select(l => l.Ordinal))}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_level_loads_with_a_move_and_no_ready_match_and_plays_a_few_hundred_ticks()
    {
        // Levels are checked on several threads at once, so the faults need a collection that
        // accepts concurrent adds.
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(Levels.Value, shipped =>
        {
            // Two seeds per level, different from level to level, so that the set as a whole covers many boards.
            int seed = shipped.Progression * 1000 + shipped.Ordinal;
            // Level 42 of progression 1 starts from seed 1 * 1000 + 42 = 1042. The seed depends on
            // nothing but the level, so a repeated run asks for the same ones.
            foreach (var fault in PlayCheck.Check(shipped.Level, null, seeds: 2, ticks: 300, firstSeed: seed))
            {
                faults.Add(shipped.Name + ": " + fault);
            }
        });

        Assert.Empty(faults);
    }

    private static IReadOnlyList<ShippedLevel> ReadAll()
    {
        var serializer = new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer();
        var levels = new List<ShippedLevel>();
        foreach (var (progression, world, first, last) in Catalogue)
        {
            for (int ordinal = first; ordinal <= last; ordinal++)
            {
                string path = Path.Combine(ContentFolder.Path(), LEVELS_FOLDER, $"Progression_{progression}", $"World_{world}", $"Level_{ordinal}.json");
                // A missing file is passed over, so it is reported by the test that compares the
                // file names instead of making every test that uses the list throw.
                if (File.Exists(path))
                {
                    string text = File.ReadAllText(path);
                    levels.Add(new ShippedLevel(progression, ordinal, text, serializer.Deserialize<LevelData>(text)));
                }
            }
        }

        return levels;
    }

    /// <summary>
    /// Text is the file exactly as read, kept because the round-trip check compares the serialized
    /// level with it.
    /// </summary>
    private sealed record ShippedLevel(int Progression, int Ordinal, string Text, LevelData Level)
    {
        public string Name => $"{Progression}-{Ordinal}";
    }
}
