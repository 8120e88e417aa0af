/*
 * Holds the state of one sound: its clip position, volume, pitch, fade, place and callbacks.
 * FadeTo and GlideTo set a target and a rate per second, and Advance then moves the current values
 * towards them. Reset returns a voice to neutral values for its next use, while VoiceHandle checks
 * Active and Generation to tell whether its own use is still running.
 */
using System.Numerics;
using Host.Objects;

namespace Host.Audio;

/// <summary>One playing sound. Voices are pooled; a <see cref="VoiceHandle"/> names one use of a voice.</summary>
internal sealed class Voice
{
    /// <summary>
    /// A handle stores this number and goes dead once it differs.
    /// </summary>
    public int Generation;
    public bool Active;
    public SoundVariation Variation = null!;
    public AudioClip Clip = null!;
    public double Frame;
    public int DelayFrames;
    public bool Loop;
    public float Volume = 1f;
    public float BaseVolume = 1f;
    public float Pitch = 1f;
    public float PitchTarget = 1f;
    public float PitchRate;
    public float Fade = 1f;
    public float FadeTarget = 1f;
    public float FadeRate;
    public bool StopWhenSilent;
    public bool Positioned;
    public Vector3 Position;
    public Transform? Follow;
    public float GainLeft;
    public float GainRight;
    public bool Fresh;
    public long StartOrder;
    public Action<VoiceHandle>? Finished;

    public SoundGroup Group => Variation.Group;

    /// <summary>
    /// Leaves Generation and StartOrder as they are, and drops the clip, the followed transform and
    /// the callbacks so that an idle voice does not keep them alive.
    /// </summary>
    public void Reset()
    {
        Active = false;
        Variation = null!;
        Clip = null!;
        Frame = 0;
        DelayFrames = 0;
        Loop = false;
        Volume = 1f;
        BaseVolume = 1f;
        Pitch = PitchTarget = 1f;
        PitchRate = 0f;
        Fade = FadeTarget = 1f;
        FadeRate = 0f;
        StopWhenSilent = false;
        Positioned = false;
        Position = Vector3.Zero;
        Follow = null;
        GainLeft = GainRight = 0f;
        Fresh = true;
        Finished = null;
    }

    /// <summary>
    /// The rate comes from the distance left, so a fade begun midway still takes the full time:
    /// from 0.5 to 0 in 2 s is 0.25 per second. Each call also replaces the stop flag of the fade
    /// before it.
    /// </summary>
    public void FadeTo(float target, float seconds, bool stop)
    {
        FadeTarget = target;
        StopWhenSilent = stop;
        if (seconds <= 0f)
        {
            Fade = target;
            FadeRate = 0f;
            return;
        }
        FadeRate = MathF.Abs(target - Fade) / seconds;
    }

    public void GlideTo(float target, float seconds)
    {
        // The floor keeps the pitch above zero, whatever target is asked for.
        PitchTarget = MathF.Max(0.01f, target);
        if (seconds <= 0f)
        {
            Pitch = PitchTarget;
            PitchRate = 0f;
            return;
        }
        PitchRate = MathF.Abs(PitchTarget - Pitch) / seconds;
    }

    /// <summary>
    /// A followed transform takes precedence over the stored position.
    /// </summary>
    public Vector3 WorldPosition => Follow != null ? Follow.Position : Position;

    /// <summary>Moves the fade and the pitch glide on by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        Fade = MoveTowards(Fade, FadeTarget, FadeRate * seconds);
        Pitch = MoveTowards(Pitch, PitchTarget, PitchRate * seconds);
    }

    private static float MoveTowards(float current, float target, float step)
    {
        if (step <= 0f)
        {
            return current;
        }
        // Stops exactly at the target instead of overshooting: from 0.9 towards 1 with a step of
        // 0.25 gives 1.
        return current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step);
    }
}
