namespace Host.RenderPasses;

/// <summary>An integer kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class ClampedIntParameter : VolumeParameter<int>
{
    public ClampedIntParameter(int value, int min, int max, bool overrideState = false)
        : base(Math.Clamp(value, min, max), overrideState)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; }

    public int Max { get; }

    public override int Value
    {
        get => base.Value;
        set => base.Value = Math.Clamp(value, Min, Max);
    }
}
