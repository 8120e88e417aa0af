using System.Numerics;
using Host.Objects;

namespace Host.Audio;

/// <summary>
/// One play of a sound. A handle stays safe after its sound has ended: its voice may play something else by then,
/// and the handle then reads as not playing and changes nothing. <c>default</c> is a handle of nothing.
/// </summary>
public readonly struct VoiceHandle : IEquatable<VoiceHandle>
{
    private readonly Voice? _voice;
    private readonly int _generation;

    internal VoiceHandle(Voice voice)
    {
        _voice = voice;
        _generation = voice.Generation;
    }

    /// <summary>False for a handle of nothing (an unknown group, or a group without variations).</summary>
    public bool IsValid => _voice != null;

    /// <summary>Playing, or waiting for its delay to pass.</summary>
    public bool IsPlaying => Live != null;

    public string GroupName => Live?.Group.Name ?? string.Empty;

    public string VariationName => Live?.Variation.Name ?? string.Empty;

    public SoundVariation? Variation => Live?.Variation;

    /// <summary>The voice's own volume (1 unless changed), before the group's, the bus's and any fade.</summary>
    public float Volume
    {
        get => Live?.Volume ?? 0f;
        set
        {
            if (Live is { } voice)
            {
                voice.Volume = MathF.Max(0f, value);
            }
        }
    }

    /// <summary>The voice's pitch factor (the variation's times the caller's); a running glide moves it.</summary>
    public float Pitch
    {
        get => Live?.Pitch ?? 0f;
        set => Live?.GlideTo(value, 0f);
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Live is { } voice ? (float)(voice.Frame / voice.Clip.SampleRate) : 0f;
        set
        {
            if (Live is { } voice)
            {
                voice.Frame = Math.Clamp(value * (double)voice.Clip.SampleRate, 0.0, Math.Max(0, voice.Clip.FrameCount - 1));
            }
        }
    }

    /// <summary>Where a positioned voice sounds (following its transform when it has one).</summary>
    public Vector3 Position
    {
        get => Live?.WorldPosition ?? Vector3.Zero;
        set
        {
            if (Live is { } voice)
            {
                voice.Positioned = true;
                voice.Follow = null;
                voice.Position = value;
            }
        }
    }

    public Transform? Follow => Live?.Follow;

    /// <summary>Ends the sound at once; its finished callbacks run before this returns.</summary>
    public void Stop()
    {
        if (Live is { } voice)
        {
            voice.Group.System.StopVoice(voice);
        }
    }

    /// <summary>Fades to silence over <paramref name="seconds"/> and stops.</summary>
    public void FadeOut(float seconds) => Live?.FadeTo(0f, seconds, stop: true);

    /// <summary>Fades from silence to full over <paramref name="seconds"/>.</summary>
    public void FadeIn(float seconds)
    {
        if (Live is { } voice)
        {
            voice.Fade = 0f;
            voice.FadeTo(1f, seconds, stop: false);
        }
    }

    /// <summary>Glides the pitch to <paramref name="target"/> over <paramref name="seconds"/> (at once for 0).</summary>
    public void GlidePitch(float target, float seconds) => Live?.GlideTo(target, seconds);

    /// <summary>Glides the pitch by <paramref name="offset"/> from where it stands.</summary>
    public void GlidePitchBy(float offset, float seconds)
    {
        if (Live is { } voice)
        {
            voice.GlideTo(voice.PitchTarget + offset, seconds);
        }
    }

    /// <summary>Calls <paramref name="callback"/> once when the sound ends, by reaching its end or by being stopped.</summary>
    public void OnFinished(Action<VoiceHandle> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Live is { } voice)
        {
            voice.Finished += callback;
        }
    }

    public void RemoveFinished(Action<VoiceHandle> callback)
    {
        if (Live is { } voice)
        {
            voice.Finished -= callback;
        }
    }

    private Voice? Live => _voice is { Active: true } voice && voice.Generation == _generation ? voice : null;

    public bool Equals(VoiceHandle other) => _voice == other._voice && _generation == other._generation;

    public override bool Equals(object? obj) => obj is VoiceHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_voice, _generation);

    public static bool operator ==(VoiceHandle left, VoiceHandle right) => left.Equals(right);

    public static bool operator !=(VoiceHandle left, VoiceHandle right) => !left.Equals(right);
}
