/*
 * Measures one frame of a running count: setup starts a single animated count on a headless host,
 * and each benchmark call advances that same count by one frame.
 */
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Objects;
using VantorsMatch.Ui.Common.Currency;

namespace VantorsMatch.Benchmarks.Ui.Common;

/// <summary>A counter counting up on the headless host, frame by frame: the amount's text is the only allocation.</summary>
[MemoryDiagnoser]
public class CurrencyCounterBenchmarks
{
    private HeadlessGameHost _host = null!;
    private CurrencyCounterView _counter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        var scene = _host.Scenes.CreateScene("Benchmark");
        _counter = GameObject.Instantiate(CurrencyCounterView.CreateTemplate(), scene).GetComponent<CurrencyCounterView>()!;
        _counter.AnimSpeed = 1_000_000f;
        _host.RunFrame();
        // Started once and never restarted between calls, so the count has to outlast the measured
        // frames; the target still fits an int (maximum 2,147,483,647).
        _counter.SetValue(2_000_000_000, animate: true);
        // Keeps the count's first sixty frames out of the measurement.
        _host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int CountingFrame()
    {
        _host.RunFrame();
        return _counter.CurrentAmount;
    }
}
