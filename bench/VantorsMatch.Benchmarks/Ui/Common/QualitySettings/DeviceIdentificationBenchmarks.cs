using System.Globalization;
using BenchmarkDotNet.Attributes;
using SharedModel.Logging;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Benchmarks.Ui.Common.QualitySettings;

/// <summary>
/// One identification of a device on a benchmark table of 2,000 models and 200 chips: a model found as it is, a
/// model variant found through the suffix list (eleven scans), and an unknown phone placed by its chip's nearest
/// kin. Identification runs a handful of times per start; it should stay well under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class DeviceIdentificationBenchmarks
{
    private readonly ILogger _logger = new SilentLoggerFactory().Create("Benchmark");
    private BenchmarkDataAsset _table = new();

    [GlobalSetup]
    public void Setup()
    {
        var table = new BenchmarkDataAsset();
        for (var i = 0; i < 2000; i++)
        {
            var id = "sm-a" + (100 + i).ToString(CultureInfo.InvariantCulture) + "z";
            table.Devices.Add(new DeviceInfo { Name = id, DeviceId = id, Score = 1000 + i });
        }
        table.Devices.Add(new DeviceInfo { Name = "sm-g991b", DeviceId = "sm-g991b", Score = 6400 });
        for (var i = 0; i < 200; i++)
        {
            table.GpuChips.Add(new ChipInfo { Name = "mali-g" + (i + 10).ToString(CultureInfo.InvariantCulture) + " mp4", Score = 900 + i });
        }
        table.GpuChips.Add(new ChipInfo { Name = "adreno 610", Score = 1300 });
        _table = table;
    }

    [Benchmark(Baseline = true)]
    public ChipInfo? ExactModel() => _table.GetDeviceInfo("sm-g991b", "whatever", _logger);

    [Benchmark]
    public ChipInfo? ModelVariant() => _table.GetDeviceInfo("samsung SM-G991U", "whatever", _logger);

    [Benchmark]
    public ChipInfo? NearestChip() => _table.GetDeviceInfo("Unknown phone", "Adreno (TM) 619", _logger);
}
