namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>A state of an animator controller: the coded pose it plays and, for a tap state, the tap parameter to clear.</summary>
public sealed class AnimatorStateSo
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The name of a coded pose of the rig.</summary>
    public string Pose { get; set; } = string.Empty;

    public float Speed { get; set; } = 1f;

    /// <summary>When set, the state carries the tap behaviour, which clears this integer parameter as the state begins.</summary>
    public string TapReset { get; set; } = string.Empty;
}
