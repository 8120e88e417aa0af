/*
 * Checks how the audio settings switch music and sound effects, with a real audio system and mixer
 * driven by a headless host. Music goes on and off through a fade of pitch and volume, which the
 * tests follow through the mixer's values and the step lines in the log. Most tests load the sound
 * bank first, because it brings the music parameters into the mixer, then call Start and toggle.
 * Preferences meant to apply at start must be set before Start.
 */
using System.Globalization;
using Host.Audio;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Ui.Common.Settings;

public sealed class AudioSettingsManagerTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly AudioSystem _audio;
    private readonly LocalUserPreferences _preferences;
    private readonly AudioSettingsManager _manager;

    public AudioSettingsManagerTests()
    {
        _audio = new AudioSystem(_host.Loop.Log);
        _preferences = InMemoryPreferences.Create(_loggers);
        // The manager takes its time from the host's loop, so the frame lengths that the tests
        // pass decide how far a fade gets.
        _manager = new AudioSettingsManager(_audio, _preferences, new SoundGroupPlayer(_audio), _host.Loop.Time, _loggers);
    }

    public void Dispose()
    {
        _manager.Dispose();
        _host.Dispose();
    }

    private AudioMixer Mixer => _audio.Mixer;

    /// <summary>
    /// Also asserts that both parameters exist, so it can be used only after the bank has been
    /// loaded.
    /// </summary>
    private (float Pitch, float Volume) Music()
    {
        Assert.True(Mixer.GetFloat(AudioSettingsManager.MUSIC_PITCH_PARAM, out var pitch));
        Assert.True(Mixer.GetFloat(AudioSettingsManager.MUSIC_VOLUME_PARAM, out var volume));
        return (pitch, volume);
    }

    private void LoadShippedBank() =>
        new SoundBankLoader(_audio, new ApplicationInfo("/data", ContentFolder.Path(), "test"), _loggers).Load();

    /// <summary>
    /// The music is set one frame after PostInitialize, so two frames put the start-up behind the
    /// test before it toggles anything.
    /// </summary>
    private void Start()
    {
        _host.Invoke(_manager.PostInitialize);
        _host.RunFrames(2, FRAME);
    }

    /// <summary>
    /// Evaluated anew each time it is enumerated, so it includes lines logged since. To compare
    /// with an earlier moment, store the count first.
    /// </summary>
    private IEnumerable<(float Pitch, float Volume)> Steps(string direction) =>
        _loggers.Lines.Where(line => line.Contains("Pitching " + direction + ": ", StringComparison.Ordinal)).Select(Parse);

    // "Pitching up: 0.55x playback speed, Volume: -10 dB"
    private static (float, float) Parse(string line)
    {
        // The search begins at "Pitching " because the logger's own prefix also contains a colon
        // and a space. The line above gives (0.55, -10).
        var start = line.IndexOf(": ", line.IndexOf("Pitching ", StringComparison.Ordinal), StringComparison.Ordinal) + 2;
        var speed = line[start..line.IndexOf("x playback", StringComparison.Ordinal)];
        // The 8 is the length of "Volume: ", so the slice starts at the number or its minus sign.
        var volume = line[(line.IndexOf("Volume: ", StringComparison.Ordinal) + 8)..line.LastIndexOf(" dB", StringComparison.Ordinal)];
        return (float.Parse(speed, CultureInfo.InvariantCulture), float.Parse(volume, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void MusicToggledTwiceFadesTheSecondTimeFromTheHalfFadedValuesAndEndsAtFullMusic()
    {
        LoadShippedBank();
        Start();
        Assert.Equal((1f, 0f), Music());

        _host.Invoke(() => Assert.False(_manager.ToggleMusic()));
        // The toggle's Invoke already takes the first step, so 29 more frames make 30, half a
        // second. A cubic fall towards -80 dB is then at 0.5³ × -80 = -10 dB, the middle of the
        // range below, while the pitch is near 0.55.
        _host.RunFrames(29, FRAME);
        var (halfPitch, halfVolume) = Music();
        Assert.InRange(halfPitch, 0.5f, 0.6f);
        Assert.InRange(halfVolume, -12f, -8f);

        _host.Invoke(() => Assert.True(_manager.ToggleMusic()));
        var (upPitch, upVolume) = Assert.Single(Steps("up"));
        // One frame into the new fade, the pitch has gone 1/60 of the way from where the old fade
        // left it to 1. From 0.55 that is 0.55 + 0.45 / 60 = 0.5575; a restart from the minimum
        // would give far less.
        Assert.Equal(halfPitch + FRAME * (1f - halfPitch), upPitch, 3);
        // The volume rises fast at first and then slows: after one frame it has covered 1 -
        // (59/60)³, about 0.049, of the way to 0 dB. From -10 dB that gives about -9.51.
        Assert.Equal(halfVolume - (1f - MathF.Pow(1f - FRAME, 3)) * halfVolume, upVolume, 3);

        var downSteps = Steps("down").Count();
        // 70 frames are more than a second, enough for the new fade to end and for the old one to
        // show any further step.
        _host.RunFrames(70, FRAME);
        // The replaced fade stopped at its next frame and never set its end values.
        Assert.Equal(downSteps, Steps("down").Count());
        Assert.DoesNotContain("[INFO] AudioSettingsManager: Music pitching down completed, music muted.", _loggers.Lines);
        Assert.Contains("[INFO] AudioSettingsManager: Music pitching up completed, music resumed.", _loggers.Lines);
        Assert.Equal((1f, 0f), Music());
    }

    /// <summary>
    /// The voice count is read right after the toggle, while the tape sound can still be playing:
    /// one voice with sound effects on, none with them off. The music must end muted either way.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheTapeSoundPlaysOnlyWithTheSoundEffectsOnAndTheFadeRunsEitherWay(bool gameSoundOn, int voices)
    {
        LoadShippedBank();
        _preferences.SetGameSoundOn(gameSoundOn);
        Start();

        _host.Invoke(() => _manager.ToggleMusic());
        Assert.Equal(voices, _audio.ActiveVoiceCount);
        _host.RunFrames(65, FRAME);

        Assert.Equal((AudioSettingsManager.MIN_PITCH, AudioSettingsManager.MUTED_DECIBELS), Music());
        Assert.Equal(0f, _audio.Mixer.GetOrAddBus("Music").EffectiveVolume);
    }

    [Fact]
    public void APitchDurationOfZeroReachesItsPitchOnTheFirstFrameWhileTheVolumeStillFades()
    {
        LoadShippedBank();
        Start();

        // Pitch and volume have separate durations, here 0 and 1 second. The pitch must be at its
        // minimum in the very first step, while the volume has hardly moved and is still on its
        // way 30 frames later.
        _host.Invoke(() => _manager.PitchMusicDownAsync(0f, 1f));

        var (pitch, volume) = Assert.Single(Steps("down"));
        Assert.Equal(AudioSettingsManager.MIN_PITCH, pitch, 5);
        Assert.InRange(volume, -1f, 0f);
        _host.RunFrames(30, FRAME);
        Assert.Equal(AudioSettingsManager.MIN_PITCH, Music().Pitch, 5);
        Assert.InRange(Music().Volume, -79f, -1f);
    }

    [Theory]
    [InlineData(false, AudioSettingsManager.MIN_PITCH, AudioSettingsManager.MUTED_DECIBELS, "[INFO] AudioSettingsManager: Music volume set to -80 dB.")]
    [InlineData(true, AudioSettingsManager.MAX_PITCH, AudioSettingsManager.FULL_DECIBELS, "[INFO] AudioSettingsManager: Music volume set to 0 dB.")]
    public void AtStartTheMusicIsSetOneFrameLaterWithoutAFadeOrATapeSound(bool musicOn, float pitch, float volume, string line)
    {
        LoadShippedBank();
        // Neither 0.5 nor -20 is a value the start can set, so the test sees that nothing changes
        // during PostInitialize and that both values change on the next frame.
        Mixer.SetFloat(AudioSettingsManager.MUSIC_PITCH_PARAM, 0.5f);
        Mixer.SetFloat(AudioSettingsManager.MUSIC_VOLUME_PARAM, -20f);
        _preferences.SetMusicSoundOn(musicOn);

        _host.Invoke(_manager.PostInitialize);
        Assert.Equal((0.5f, -20f), Music());
        _host.RunFrame(FRAME);

        Assert.Equal((pitch, volume), Music());
        Assert.Contains(line, _loggers.Lines);
        Assert.Equal(0, _audio.ActiveVoiceCount);
        Assert.Empty(Steps("down").Concat(Steps("up")));
    }

    [Fact]
    public void SoundOffMutesTheSixEffectBusesAndOnUnmutesThem()
    {
        LoadShippedBank();
        // Set before Start, so the muting comes from the saved preference and not from a toggle.
        // The Music bus is not in the group and must stay audible.
        _preferences.SetGameSoundOn(false);
        Start();
        // The bus name doubles as the failure message, which tells which bus was wrong.
        Assert.All(AudioSettingsManager.SOUND_GROUPS_TO_MUTE, name => Assert.True(Mixer.GetOrAddBus(name).Muted, name));
        Assert.False(Mixer.GetOrAddBus("Music").Muted);

        _host.Invoke(() => Assert.True(_manager.ToggleGameSound()));

        Assert.All(AudioSettingsManager.SOUND_GROUPS_TO_MUTE, name => Assert.False(Mixer.GetOrAddBus(name).Muted, name));
        Assert.Contains("[INFO] AudioSettingsManager: ToggleGameSound called. Old state: OFF, New state: ON", _loggers.Lines);
        Assert.True(_preferences.GetGameSoundOn());
    }

    [Fact]
    public void WithoutTheMixerValuesAFadeLogsItsErrorAndLeavesTheMixerAlone()
    {
        // No bank is loaded, so the mixer lacks the music parameters. Over the start and 70 frames
        // there must be one error in all, not one per frame, and the fade must not create the
        // parameter. The preference still switches to off.
        Start();

        _host.Invoke(() => _manager.ToggleMusic());
        _host.RunFrames(70, FRAME);

        Assert.Equal(["[ERROR] AudioSettingsManager: Failed to get pitch parameter: MusicPitch"], _loggers.Errors);
        Assert.False(Mixer.GetFloat(AudioSettingsManager.MUSIC_PITCH_PARAM, out _));
        Assert.False(_preferences.GetMusicSoundOn());
    }
}
