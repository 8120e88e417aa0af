using Host.Objects;

namespace Host.RenderPasses;

/// <summary>
/// A post-processing volume: while enabled, its profile's components can be found in the loop's
/// <see cref="VolumeStack"/>; of several, the one of the highest <see cref="Priority"/> (then the latest) wins.
/// </summary>
public sealed class Volume : Component
{
    public VolumeProfile Profile { get; set; } = new();

    public float Priority { get; set; }

    /// <summary>Global volumes act everywhere (the only kind there is: positional volumes are not offered).</summary>
    public bool IsGlobal => true;

    protected override void OnEnable() => VolumeStack.Of(Loop).Add(this);

    protected override void OnDisable() => VolumeStack.Of(Loop).Remove(this);
}
