using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A normal boot (not the first launch: the brand image, the game-end notice, then the menu) in a 540 x 960 window at
/// the game's own frame cap, from the boot scene to the settled menu. Reported beside the boot's time: the longest
/// frame after the first, and the "cannot keep up" warnings the loop logged.
/// </summary>
[Config(typeof(BootBenchmarkConfig))]
public class BootRenderBenchmark
{
    private const int MAX_FRAMES = 3000;

    private string _dataPath = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-boot-" + Guid.NewGuid().ToString("N"));
        // The first launch plays the intro and asks its questions once; the boots measured come after it.
        Boot(out _, out _);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataPath, true);

    [Benchmark]
    public void NormalBoot()
    {
        var frames = Boot(out var longest, out var warnings);
        WindowFigures.RecordMax(nameof(NormalBoot), WindowFigures.LONGEST_FRAME, longest.TotalMilliseconds);
        WindowFigures.RecordMax(nameof(NormalBoot), WindowFigures.LAG_WARNINGS, warnings);
        Console.WriteLine($"Boot: {frames} frames, longest after the first {longest.TotalMilliseconds:0.0} ms, {warnings} lag warnings");
    }

    private int Boot(out TimeSpan longest, out int warnings)
    {
        var log = new StringWriter();
        RootLifetimeScope? root = null;
        longest = TimeSpan.Zero;
        using (var window = new BenchWindow(uncapped: false, log: log, dataPath: _dataPath))
        {
            var host = window.Host;
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            var clock = new Stopwatch();
            var frame = 0;
            for (; !InMenu(host.Loop, root); frame++)
            {
                if (frame == MAX_FRAMES)
                {
                    throw new TimeoutException("The boot did not reach the menu within " + MAX_FRAMES + " frames:\n" + log);
                }
                AnswerDialog(root);
                clock.Restart();
                window.Frame();
                if (frame > 0 && clock.Elapsed > longest)
                {
                    longest = clock.Elapsed;
                }
            }
            warnings = log.ToString().Split('\n').Count(line => line.Contains("cannot keep up", StringComparison.Ordinal));
            return frame;
        }
    }

    private static bool InMenu(global::Host.Loop.MainLoop loop, RootLifetimeScope? root) =>
        root is { IsBuilt: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Menu
        && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 }
        && TweenRunner.Of(loop).ActiveCount == 0;

    // Every dialog of a start is answered as soon as it takes input: its OK where it has one, otherwise its refusal.
    private static void AnswerDialog(RootLifetimeScope? root)
    {
        if (root is not { IsBuilt: true } || !root.Container.Resolve<UiService>().TryGetCurrentDialog(out var dialog)
            || root.InputBlockerService is not { } blocker || blocker.InputIsBlocked())
        {
            return;
        }
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        var answer = buttons.FirstOrDefault(b => b.GameObject.Name == "OkButton") ?? buttons.FirstOrDefault(b => b.GameObject.Name == "DenyButton");
        answer?.OnPointerClick(null!);
    }
}
