/*
 * Keeps the mixer in line with the stored music and sound-effect preferences. A toggle saves the
 * new value first and then applies it by reading it back, so the preferences stay the single
 * source of truth. Music changes through two mixer parameters, pitch and volume, which a
 * frame-by-frame loop moves from their current values to the target. Both directions share one
 * cancellation source, which is how a new fade stops the running one. At start the values are set
 * directly, without a fade.
 */
using System.Globalization;
using Host.Audio;
using Host.Container;
using Host.Loop;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The music and sound-effect switches, applied to the host's mixer: the music fades like a tape stopping (pitch and
/// volume falling together) or starting again, the sound effects mute and unmute their buses. One music fade runs at
/// a time; a new one takes over from wherever the running one has got to.
/// </summary>
public sealed class AudioSettingsManager : IPostInitializable, IDisposable
{
    public const string MUSIC_PITCH_PARAM = "MusicPitch";
    public const string MUSIC_VOLUME_PARAM = "MusicVolume";
    public const float DEFAULT_PITCH_DURATION = 1f;
    public const float DEFAULT_VOLUME_DURATION = 1f;
    public const int PITCH_UP_VOLUME_EXPONENT = 3;
    public const int PITCH_DOWN_VOLUME_EXPONENT = 3;
    public const float MIN_PITCH = 0.1f;
    public const float MAX_PITCH = 1f;
    public const float MUTED_DECIBELS = -80f;
    public const float FULL_DECIBELS = 0f;
    public const string TAPE_STOP_SOUND = "Audio_Tape_Stop";
    public const string TAPE_START_SOUND = "Audio_Tape_Start";

    /// <summary>The buses that carry the sound effects.</summary>
    public static readonly IReadOnlyList<string> SOUND_GROUPS_TO_MUTE =
        ["SwitcherTiles", "SFX Global", "SFX Hub", "SFX Hub High Pass", "SFX World Ambience", "SFX Animations"];

    private readonly AudioMixer _mixer;
    private readonly IUserPreferences _userPreferences;
    private readonly ISoundGroupPlayer _soundGroupPlayer;
    private readonly HostTime _time;
    private readonly ILogger _logger;
    /// <summary>
    /// Belongs to the latest fade; replaced by each new one and null before the first fade and
    /// after Dispose.
    /// </summary>
    private CancellationTokenSource? _fadeCancellation;

    public AudioSettingsManager(
        AudioSystem audio,
        IUserPreferences userPreferences,
        ISoundGroupPlayer soundGroupPlayer,
        HostTime time,
        ILoggerFactory loggerFactory)
    {
        _mixer = audio.Mixer;
        _userPreferences = userPreferences;
        _soundGroupPlayer = soundGroupPlayer;
        _time = time;
        _logger = loggerFactory.Create<AudioSettingsManager>();
    }

    public bool GetMusicOn() => _userPreferences.GetMusicSoundOn();

    public bool GetGameSoundOn() => _userPreferences.GetGameSoundOn();

    /// <summary>
    /// Returns the new state. The preference must be saved before UpdateMusic runs, because that
    /// method reads it again to choose the direction.
    /// </summary>
    public bool ToggleMusic()
    {
        var musicOn = !_userPreferences.GetMusicSoundOn();
        _userPreferences.SetMusicSoundOn(musicOn);
        UpdateMusic();
        return musicOn;
    }

    /// <summary>
    /// The effects switch at once, without a fade, and the music's parameters are left alone.
    /// </summary>
    public bool ToggleGameSound()
    {
        var wasOn = _userPreferences.GetGameSoundOn();
        var gameSoundOn = !wasOn;
        _userPreferences.SetGameSoundOn(gameSoundOn);
        _logger.Info("ToggleGameSound called. Old state: " + OnOff(wasOn) + ", New state: " + OnOff(gameSoundOn));
        UpdateGameSound();
        return gameSoundOn;
    }

    /// <summary>Mutes or unmutes the sound-effect buses by the switch; buses made later follow when this runs again.</summary>
    public void UpdateGameSound()
    {
        var muted = !_userPreferences.GetGameSoundOn();
        foreach (var name in SOUND_GROUPS_TO_MUTE)
        {
            // A bus that does not exist yet is created here, so its muted state is already set
            // when something starts to use it.
            _mixer.GetOrAddBus(name).Muted = muted;
        }
    }

