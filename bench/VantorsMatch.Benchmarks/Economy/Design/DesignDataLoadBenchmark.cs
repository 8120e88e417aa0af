using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Worlds;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Benchmarks.Economy.Design;

/// <summary>
/// The design data as the root scope takes it at start-up: every shipped design file read, checked and linked, the
/// world model built, and the model indexed for the hub. It runs once per start, so it must stay well under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class DesignDataLoadBenchmark
{
    private readonly string _content = ApplicationInfo.DefaultShippedDataPath();
    private readonly SilentLoggerFactory _loggers = new();
    private DesignData _loaded = null!;

    [GlobalSetup]
    public void Setup() => _loaded = DesignDataLoader.Load(_content, _loggers, VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);

    [Benchmark(Baseline = true)]
    public IGameProgressionDataService LoadAndIndex() =>
        new GameProgressionDataService(DesignDataLoader.Load(_content, _loggers, VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn).GameProgressionData);

    [Benchmark]
    public IGameProgressionData ConvertWorldModel() => _loaded.GameProgressionDataSo.GetGameProgressionData();
}
