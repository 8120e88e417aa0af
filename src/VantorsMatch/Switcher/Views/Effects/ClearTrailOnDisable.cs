using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Clears its trail when the pooled object goes back to its pool, so its next use draws no streak from the old place.</summary>
public sealed class ClearTrailOnDisable : Component
{
    public TrailRenderer? TrailRenderer { get; set; }

    protected override void Awake() => TrailRenderer ??= GetComponent<TrailRenderer>();

    protected override void OnDisable() => TrailRenderer?.Clear();
}