    public void UpdateMusic()
    {
        var musicOn = _userPreferences.GetMusicSoundOn();
        _logger.Info("UpdateMusic: Music state is " + OnOff(musicOn));
        if (musicOn)
        {
            _logger.Info("Pitching music up and unmuting buses.");
            // The fade runs on by itself, so UpdateMusic returns before the music has reached its
            // target.
            PitchMusicUpAsync(DEFAULT_PITCH_DURATION, DEFAULT_VOLUME_DURATION).Forget();
        }
        else
        {
            _logger.Info("Pitching music down and muting buses.");
            // No bus is muted on this path; the silence comes from the volume parameter reaching
            // -80 dB.
            PitchMusicDownAsync(DEFAULT_PITCH_DURATION, DEFAULT_VOLUME_DURATION).Forget();
        }
    }

    /// <summary>The tape stops: the pitch falls evenly, the volume slowly at first and then fast.</summary>
    public Task PitchMusicDownAsync(float pitchDuration, float volumeDuration)
    {
        _logger.Info("Pitching music down...");
        // The tape sound is an effect, so it follows the effects switch and not the music switch.
        if (_userPreferences.GetGameSoundOn())
        {
            _logger.Info("Playing tape stop sound.");
            _soundGroupPlayer.PlaySoundGroup(TAPE_STOP_SOUND, 1f);
        }
        // RestartFade is evaluated before FadeAsync begins, so the older fade is already cancelled
        // when the new one reads its starting pitch and volume.
        return FadeAsync(pitchDuration, volumeDuration, down: true, RestartFade());
    }

    /// <summary>The tape starts again: the pitch rises evenly, the volume fast at first and then settling.</summary>
    public Task PitchMusicUpAsync(float pitchDuration, float volumeDuration)
    {
        _logger.Info("Pitching music up...");
        if (_userPreferences.GetGameSoundOn())
        {
            _logger.Info("Playing tape start sound.");
            _soundGroupPlayer.PlaySoundGroup(TAPE_START_SOUND, 1f);
        }
        return FadeAsync(pitchDuration, volumeDuration, down: false, RestartFade());
    }

    /// <summary>
    /// Changes the buses only and leaves the stored preference as it is, so a later UpdateGameSound
    /// sets its own listed buses again by the switch.
    /// </summary>
    public void MuteSoundGroups(IReadOnlyList<string> names) => SetMuted(names, true, "Muted sound group: ", "Muted {0} music sound groups.");

    public void UnmuteSoundGroups(IReadOnlyList<string> names) => SetMuted(names, false, "Unmuted sound group: ", "Unmuted {0} music sound groups.");

    public void PostInitialize()
    {
        // The effect buses are set immediately; only the music values wait for the next frame.
        UpdateGameSound();
        InitializeMusicSettingsAsync().Forget();
    }

    public void Dispose()
    {
        // Ends a running fade at its next check; clearing the field makes a second Dispose
        // harmless.
        if (_fadeCancellation is { IsCancellationRequested: false })
        {
            _fadeCancellation.Cancel();
            _fadeCancellation.Dispose();
        }
        _fadeCancellation = null;
    }

    // One frame late, so that the mixer's values are set after everything of the first frame has run; no fade at start.
    private async Task InitializeMusicSettingsAsync()
    {
        await HostTask.NextFrame();
        // Read after the wait, so a switch flipped during that frame is respected.
        var musicOn = _userPreferences.GetMusicSoundOn();
        _logger.Info("InitializeMusicSettings called. Music is " + OnOff(musicOn) + ".");
        var volume = musicOn ? FULL_DECIBELS : MUTED_DECIBELS;
        _mixer.SetFloat(MUSIC_PITCH_PARAM, musicOn ? MAX_PITCH : MIN_PITCH);
        _mixer.SetFloat(MUSIC_VOLUME_PARAM, volume);
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Music volume set to {0} dB.", volume));
    }

