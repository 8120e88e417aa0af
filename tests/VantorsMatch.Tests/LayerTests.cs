/*
 * Guards the direction of dependencies between the assemblies and between the game's top folders.
 * The simple rules go to NetArchTest through Holds, which names the offending types. The folder
 * order is checked twice, on the source text read by GameSources and on the compiled types, and
 * both passes add to one list of back edges. The order of the Folders array is the rule itself:
 * Rank turns a folder into its position, and a use of a higher position is a failure.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;

namespace VantorsMatch.Tests;

/// <summary>The layers point one way: engine below host below game, and inside the game each top folder uses only the folders below it.</summary>
public sealed class LayerTests
{
    /// <summary>
    /// Each assembly is found through a type that lives in it, so the reference breaks at compile
    /// time if that type goes away.
    /// </summary>
    private static readonly Assembly Engine = typeof(global::Switcher.Engine.Game).Assembly;
    private static readonly Assembly Host = typeof(global::Host.Loop.MainLoop).Assembly;
    private static readonly Assembly Game = typeof(Program).Assembly;

    // Checked on the assembly's references: a type outside the standard library cannot be used without one.
    [Fact]
    public void TheEngineUsesOnlyTheSharedModelAndTheStandardLibrary() =>
        Assert.All(Engine.GetReferencedAssemblies(), reference => Assert.True(
            reference.Name is "SharedModel" or "netstandard" or "mscorlib" || reference.Name!.StartsWith("System", StringComparison.Ordinal),
            "The engine references " + reference.Name));

    [Fact]
    public void TheHostUsesNoGameNamespace() =>
        Holds(Types.InAssembly(Host).ShouldNot().HaveDependencyOnAny("VantorsMatch", "Switcher"));

    /// <summary>
    /// The shared model's assembly is reached through its logger interface and is held to the same
    /// rule as game and engine.
    /// </summary>
    [Fact]
    public void NoGameFileUsesRaylib() =>
        Holds(Types.InAssemblies([Game, Engine, typeof(SharedModel.Logging.ILogger).Assembly]).ShouldNot().HaveDependencyOn("Raylib_cs"));

    // The debug console's windows are the host's to draw: the game lays out its own through host types only.
    [Fact]
    public void NoGameFileUsesImGui() =>
        Holds(Types.InAssemblies([Game, Engine, typeof(SharedModel.Logging.ILogger).Assembly]).ShouldNot().HaveDependencyOn("ImGuiNET"));

    [Theory]
    [InlineData("VantorsMatch.Storage")]
    [InlineData("VantorsMatch.Economy")]
    [InlineData("VantorsMatch.Analytics")]
    public void StorageEconomyAndAnalyticsUseNoUi(string layer) =>
        Holds(Types.InAssembly(Game).That().ResideInNamespace(layer).ShouldNot().HaveDependencyOn("VantorsMatch.Ui"));

    /// <summary>
    /// The Root namespace and Program are left out of the search, as these two may refer to Root.
    /// </summary>
    [Fact]
    public void OnlyTheCompositionRootKnowsTheCompositionRoot() =>
        Holds(Types.InAssembly(Game).That().DoNotResideInNamespace("VantorsMatch.Root").And().DoNotHaveName(nameof(Program))
            .ShouldNot().HaveDependencyOn("VantorsMatch.Root"));

    // The game's top folders from the bottom up, each with its rule: a folder may use the folders before it, never one after it.
    private static readonly (string Folder, string Rule)[] Folders =
    [
        ("Foundation", "Foundation is the game's plumbing (game states, time, sound, localisation, the level catalogue, event hubs) and uses no other folder of the game."),
        ("Storage", "Storage keeps the save, the files and the backend, and owns every record the save holds, whichever feature writes it."),
        ("Analytics", "Analytics records what the player does and sees; it learns about the features through the events and interfaces it owns."),
        ("Economy", "Economy holds the design data, currencies, levels, boosters, rewards and the shop, and reaches live events only through interfaces it owns."),
        ("Ui/Framework", "The UI framework shows screens, dialogs and the tutorial overlay and knows no feature."),
        ("Ui/Common", "The common widgets are the shared pieces of every screen; they reach the features only through interfaces of their own or the foundation's event hubs."),
        ("LiveEvents", "Live events run the timed events (tournaments, trials, challenges, missions, collections) on top of the economy and the common widgets."),
        ("Hub", "The hub is the world the player rebuilds and its screens, and may use every live event."),
        ("Switcher", "Switcher is the board: the level's play, its views and screens and its tutorials, and may use the hub only for what a level hands back to it."),
        ("DebuggerTools", "The debugger tools are the engineers' console over every feature."),
        ("Root", "Root is the composition root: it builds the game and runs its start-up (the game-state machine, the boot and menu states), and nothing else knows it."),
    ];

    [Fact]
    public void EveryGameFolderUsesOnlyTheFoldersBelowIt()
    {
        var sources = GameSources.Read();
        var backEdges = new SortedDictionary<(string From, string To), SortedSet<string>>();
        foreach (var file in sources.Files)
        {
            foreach (string used in file.UsedFolders)
            {
                // Economy has rank 3 and Hub rank 7, so an Economy file that names Hub is
                // reported, while the reverse passes. A used folder missing from the list ranks -1
                // and is not reported here.
                if (Rank(used) > Rank(file.Folder))
                {
                    Add(backEdges, file.Folder, used, file.Path);
                }
            }
        }

        // The compiled code catches what the text may hide: a name qualified from a parent namespace, a type reached through another.
        for (int low = 0; low < Folders.Length; low++)
        {
            string[] higher = [.. Folders.Skip(low + 1).Select(f => Namespace(f.Folder))];
            // Asks about the higher folders in one query first and goes on if it passes. The last
            // folder has nothing above it and is let through before any query is built.
            if (higher.Length == 0 || Types.InAssembly(Game).That().ResideInNamespace(Namespace(Folders[low].Folder))
                    .ShouldNot().HaveDependencyOnAny(higher).GetResult().IsSuccessful)
            {
                continue;
            }

            // The joint query cannot tell which folder was used, so after a failure each higher
            // one is asked about alone.
            for (int high = low + 1; high < Folders.Length; high++)
            {
                var result = Types.InAssembly(Game).That().ResideInNamespace(Namespace(Folders[low].Folder))
                    .ShouldNot().HaveDependencyOn(Namespace(Folders[high].Folder)).GetResult();
                // The list of failing types can be null when a query passes, and then nothing is
                // added.
                foreach (string type in result.FailingTypeNames ?? [])
                {
                    Add(backEdges, Folders[low].Folder, Folders[high].Folder, sources.FileOf(type));
                }
            }
        }

        Assert.True(backEdges.Count == 0, "Folders that use a folder above them (the rule of each folder is in this test):\n"
            + string.Join("\n", backEdges.Select(e => $"  {e.Key.From} -> {e.Key.To}: {string.Join(", ", e.Value)}")));
    }

    // A folder outside the list would escape the rules: every top folder of the game has its place.
    [Fact]
    public void EveryTopFolderOfTheGameHasARule()
    {
        var sources = GameSources.Read();
        Assert.All(sources.Files.Select(f => f.Folder).Distinct(), folder => Assert.True(Rank(folder) >= 0, folder + " has no place in the folder order"));
    }

    /// <summary>
    /// Gives -1 for a folder that is not in the list, which the test above turns into a failure.
    /// </summary>
    private static int Rank(string folder) => Array.FindIndex(Folders, f => f.Folder == folder);

    /// <summary>
    /// Turns "Ui/Common" into "VantorsMatch.Ui.Common"; the folders must therefore match the
    /// namespaces.
    /// </summary>
    private static string Namespace(string folder) => "VantorsMatch." + folder.Replace('/', '.');

    /// <summary>
    /// Creates the set on first use. Being a set, it lists a file once even if both passes find the
    /// same edge, and the sorting keeps the failure message stable.
    /// </summary>
    private static void Add(SortedDictionary<(string, string), SortedSet<string>> edges, string from, string to, string file)
    {
        if (!edges.TryGetValue((from, to), out var files))
        {
            edges[(from, to)] = files = new SortedSet<string>(StringComparer.Ordinal);
        }

        files.Add(file);
    }

    /// <summary>The game's source files with the top folders each one names, by <c>using</c> or by a qualified name.</summary>
    private sealed class GameSources
    {
        /// <summary>
        /// Covers plain, static and alias usings, with or without the global prefix. The group
        /// holds what follows "VantorsMatch.", such as "Hub.World".
        /// </summary>
        private static readonly Regex UsingLine = new(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?VantorsMatch\.([\w.]+)\s*;", RegexOptions.Multiline);
        /// <summary>
        /// The lookbehind rejects a match inside a longer name. Two name parts are enough, because
        /// only the folders under Ui need the second.
        /// </summary>
        private static readonly Regex Qualified = new(@"(?<![\w.])(?:global::)?VantorsMatch\.(\w+(?:\.\w+)?)");
        private static readonly Regex NamespaceLine = new(@"^\s*namespace\s+[\w.]+", RegexOptions.Multiline);
        /// <summary>
        /// Allows any indentation, so nested declarations match too. The captured name stops before
        /// type parameters, which is why FileOf cuts the arity off.
        /// </summary>
        private static readonly Regex Declaration = new(@"^\s*(?:(?:public|internal|sealed|static|abstract|partial|readonly|ref|file|unsafe)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)", RegexOptions.Multiline);

        public required IReadOnlyList<SourceFile> Files { get; init; }

        private Dictionary<string, string> FilesByType { get; } = new(StringComparer.Ordinal);

        public static GameSources Read()
        {
            string root = GameFolder();
            var files = new List<SourceFile>();
            // Files holds the same list that the loop fills, so it is complete only once the loop
            // has ended.
            var sources = new GameSources { Files = files };
            foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
                string[] parts = relative.Split('/');
                // Skips files that lie directly in the game's folder, since they belong to no top
                // folder, and the build and content folders.
                if (parts.Length < 2 || parts[0] is "bin" or "obj" or "Content")
                {
                    continue;
                }

                // "Ui/Common/X.cs" belongs to "Ui/Common", but "Ui/X.cs" has just two parts and
                // stays "Ui".
                string folder = parts[0] == "Ui" && parts.Length > 2 ? "Ui/" + parts[1] : parts[0];
                string text = File.ReadAllText(path);
                var used = new HashSet<string>(StringComparer.Ordinal);
                foreach (Match match in UsingLine.Matches(text))
                {
                    used.Add(TopFolder(match.Groups[1].Value));
                }

                // Using and namespace lines are cut out first, which leaves the names in the body.
                // Comments and strings are still searched, so a folder named there counts as used.
                foreach (Match match in Qualified.Matches(NamespaceLine.Replace(UsingLine.Replace(text, ""), "")))
                {
                    used.Add(TopFolder(match.Groups[1].Value));
                }

                // A folder may use itself, so its own name is no dependency.
                used.Remove(folder);
                files.Add(new SourceFile(relative, folder, used));
                string ns = NamespaceLine.Match(text).Value.Replace("namespace", "").Trim();
                foreach (Match match in Declaration.Matches(text))
                {
                    // For a type declared in several files the first one read is kept, and TryAdd
                    // ignores the rest without an error.
                    sources.FilesByType.TryAdd(ns + "." + match.Groups[1].Value, relative);
                }
            }

            return sources;
        }

        /// <summary>The file that declares a compiled type (a nested or generated type is its outer type's), else the type's name.</summary>
        public string FileOf(string typeName)
        {
            // "VantorsMatch.Hub.Box`1/Item" is cut at the slash and then at the backtick, leaving
            // "VantorsMatch.Hub.Box".
            string outer = typeName.Split('/', '+')[0].Split('`')[0];
            return FilesByType.TryGetValue(outer, out string? file) ? file : outer;
        }

        /// <summary>
        /// Must name folders just as Read does, or the ranks would not match: "Ui.Common.Effects"
        /// gives "Ui/Common" and "Hub.World" gives "Hub".
        /// </summary>
        private static string TopFolder(string ns)
        {
            string[] parts = ns.Split('.');
            return parts[0] == "Ui" && parts.Length > 1 ? "Ui/" + parts[1] : parts[0];
        }

        /// <summary>
        /// Climbs from the test's output folder until one holds both the solution file and the
        /// game's sources. At the top of the drive the parent is null, the loop ends and the
        /// exception tells where the search began.
        /// </summary>
        private static string GameFolder()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "src", "VantorsMatch");
                if (File.Exists(Path.Combine(dir.FullName, "VantorsMatch.sln")) && Directory.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new DirectoryNotFoundException("The game's source folder is not above " + AppContext.BaseDirectory);
        }
    }

    private sealed record SourceFile(string Path, string Folder, IReadOnlySet<string> UsedFolders);

    /// <summary>
    /// Runs the rule and puts the failing type names in the message, with an empty list in place of
    /// null.
    /// </summary>
    private static void Holds(ConditionList rule)
    {
        var result = rule.GetResult();
        Assert.True(result.IsSuccessful, "Types that break the rule: " + string.Join(", ", result.FailingTypeNames ?? []));
    }
}
