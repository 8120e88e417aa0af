namespace Host.RenderPasses;

/// <summary>A set of post-processing values in a <see cref="VolumeProfile"/> (a blur's amount, for instance), read by passes.</summary>
public abstract class VolumeComponent
{
    /// <summary>Switched off, the component is not found in the stack.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Whether it has any effect now (a blur of amount 0 has none).</summary>
    public virtual bool IsActive() => Active;
}
