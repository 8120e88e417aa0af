namespace Host.Tweening;

/// <summary>One key of a <see cref="KeyframeCurve"/>: a value at a time with the slopes that leave and enter it.</summary>
public readonly struct Keyframe
{
    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public float Time { get; }

    public float Value { get; }

    /// <summary>Slope of the curve arriving at this key.</summary>
    public float InTangent { get; }

    /// <summary>Slope of the curve leaving this key.</summary>
    public float OutTangent { get; }
}
