using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Root;

/// <summary>
/// Runs each screen of <see cref="GameScreensWindowBenchmarks"/> in a process of its own, one after another, and there
/// only the screen's own counts, without the runner: run in one process, as the in-process runner does, each screen's
/// resident memory also held what the screens before it left, and the runner's own code and results (about 10-15 MB)
/// are not the game's. Screens may be named to run only those.
/// </summary>
public static class ScreensApart
{
    public const string ARGUMENT = "--screens-apart";

    /// <summary>Given with a screen's name, the process reaches that screen and counts it (what each process of the apart run does).</summary>
    public const string SCREEN_ARGUMENT = "--screen";

    public static int Run(IReadOnlyList<string> screens)
    {
        var all = Screens().ToArray();
        if (screens.FirstOrDefault(screen => !all.Contains(screen)) is { } unknown)
        {
            Console.WriteLine($"There is no screen {unknown}; the screens are {string.Join(", ", all)}.");
            return 1;
        }
        var failed = 0;
        foreach (var screen in screens.Count == 0 ? all : screens)
        {
            using var process = Process.Start(BenchProcess.Self(captured: false, SCREEN_ARGUMENT, screen))
                ?? throw new InvalidOperationException("The run of " + screen + " did not start.");
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Console.WriteLine($"SCREEN {screen}: its run ended with {process.ExitCode}");
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Reaches the screen as its benchmark's setup does, runs the frames the runner would, then counts it as its cleanup does.</summary>
    public static int RunOne(string screen)
    {
        var setup = typeof(GameScreensWindowBenchmarks).GetMethods()
            .FirstOrDefault(method => method.GetCustomAttribute<GlobalSetupAttribute>()?.Targets.Contains(screen) == true);
        if (setup == null)
        {
            Console.WriteLine($"There is no screen {screen}; the screens are {string.Join(", ", Screens())}.");
            return 1;
        }
        var benchmarks = new GameScreensWindowBenchmarks();
        try
        {
            setup.Invoke(benchmarks, null);
            benchmarks.RunAsTheRunnerWould();
        }
        finally
        {
            benchmarks.Cleanup();
        }
        return 0;
    }

    private static IEnumerable<string> Screens() => typeof(GameScreensWindowBenchmarks)
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .Where(method => method.GetCustomAttribute<BenchmarkAttribute>() != null)
        .OrderBy(method => method.MetadataToken)
        .Select(method => method.Name);
}
