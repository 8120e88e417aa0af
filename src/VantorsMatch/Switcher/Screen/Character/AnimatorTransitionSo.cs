namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// A transition of an animator controller, from each of the states it lists (or from any state, "Any") to one
/// state, taken when all its conditions hold and, with an exit time, once the state has played that far.
/// </summary>
public sealed class AnimatorTransitionSo
{
    public const string ANY_STATE = "Any";

    public List<string> From { get; set; } = [];

    public string To { get; set; } = string.Empty;

    public List<AnimatorConditionSo> Conditions { get; set; } = [];

    /// <summary>Normalised time of the source state from which the transition may be taken; none when null.</summary>
    public float? ExitTime { get; set; }

    public bool CanTransitionToSelf { get; set; }
}
