using Host.Tweening;

namespace VantorsMatch.Switcher.Views;

/// <summary>The designer values of the merge slide.</summary>
public sealed class MergeAnimationSettings
{
    /// <summary>Seconds the copies slide into the creation cell.</summary>
    public float Duration { get; set; } = 0.23f;

    public KeyframeCurve Curve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
}
