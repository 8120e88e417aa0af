using SharedModel.Json;
using SharedModel.Levels;
using Switcher.Engine.Levels;

namespace LevelForge;

/// <summary>
/// Writes every shipped level into the game's data folder, then plays each one on the engine. Usage:
/// <c>dotnet run --project tools/LevelForge [-- --out src/VantorsMatch/Content]</c>. The output depends only on the
/// tables in this tool, so a rerun without changes rewrites the same bytes. It exits with 1 when a level failed a
/// check; LEVELFORGE_SHOW=key prints the board after each lesson of the levels with that tutorial key.
/// </summary>
internal static class Program
{
    private const int SpawnerSeedsTried = 300;

    /// <summary>Every level is played from this many seeds for this many ticks; the lesson seeds are searched with them too.</summary>
    private const int Seeds = 3;

    private const int Ticks = 300;

    private static int Main(string[] args)
    {
        string content = Option(args, "--out") ?? Path.Combine(FindRepositoryRoot(), "src", "VantorsMatch", "Content");
        var logs = new QuietLoggerFactory();
        var serializer = new JsonSerializerFactory(logs).SwitcherSerializer();

        string root = Path.Combine(content, "LiveLevelData");
        if (Directory.Exists(root))
        {
            // Levels that left the catalogue must not linger.
            Directory.Delete(root, true);
        }

        int written = 0;
        int faulty = 0;
        foreach (var world in Catalogue.Worlds)
        {
            for (int ordinal = world.FirstLevel; ordinal <= world.LastLevel; ordinal++)
            {
                var plan = world.Progression == Catalogue.MAIN ? Planner.PlanMain(world, ordinal) : Planner.PlanChallenge(world, ordinal);
                var level = LevelBuilder.Build(plan);
                var faults = PlayCheck.Check(level, plan.Teaching, Seeds, Ticks);
                if (faults.Count > 0 && plan.Teaching?.Lessons is { Length: > 1 })
                {
                    // A lesson after the first lands where the first ones left the board: fix the spawner's
                    // stream to the first seed under which the whole script plays out.
                    for (int spawnerSeed = 1; spawnerSeed <= SpawnerSeedsTried && faults.Count > 0; spawnerSeed++)
                    {
                        level.Seed = new SeedData { isSet = true, value = spawnerSeed };
                        faults = PlayCheck.Check(level, plan.Teaching, Seeds, Ticks);
                    }
                }

                string text = serializer.Serialize(level);
                if (!serializer.Deserialize<LevelData>(text).Equals(level))
                {
                    throw new InvalidOperationException($"Level {world.Progression}-{ordinal} does not read back as written");
                }

                string path = Path.Combine(content, Catalogue.RelativePath(world.Progression, world.World, ordinal));
                WriteWhole(path, text);
                written++;

                if (faults.Count > 0)
                {
                    faulty++;
                    Console.WriteLine($"Level {world.Progression}-{ordinal} ({plan.Shape}, {string.Join("+", plan.Elements.Select(e => e.Key))}): {string.Join(" | ", faults.Distinct())}");
                }
            }
        }

        Console.WriteLine($"{written} levels written to {root}; {faulty} with faults.");
        return faulty == 0 ? 0 : 1;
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
    private static void WriteWhole(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text + "\n");
        File.Move(temporary, path, true);
    }
}
