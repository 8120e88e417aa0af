/*
 * Holds a value to a range fixed at construction: the constructor clamps the starting value and
 * the overriding setter clamps later ones; T.Clamp throws if min exceeds max.
 */
using System.Numerics;

namespace Host.RenderPasses;

/// <summary>A number kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
public class ClampedParameter<T> : VolumeParameter<T> where T : struct, INumber<T>
{
    public ClampedParameter(T value, T min, T max, bool overrideState = false)
        : base(T.Clamp(value, min, max), overrideState)
    {
        Min = min;
        Max = max;
    }

    public T Min { get; }

    public T Max { get; }

    public override T Value
    {
        get => base.Value;
        set => base.Value = T.Clamp(value, Min, Max);
    }
}
