using System.Diagnostics;
using Host.Drawing;
using Host.Loop;
using TestSupport;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;
using Xunit.Abstractions;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>
/// The prewarm's play in a real window, where the pools fill over frames of the window's own time. It shares the
/// window collection: a window beside the parallel headless tests has been seen to corrupt the native heap.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class EffectPrewarmPlayWindowTests(ITestOutputHelper output)
{
    [WindowTheory]
    [MemberData(nameof(EffectPrewarmPlayTests.Levels), MemberType = typeof(EffectPrewarmPlayTests))]
    public void Playing_a_level_in_the_window_makes_no_effect_for_the_first_time_after_its_intro(int ordinal)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-prewarm-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            EffectSpawner? spawner = null;
            var frames = new FrameClock(() => (spawner ??= BoardWindow.FindScope(host) is { IsBuilt: true } scope ? scope.Container.Resolve<EffectSpawner>() : null)?.IsPrewarming ?? false);
            host.Loop.AddInputPoller(frames);
            using var scene = new BoardScene(host, EffectPrewarmPlayTests.Level(ordinal), 540, 960, hintsOn: false, engineTicks: true);
            output.WriteLine($"level {ordinal} start: {frames.Counted} frames of prewarm, the slowest {frames.Slowest:F1} ms");
            Assert.False(scene.Resolve<EffectSpawner>().IsPrewarming, "The prewarm was still filling pools when the intro ended");

            var made = EffectPrewarmPlayTests.PlayToTheEnd(scene, ordinal, output);

            Assert.True(made.Count == 0, $"Level {ordinal} made its first {string.Join(", ", made)} in play");
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    // The wall time of the frames during which the condition held, from one frame's start to the next's.
    private sealed class FrameClock(Func<bool> counting) : IInputPoller
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private double _last;
        private bool _wasCounting;

        public double Slowest { get; private set; }

        public int Counted { get; private set; }

        public void Poll(HostTime time)
        {
            var now = _clock.Elapsed.TotalMilliseconds;
            var counts = counting();
            if (_wasCounting || counts)
            {
                Slowest = Math.Max(Slowest, now - _last);
                Counted++;
            }
            _wasCounting = counts;
            _last = now;
        }
    }
}
