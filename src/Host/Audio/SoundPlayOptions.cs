using System.Numerics;
using Host.Objects;

namespace Host.Audio;

/// <summary>
/// How to play a group once: <c>SoundPlayOptions.Default with { Delay = 0.5f, Follow = transform }</c>. A sound is
/// 2D unless it has a <see cref="Position"/> or a transform to <see cref="Follow"/>.
/// </summary>
public readonly record struct SoundPlayOptions
{
    public static readonly SoundPlayOptions Default = new() { Volume = 1f, Pitch = 1f };

    /// <summary>Linear factor on the variation's volume.</summary>
    public float Volume { get; init; }

    /// <summary>Factor on the variation's pitch.</summary>
    public float Pitch { get; init; }

    /// <summary>Seconds before the sound starts.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds into the clip where it starts.</summary>
    public float StartTime { get; init; }

    /// <summary>Seconds over which the sound rises from silence; 0 for none.</summary>
    public float FadeIn { get; init; }

    /// <summary>The variation to play by name; the group's choice when null or unknown.</summary>
    public string? Variation { get; init; }

    public Vector3? Position { get; init; }

    /// <summary>A transform the sound follows; it stops when the transform's object is destroyed.</summary>
    public Transform? Follow { get; init; }

    /// <summary>Loops whatever the variation says; null keeps the variation's flag.</summary>
    public bool? Loop { get; init; }
}
