/*
 * Checks that a setting-changed event flips the stored switch belonging to its key and leaves the
 * others alone. The constructor builds the listener with its three managers over one set of
 * in-memory preferences, on a headless host. The tests raise events through that host and then
 * read the preferences, so they judge the saved value and not what a manager reports.
 */
using Host.Audio;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Ui.Common.Settings;

public sealed class SettingsEventListenerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly SettingsEvents _events = new();
    private readonly LocalUserPreferences _preferences;
    private readonly AudioSettingsManager _audio;
    private readonly SettingsEventListener _listener;

    public SettingsEventListenerTests()
    {
        _preferences = InMemoryPreferences.Create(_loggers);
        var audio = new AudioSystem(_host.Loop.Log);
        _audio = new AudioSettingsManager(audio, _preferences, new SoundGroupPlayer(audio), _host.Loop.Time, _loggers);
        _listener = new SettingsEventListener(
            _events, _audio, new GameSettingsManager(_preferences), new HapticsSettingsManager(_preferences), _loggers);
        _listener.Initialize();
    }

    public void Dispose()
    {
        _audio.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Bundles all four stored switches so that one comparison covers the flipped one and the three
    /// that must stay.
    /// </summary>
    private (bool Music, bool Sound, bool Hints, bool Haptics) Switches() =>
        (_preferences.GetMusicSoundOn(), _preferences.GetGameSoundOn(), _preferences.GetHintsOn(), _preferences.GetHapticsOn());

    /// <summary>
    /// All switches start on, so MusicOn gives (false, true, true, true) after one event and all
    /// true after the second.
    /// </summary>
    [Theory]
    [InlineData(SettingsKey.MusicOn, false, true, true, true)]
    [InlineData(SettingsKey.GameSoundOn, true, false, true, true)]
    [InlineData(SettingsKey.HintsOn, true, true, false, true)]
    [InlineData(SettingsKey.HapticsOn, true, true, true, false)]
    public void EachEventFlipsTheSwitchOfItsKeyOnceAndNoOther(SettingsKey key, bool music, bool sound, bool hints, bool haptics)
    {
        _host.Invoke(() => _events.SettingValueChanged(key));
        Assert.Equal((music, sound, hints, haptics), Switches());

        _host.Invoke(() => _events.SettingValueChanged(key));
        Assert.Equal((true, true, true, true), Switches());
    }

    [Fact]
    public void AnUnknownKeyOnlyWarnsAndDisposingStopsListening()
    {
        // Drops lines logged during set-up, because the list is compared whole below.
        _loggers.Lines.Clear();
        _host.Invoke(() => _events.SettingValueChanged((SettingsKey)7));

        Assert.Equal(["[WARN] SettingsEventListener: Settings processing for key: 7 isn't implemented"], _loggers.Lines);
        Assert.Equal((true, true, true, true), Switches());

        _listener.Dispose();
        // Finds the handlers by event name; null means no subscriber is left.
        Assert.Null(HubListeners.Of(_events, "OnSettingValueChanged"));
    }
}
