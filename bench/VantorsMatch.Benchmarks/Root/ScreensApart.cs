using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Root;

/// <summary>
/// Runs each screen of <see cref="GameScreensWindowBenchmarks"/> in a process of its own, one after another: run in
/// one process, as the in-process runner does, each screen's resident memory also held what the screens before it left.
/// </summary>
public static class ScreensApart
{
    public const string ARGUMENT = "--screens-apart";

    public static int Run(IReadOnlyList<string> runnerArguments)
    {
        var failed = 0;
        foreach (var screen in Screens())
        {
            string[] arguments = ["--filter", "*" + nameof(GameScreensWindowBenchmarks) + "." + screen, .. runnerArguments];
            using var process = Process.Start(BenchProcess.Self(captured: false, arguments))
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

    private static IEnumerable<string> Screens() => typeof(GameScreensWindowBenchmarks)
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .Where(method => method.GetCustomAttribute<BenchmarkAttribute>() != null)
        .OrderBy(method => method.MetadataToken)
        .Select(method => method.Name);
}
