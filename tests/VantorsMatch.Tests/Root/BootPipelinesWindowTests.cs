using Host.Drawing;
using Host.Loop;
using Host.RenderPasses;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The pipelines the start draws, against the list the game ships to draw ahead: a new player's first launch onto the
/// board of level 1, the next launch back onto it, and a returning player's boot into the hub, each in its window with every dialog answered as it
/// takes input (of the hub, the world's pipelines: its screen's pictures follow the day's events). A pipeline they draw
/// that the list lacks would be compiled mid-boot on a device's first launch; run with UPDATE_BOOT_PIPELINES=1 to add
/// what they drew to the list.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BootPipelinesWindowTests
{
    private const int MAX_FRAMES = 3000;

    [WindowFact]
    public void EveryPipelineOfAFirstLaunchALaterOneAndABootIntoTheHubIsShippedToBeDrawnAhead()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-pipelines-" + Guid.NewGuid().ToString("N"));
        try
        {
            var drawn = new SortedSet<string>(StringComparer.Ordinal);
            drawn.UnionWith(Boot(dataPath, GameStateId.Switcher, out var firstLaunchLog));
            Assert.DoesNotContain(firstLaunchLog, line => line.Contains("GpuPipelines:", StringComparison.Ordinal) || line.Contains("BootPipelines:", StringComparison.Ordinal));
            // A later launch: the brand image and the game-end notice, back onto the board.
            drawn.UnionWith(Boot(dataPath, GameStateId.Switcher, out _));
            File.WriteAllText(Path.Combine(dataPath, "storage-service", "BackendLevelData.json"), "{\"ConsecutiveWins\":1,\"GlobalOrdinalLevel\":2}");
            // The hub's screen shows the day's events and offers, whose pictures differ from day to day: of the hub,
            // only the world's own pipelines must be in the list (the update adds the rest of what it drew too).
            var hub = Boot(dataPath, GameStateId.Hub, out _);
            var required = new SortedSet<string>(drawn, StringComparer.Ordinal);
            required.UnionWith(hub.Where(line => !line.StartsWith("list|", StringComparison.Ordinal)));
            drawn.UnionWith(hub);

            var source = SourceList();
            if (Environment.GetEnvironmentVariable("UPDATE_BOOT_PIPELINES") == "1")
            {
                // Added to what is there: a pipeline that one run draws and another does not (a dialog's timing) stays.
                var all = new SortedSet<string>(BootPipelines.Read(ContentFolder(source)), StringComparer.Ordinal);
                all.UnionWith(drawn);
                File.WriteAllText(source, Newtonsoft.Json.JsonConvert.SerializeObject(new { pipelines = all }, Newtonsoft.Json.Formatting.Indented) + "\n");
            }
            var shipped = BootPipelines.Read(ContentFolder(source)).ToHashSet(StringComparer.Ordinal);
            var missing = required.Where(line => !shipped.Contains(line)).ToList();
            Assert.True(missing.Count == 0, "The start draws pipelines that " + source + " lacks (run this test with UPDATE_BOOT_PIPELINES=1 to write it):\n"
                + string.Join('\n', missing));
        }
        finally
        {
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    // Boots until the state is settled, and gives the pipelines the window drew.
    private static IReadOnlyList<string> Boot(string dataPath, GameStateId state, out List<string> log)
    {
        var lines = new StringWriter();
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = lines, Width = 540, Height = 960 });
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            for (var frame = 0; !SettledBoot.IsSettled(host.Loop, root, out _); frame++)
            {
                Assert.True(frame < MAX_FRAMES, "The boot did not settle:\n" + lines);
                SettledBoot.AnswerDialog(root);
                host.RunFrame();
            }
            Assert.True(SettledBoot.IsSettled(host.Loop, root, out var settled) && settled == state, "The boot settled in " + settled + ", not " + state);
            // The settled screen's first moments: its idle animations and the first dialog coming in.
            host.RunFrames(120);
            log = lines.ToString().Split('\n').ToList();
            return GpuPipelines.Seen;
        }
        finally
        {
            host.Close();
        }
    }

    private static string ContentFolder(string list) => Path.GetDirectoryName(Path.GetDirectoryName(list))!;

    // The list in the source tree, which the game's build copies beside it.
    private static string SourceList()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "VantorsMatch.sln")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "src", "VantorsMatch", "Content", BootPipelines.FILE);
    }
}
