namespace Host.RenderPasses;

/// <summary>A float kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class ClampedFloatParameter : VolumeParameter<float>
{
    public ClampedFloatParameter(float value, float min, float max, bool overrideState = false)
        : base(Math.Clamp(value, min, max), overrideState)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }

    public float Max { get; }

    public override float Value
    {
        get => base.Value;
        set => base.Value = Math.Clamp(value, Min, Max);
    }
}
