/*
 * Checks when a haptic event reaches the output and with which values. PlatformHaptics is built
 * from a small tuning, a device that does or does not vibrate, the player's switch and an output
 * that records instead of vibrating. Further tests cover the stored switch itself and the
 * component that turns button clicks into haptic events.
 */
using Host.Loop;
using Host.Ui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Haptics;

public sealed class PlatformHapticsTests
{
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly LocalUserPreferences _preferences;
    private readonly HapticsSettingsManager _settings;
    private readonly RecordingOutput _output = new();

    public PlatformHapticsTests()
    {
        // The settings manager works on this same preferences object, so a test can set the switch
        // through one and read it through the other.
        _preferences = InMemoryPreferences.Create(_loggers);
        _settings = new HapticsSettingsManager(_preferences);
    }

    /// <summary>
    /// MATCH is the one tuned event, which leaves BUTTON to serve as the untuned case. The two
    /// output levels differ so that the recorded level, 0.8, shows which of them was used.
    /// </summary>
    private static readonly HapticConfigs Tuning = new()
    {
        HapticEventConfigs = [new HapticEventConfig { HapticEvent = HapticEvent.MATCH, Amplitude = 0.4f, FrequencyShift = 0.2f }],
        AndroidOutputLevel = 0.8f,
        IOSOutputLevel = 0.5f,
    };

    private PlatformHaptics Haptics(bool deviceVibrates) =>
        new(Tuning, new Capabilities(deviceVibrates), _settings, _output, _loggers);

    private IEnumerable<string> Warnings => _loggers.Lines.Where(line => line.Contains("Missing haptic clip", StringComparison.Ordinal));

    [Fact]
    public void ATunedEventIsFeltWithItsTuningAndAnUntunedOneIsReported()
    {
        var haptics = Haptics(deviceVibrates: true);

        haptics.Play(HapticEvent.MATCH);
        haptics.Play(HapticEvent.BUTTON);
        // NONE has no tuning either, but must pass without a warning: the only one expected is for
        // BUTTON.
        haptics.Play(HapticEvent.NONE);

        var (config, level) = Assert.Single(_output.Played);
        Assert.Equal((HapticEvent.MATCH, 0.4f, 0.2f, 0.8f), (config.HapticEvent, config.Amplitude, config.FrequencyShift, level));
        Assert.Contains("Missing haptic clip for event BUTTON", Assert.Single(Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row turns off one condition and leaves the other on, so either of them must be enough
    /// for silence.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NothingIsFeltOrLoggedWithTheSwitchOffOrOnADeviceWithoutHaptics(bool switchOn, bool deviceVibrates)
    {
        _preferences.SetHapticsOn(switchOn);
        var haptics = Haptics(deviceVibrates);

        // The loop includes untuned events. They stay out of the log only if the switch and the
        // device are checked before a missing tuning is reported.
        foreach (var hapticEvent in Enum.GetValues<HapticEvent>())
        {
            haptics.Play(hapticEvent);
        }

        Assert.Empty(_output.Played);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheShippedWiringIsSilentOnTheDesktop()
    {
        var capabilities = new HapticCapabilities();
        // These are the real capabilities, not the test's own class; all three answers must be
        // false.
        Assert.False(capabilities.SupportsHaptics() || capabilities.SupportsBasicHaptics() || capabilities.SupportsHapticClips());

        new PlatformHaptics(Tuning, capabilities, _settings, _output, _loggers).Play(HapticEvent.MATCH);
        Assert.Empty(_output.Played);
    }

    [Fact]
    public void TogglingTwiceAnswersTheNewValueEachTimeAndEndsWhereItStarted()
    {
        Assert.True(_settings.GetHapticsOn());

        // The returned value is the new one, and it is already stored when the call returns.
        Assert.False(_settings.ToggleHaptics());
        Assert.False(_preferences.GetHapticsOn());
        Assert.True(_settings.ToggleHaptics());
        Assert.True(_preferences.GetHapticsOn());
    }

    [Fact]
    public void AButtonIsFeltOnEveryClickWhileItsHapticsComponentIsEnabled()
    {
        using var host = new HeadlessGameHost();
        var heard = new List<HapticEvent>();
        var go = host.Scenes.CreateScene("Ui").CreateGameObject("Play");
        var button = go.AddComponent<Button>();
        var clickHaptics = go.AddComponent<ButtonClickHaptics>();
        // No container injects the component here, so it is given its haptics by hand, before the
        // frame that lets it start.
        clickHaptics.Construct(new HeardHaptics(heard));
        host.RunFrame(1 / 60.0);

        button.OnPointerClick(null!);
        button.OnPointerClick(null!);
        // The button still takes the third click, but the disabled component adds nothing: three
        // clicks, two events.
        clickHaptics.Enabled = false;
        button.OnPointerClick(null!);

        Assert.Equal([HapticEvent.BUTTON, HapticEvent.BUTTON], heard);
    }

    private sealed class Capabilities(bool supports) : IHapticsCapabilities
    {
        public bool SupportsHaptics() => supports;
    }

    private sealed class RecordingOutput : IHapticOutput
    {
        public List<(HapticEventConfig Config, float Level)> Played { get; } = [];

        public void Play(HapticEventConfig config, float outputLevel) => Played.Add((config, outputLevel));

        public void Stop()
        {
        }
    }

    private sealed class HeardHaptics(List<HapticEvent> heard) : IHaptics
    {
        /// <summary>
        /// The interface demands this event; the empty accessors drop any handler, since this class
        /// never raises it.
        /// </summary>
        public event Action<HapticEvent> ClipLoadedEvent
        {
            add { }
            remove { }
        }

        public void Play(HapticEvent hapticEvent) => heard.Add(hapticEvent);

        public void StopPlaying()
        {
        }
    }
}
