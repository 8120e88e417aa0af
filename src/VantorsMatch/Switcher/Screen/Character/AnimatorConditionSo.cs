using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public sealed class AnimatorConditionSo
{
    public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;

    public string Parameter { get; set; } = string.Empty;

    public float Threshold { get; set; }
}
