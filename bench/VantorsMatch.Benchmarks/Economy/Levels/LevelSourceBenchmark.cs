/*
 * Compares two routes to the same level: reading it from a file and taking it from a backend
 * override. Setup serializes a default level once and uses that text for both, so the content is
 * equal and only the route differs. Two override services share the backend stub and the file
 * loader, and the toggle passed to each selects its route.
 */
using System.Net;
using BenchmarkDotNet.Attributes;
using SharedModel.Json;
using Switcher.Engine.Levels;
using VantorsMatch.Benchmarks.Analytics;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Benchmarks.Economy.Levels;

/// <summary>
/// One level from the level source, as a level start and every hub entry ask for it: the shipped file read and
/// parsed, and a backend override of it parsed and checked in its place.
/// </summary>
[MemoryDiagnoser]
public class LevelSourceBenchmark
{
    private string _basePath = null!;
    private LevelOverrideService _fromFile = null!;
    private LevelOverrideService _fromOverride = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loggers = new SilentLoggerFactory();
        var json = new JsonSerializerFactory(loggers);
        var text = json.SwitcherSerializer().Serialize(LevelLoader.CreateDefaultLevel());
        _basePath = Directory.CreateTempSubdirectory("vantors-bench-levels-").FullName;
        // Progression 1 and level 57 must match the override's ids and the arguments in both
        // benchmarks, or the requests would miss the prepared level.
        var path = RuntimeLevelLoadService.GetLevelDataPath(_basePath, 1, 57);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);

        var files = new RuntimeLevelLoadService(_basePath, new LevelAbTestingService(), new DroppingTracker(), loggers);
        var backend = new OneOverride(new LevelOverride { ProgressionId = 1, LevelOrdinal = 57, LevelData = text });
        _fromFile = new LevelOverrideService(new BackendConfiguration(), backend, new Toggle(false), json, loggers, files);
        _fromOverride = new LevelOverrideService(new BackendConfiguration(), backend, new Toggle(true), json, loggers, files);
        // Fetches the override and blocks until it is done, so the benchmark measures later level
        // requests and not this call.
        _fromOverride.GetBackendLevelOverrideAsync().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_basePath, recursive: true);

    [Benchmark(Baseline = true)]
    public Task<LevelData?> ShippedFile() => _fromFile.GetLevelDataAsync(1, 57, CancellationToken.None);

    [Benchmark]
    public Task<LevelData?> BackendOverride() => _fromOverride.GetLevelDataAsync(1, 57, CancellationToken.None);

    private sealed class Toggle(bool on) : IConfigurationService
    {
        /// <summary>
        /// Gives the same answer for every key, so each setting the service asks for reads as on or
        /// off together.
        /// </summary>
        public IValue GetValue(string key) => new SourcelessValue(on ? "true" : "false");

        public bool IsRemoteConfigAvailable() => false;
    }

    private sealed class OneOverride(LevelOverride levelOverride) : IBackendConnection
    {
        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            throw new NotSupportedException();

        /// <summary>
        /// The compiler can't convert the concrete result to BackendResult&lt;T&gt;, hence the
        /// detour through object. The cast succeeds only when T is LevelOverrideResponse; another T
        /// throws InvalidCastException.
        /// </summary>
        public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            Task.FromResult((BackendResult<T>)(object)BackendResult.CreateSuccess(
                HttpStatusCode.OK, new LevelOverrideResponse { LevelOverride = [levelOverride] }));
    }
}