    // The running fade of either direction stops at its next frame, where it is.
    private CancellationToken RestartFade()
    {
        if (_fadeCancellation is { IsCancellationRequested: false })
        {
            // The fade loop only polls its token's cancelled flag, which still answers true once
            // the source is disposed.
            _fadeCancellation.Cancel();
            _fadeCancellation.Dispose();
        }
        _fadeCancellation = new CancellationTokenSource();
        return _fadeCancellation.Token;
    }

    private async Task FadeAsync(float pitchDuration, float volumeDuration, bool down, CancellationToken token)
    {
        // Starting from the mixer's present values, not from fixed ends, lets a fade take over
        // halfway without a jump. If either parameter cannot be read, the fade logs an error and
        // changes nothing.
        if (!_mixer.GetFloat(MUSIC_PITCH_PARAM, out var startPitch))
        {
            _logger.Error("Failed to get pitch parameter: " + MUSIC_PITCH_PARAM);
            return;
        }
        if (!_mixer.GetFloat(MUSIC_VOLUME_PARAM, out var startVolume))
        {
            _logger.Error("Failed to get volume parameter: " + MUSIC_VOLUME_PARAM);
            return;
        }
        var targetPitch = down ? MIN_PITCH : MAX_PITCH;
        var targetVolume = down ? MUTED_DECIBELS : FULL_DECIBELS;
        // The longer duration drives the loop; the shorter part reaches its target earlier and
        // holds there.
        var maxDuration = MathF.Max(pitchDuration, volumeDuration);
        var elapsed = 0f;
        while (elapsed < maxDuration)
        {
            // Checked before anything is written, so a replaced fade never overwrites a value set
            // by its successor.
            if (token.IsCancellationRequested)
            {
                return;
            }
            // Time is added before the first write, so the first step already moves the values in
            // the frame of the call, since nothing has been awaited yet.
            elapsed += _time.DeltaTime;
            var p = Progress(elapsed, pitchDuration);
            var v = Progress(elapsed, volumeDuration);
            // Halfway through a full fade v is 0.5. Going down, the curve gives 0.125, so the
            // volume has only dropped from 0 to -10 dB; going up it gives 0.875, so the volume has
            // already climbed from -80 to -10 dB. The pitch stays linear: halfway down from 1 it
            // is 0.55.
            var volumeCurve = down
                ? MathF.Pow(v, PITCH_DOWN_VOLUME_EXPONENT)
                : 1f - MathF.Pow(1f - v, PITCH_UP_VOLUME_EXPONENT);
            var pitch = startPitch + p * (targetPitch - startPitch);
            var volume = startVolume + volumeCurve * (targetVolume - startVolume);
            _mixer.SetFloat(MUSIC_PITCH_PARAM, pitch);
            _mixer.SetFloat(MUSIC_VOLUME_PARAM, volume);
            _logger.Debug(string.Format(CultureInfo.InvariantCulture,
                down ? "Pitching down: {0}x playback speed, Volume: {1} dB" : "Pitching up: {0}x playback speed, Volume: {1} dB", pitch, volume));
            await HostTask.NextFrame();
        }
        // A new fade may have begun during the last awaited frame; without this check the final
        // values below would overwrite its progress.
        if (token.IsCancellationRequested)
        {
            return;
        }
        // Sets the exact ends, which also covers two durations of zero or less, where the loop
        // never runs.
        _mixer.SetFloat(MUSIC_PITCH_PARAM, targetPitch);
        _mixer.SetFloat(MUSIC_VOLUME_PARAM, targetVolume);
        _logger.Info(down ? "Music pitching down completed, music muted." : "Music pitching up completed, music resumed.");
    }

    /// <summary>
    /// Share of the duration that has passed, held between 0 and 1: 1.5 s of a 1 s fade gives 1. A
    /// duration of zero or less counts as finished, which avoids dividing by zero.
    /// </summary>
    private static float Progress(float elapsed, float duration) => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;

    /// <summary>
    /// The summary text carries a {0} that receives the number of names; an empty list mutes
    /// nothing and reports 0.
    /// </summary>
    private void SetMuted(IReadOnlyList<string> names, bool muted, string line, string summary)
    {
        foreach (var name in names)
        {
            _mixer.GetOrAddBus(name).Muted = muted;
            _logger.Info(line + name);
        }
        _logger.Info(string.Format(CultureInfo.InvariantCulture, summary, names.Count));
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
