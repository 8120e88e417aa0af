using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A window benchmark whose operation is a whole boot, as a player starts the game: each boot in a fresh process (no
/// code compiled yet, no caches filled), a few of them in all, each run with the game's own runtime settings.
/// </summary>
public sealed class BootBenchmarkConfig : WindowBenchmarkConfig
{
    public const int BOOTS = 3;

    // The runtime settings the game ships in its runtime configuration, by the environment variable that sets each
    // (the collector's read their numbers in hexadecimal).
    private static readonly Dictionary<string, (string Name, bool Hexadecimal)> EnvironmentNames = new(StringComparer.Ordinal)
    {
        ["System.Runtime.TieredCompilation.CallCountingDelayMs"] = ("DOTNET_TC_CallCountingDelayMs", false),
        ["System.GC.Gen0MaxBudget"] = ("DOTNET_GCgen0MaxBudget", true),
    };

    public BootBenchmarkConfig()
        : base(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(BOOTS).WithWarmupCount(0).WithIterationCount(1)
            .WithInvocationCount(1).WithUnrollFactor(1).WithEnvironmentVariables(GameRuntimeSettings()), operationIsAFrame: false)
    {
    }

    /// <summary>
    /// A launched boot runs in a project the benchmark runner generates, whose runtime configuration is its own: the
    /// game's settings reach it as environment variables, read from the game's configuration beside this assembly.
    /// </summary>
    internal static EnvironmentVariable[] GameRuntimeSettings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "VantorsMatch.runtimeconfig.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var settings = new List<EnvironmentVariable>();
        if (document.RootElement.GetProperty("runtimeOptions").TryGetProperty("configProperties", out var properties))
        {
            foreach (var property in properties.EnumerateObject())
            {
                if (EnvironmentNames.TryGetValue(property.Name, out var variable))
                {
                    var value = property.Value.ValueKind switch
                    {
                        JsonValueKind.True => "1",
                        JsonValueKind.False => "0",
                        JsonValueKind.Number when variable.Hexadecimal => "0x" + property.Value.GetInt64().ToString("x", CultureInfo.InvariantCulture),
                        _ => property.Value.ToString(),
                    };
                    settings.Add(new EnvironmentVariable(variable.Name, value));
                }
            }
        }
        return settings.ToArray();
    }
}
