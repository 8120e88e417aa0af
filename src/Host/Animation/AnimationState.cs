namespace Host.Animation;

/// <summary>How one clip plays on an <see cref="AnimationPlayer"/>: its time, speed, layer and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip, ClipBinding binding)
    {
        Name = name;
        Clip = clip;
        Binding = binding;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played (a looping clip's time keeps growing; its pose is read wrapped).</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    /// <summary>Time over length: 1 is the end, a looping clip goes past it.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1f;

    /// <summary>States of higher layers are applied after lower ones and win where they animate the same property.</summary>
    public int Layer { get; set; }

    /// <summary>True while the clip plays.</summary>
    public bool Enabled { get; set; }

    public WrapMode WrapMode { get; set; }

    internal ClipBinding Binding { get; }

    internal bool FirstStep { get; set; }

    internal bool Queued { get; set; }

    internal long StartOrder { get; set; }

    /// <summary>The clip's local time now, after the wrap mode.</summary>
    internal float LocalTime => AnimationClip.Wrap(Time, Length, WrapMode);
}
