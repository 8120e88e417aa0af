using System.Numerics;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The character's authored values ("Switcher/Character/CharacterView.json"): the cube's fall into its hands.</summary>
public sealed class CharacterViewSettings
{
    /// <summary>The fall's progress over 0 to 1.</summary>
    public List<float[]> CubeFallIntoHandsCurve { get; set; } = [[0f, 0f], [1f, 1f]];

    /// <summary>Seconds.</summary>
    public float CubeFallIntoHandsDuration { get; set; } = 0.4f;

    /// <summary>Seconds between the walk-in's start and the fall.</summary>
    public float CubeFallIntoHandsDelay { get; set; } = 0.7f;

    /// <summary>The cube root's local place where the fall starts; it ends in the hands, at zero.</summary>
    public float[] CubeFallIntoHandsStartOffset { get; set; } = [0f, 3f, 0f];

    public Vector3 StartOffset => CubeFallIntoHandsStartOffset.Length == 3
        ? new Vector3(CubeFallIntoHandsStartOffset[0], CubeFallIntoHandsStartOffset[1], CubeFallIntoHandsStartOffset[2])
        : throw new InvalidOperationException("The cube's fall start offset needs three numbers.");
}
