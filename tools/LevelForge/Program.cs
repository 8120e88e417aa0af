using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;

namespace LevelForge;

/// <summary>
/// Writes every shipped level into the game's data folder. Each level is planned and laid out from the tables of this
/// tool, played on the engine (validation, load, lessons, a few hundred ticks), and its moves are set from games of
/// the auto-play bot. Usage: <c>dotnet run --project tools/LevelForge [-- --out src/VantorsMatch/Content]</c>. The
/// output depends only on those tables, so a rerun without changes rewrites the same bytes. It exits with 1 when a
/// level failed a check; LEVELFORGE_SHOW=key prints the board after each lesson of the levels with that tutorial key.
/// </summary>
internal static class Program
{
    private const int SPAWNER_SEEDS_TRIED = 300;

    private const int COLOURINGS_TRIED = 40;

    /// <summary>Every level is played from this many seeds for this many ticks; the lesson seeds are searched with them too.</summary>
    private const int SEEDS = 3;

    private const int TICKS = 300;

    private static int Main(string[] args)
    {
        string content = Option(args, "--out") ?? Path.Combine(FindRepositoryRoot(), "src", "VantorsMatch", "Content");
        var serializer = new JsonSerializerFactory(new QuietLoggerFactory()).SwitcherSerializer();

        var plans = Catalogue.Worlds
            .SelectMany(world => Enumerable.Range(world.FirstLevel, world.Count).Select(ordinal => (World: world, Ordinal: ordinal)))
            .Select(entry => entry.World.Progression == Catalogue.MAIN
                ? Planner.PlanMain(entry.World, entry.Ordinal)
                : Planner.PlanChallenge(entry.World, entry.Ordinal))
            .ToList();
        var levels = new LevelData[plans.Count];
        var reports = new string[plans.Count];
        var handMade = new string?[plans.Count];
        string repositoryContent = Path.Combine(FindRepositoryRoot(), "src", "VantorsMatch", "Content");

        // Levels are independent of each other, so they are made side by side; each one's result depends on itself only.
        // A hand-made level is read before the folder goes and is written back exactly as it was.
        Parallel.For(0, plans.Count, i => (levels[i], reports[i], handMade[i]) = plans[i].Teaching is { HandMade: true }
            ? CheckHandMade(plans[i], repositoryContent, serializer)
            : With(Make(plans[i])));

        string root = Path.Combine(content, "LiveLevelData");
        if (Directory.Exists(root))
        {
            // Levels that left the catalogue must not linger.
            Directory.Delete(root, true);
        }

        int faulty = 0;
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            string text = handMade[i] ?? serializer.Serialize(levels[i]);
            if (!serializer.Deserialize<LevelData>(text).Equals(levels[i]))
            {
                throw new InvalidOperationException($"Level {plan.Progression}-{plan.Ordinal} does not read back as written");
            }

            WriteWhole(Path.Combine(content, Catalogue.RelativePath(plan.Progression, plan.World, plan.Ordinal)), text, handMade[i] is null);
            if (reports[i].Length > 0)
            {
                faulty++;
                Console.WriteLine($"Level {plan.Progression}-{plan.Ordinal} ({plan.Shape}, {string.Join("+", plan.Elements.Select(e => e.Key))}): {reports[i]}");
            }
        }

