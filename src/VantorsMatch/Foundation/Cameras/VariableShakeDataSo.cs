namespace VantorsMatch.Foundation.Cameras;

/// <summary>A shake that grows longer and stronger once enough items caused it.</summary>
public sealed class VariableShakeDataSo : ShakeDataSo
{
    public int TransformCountThreshold { get; init; }

    public float IncreasedIntensity { get; init; }

    public float IncreasedDuration { get; init; }
}