        Console.WriteLine($"{plans.Count} levels written to {root}; {faulty} with faults.");
        return faulty == 0 ? 0 : 1;
    }

    /// <summary>
    /// Lays the level out, makes its lessons play, and fits it to the bot: a level the bot cannot win in time is laid
    /// again lighter, a level it wins far too fast asks for more colours, and the moves are then set from its games.
    /// The faults left, if any, as text.
    /// </summary>
    private static (LevelData Level, string Faults) Make(LevelPlan plan)
    {
        var (level, faults) = Lay(plan);
        var needed = Playtest.MovesNeeded(level, plan.Seed);
        for (int lighter = 1; lighter <= 2 && TooHard(needed, plan); lighter++)
        {
            plan = Lighter(plan, lighter);
            (level, faults) = Lay(plan);
            needed = Playtest.MovesNeeded(level, plan.Seed);
        }

        if (Playtest.TunedMoves(needed, plan.Difficulty) is { } quick && quick < plan.Moves * 3 / 4)
        {
            var asked = level.Objectives!.Select(goal => new LevelObjectiveData(goal)).ToList();
            if (AskMore(level, plan, plan.Moves / (float)quick))
            {
                var neededNow = Playtest.MovesNeeded(level, plan.Seed);
                if (Playtest.TunedMoves(neededNow, plan.Difficulty) is null)
                {
                    // Asking more made the level too much for the bot: it stays as it was.
                    level.Objectives = asked;
                }
                else
                {
                    needed = neededNow;
                }
            }
        }

        if (Playtest.TunedMoves(needed, plan.Difficulty) is { } moves)
        {
            level.Moves = moves;
        }
        else
        {
            faults.Add($"the bot won {needed.Count} of {Playtest.Games} games with moves to spare");
        }

        return (level, string.Join(" | ", faults.Distinct()));
    }

    private static (LevelData Level, string Faults, string? HandMade) With((LevelData Level, string Faults) made) => (made.Level, made.Faults, null);

    /// <summary>The hand-made level of the slot as its file holds it, played through its lessons like every lesson level.</summary>
    private static (LevelData Level, string Faults, string? HandMade) CheckHandMade(LevelPlan plan, string content, IJsonSerializer serializer)
    {
        string path = Path.Combine(content, Catalogue.RelativePath(plan.Progression, plan.World, plan.Ordinal));
        if (!File.Exists(path))
        {
            throw new InvalidOperationException($"The hand-made level {plan.Progression}-{plan.Ordinal} is missing: {path}");
        }

        string text = File.ReadAllText(path);
        var level = serializer.Deserialize<LevelData>(text);
        var faults = PlayCheck.Check(level, plan.Teaching, SEEDS, TICKS);
        if (level.TutorialId != plan.Teaching!.Key || level.MetaData?.ProgressionId != plan.Progression || level.MetaData.LevelOrdinal != plan.Ordinal)
        {
            faults.Add($"the hand-made file names {level.TutorialId} on {level.MetaData}");
        }

        return (level, string.Join(" | ", faults.Distinct()), text);
    }

    private static (LevelData Level, List<string> Faults) Lay(LevelPlan plan)
    {
        var level = LevelBuilder.Build(plan);
        var faults = PlayCheck.Check(level, plan.Teaching, SEEDS, TICKS);
        if (faults.Count > 0 && plan.Teaching?.Lessons is { Length: > 1 })
        {
            // A lesson after the first lands where the first ones left the board: fix the spawner's stream to the
            // first seed under which the whole script plays out; failing that, colour the whole board (so that the
            // loader's seed no longer counts) and look again, colouring after colouring.
            faults = FixSpawnerSeed(level, plan, faults);
            for (int colouring = 1; colouring <= COLOURINGS_TRIED && faults.Count > 0; colouring++)
            {
                level = LevelBuilder.BuildColoured(plan, colouring);
                faults = FixSpawnerSeed(level, plan, PlayCheck.Check(level, plan.Teaching, 1, TICKS));
            }

            if (faults.Count == 0)
            {
                faults = PlayCheck.Check(level, plan.Teaching, SEEDS, TICKS);
            }
        }

        return (level, faults);
    }

    private static List<string> FixSpawnerSeed(LevelData level, LevelPlan plan, List<string> faults)
    {
        for (int spawnerSeed = 1; spawnerSeed <= SPAWNER_SEEDS_TRIED && faults.Count > 0; spawnerSeed++)
        {
            level.Seed = new SeedData { isSet = true, value = spawnerSeed };
            faults = PlayCheck.Check(level, plan.Teaching, level.Seed.isSet && IsColoured(level) ? 1 : SEEDS, TICKS);
        }

        return faults;
    }

    private static bool IsColoured(LevelData level) =>
        level.TileLayers![1].All(tile => tile is null || !tile.Equals(Switcher.Engine.Levels.LevelTileData.DefaultTile));

    private static bool TooHard(IReadOnlyList<int> needed, LevelPlan plan) =>
        Playtest.TunedMoves(needed, plan.Difficulty) is not { } moves || moves > plan.Moves * 3 / 2;

    /// <summary>First half the pieces of every element, then also leave out the last element chosen.</summary>
    private static LevelPlan Lighter(LevelPlan plan, int step)
    {
        var elements = plan.Elements.Select(e => (e.Key, Math.Max(1, e.Pieces / 2))).ToList();
        if (step > 1 && elements.Count > 1)
        {
            elements.RemoveAt(elements.Count - 1);
        }

        return plan with { Elements = elements };
    }

    /// <summary>
    /// Raises the colour goals by the factor (at most two and a half times, in fives), or adds one where the level has
    /// none and room for it; false when neither can be done.
    /// </summary>
    private static bool AskMore(LevelData level, LevelPlan plan, float factor)
    {
        var objectives = level.Objectives!;
        var goals = objectives.Where(goal => goal.ArchetypeType == TileArchetypeType.ColorTile).ToList();
        if (goals.Count == 0 && objectives.Count < 4)
        {
            int amount = Math.Max(10, (int)MathF.Round(plan.GoalPerColour / 5f) * 5);
            objectives.Add(new LevelObjectiveData(TileArchetypeType.ColorTile, plan.Seed % plan.Colours, amount));
            return true;
        }

        foreach (var goal in goals)
        {
            goal.Amount = Math.Max(goal.Amount, (int)MathF.Round(goal.Amount * Math.Min(factor, 2.5f) / 5f) * 5);
        }

        return goals.Count > 0;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "VantorsMatch.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("VantorsMatch.sln not found above " + AppContext.BaseDirectory + "; pass --out");
    }

    /// <summary>Written next to its place and moved there, so a stopped run leaves no half file.</summary>
    private static void WriteWhole(string path, string text, bool endLine = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, endLine ? text + "\n" : text);
        File.Move(temporary, path, true);
    }
}
