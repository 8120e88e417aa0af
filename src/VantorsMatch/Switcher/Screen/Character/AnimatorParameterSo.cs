using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>A parameter of an animator controller as its data file writes it.</summary>
public sealed class AnimatorParameterSo
{
    public string Name { get; set; } = string.Empty;

    public AnimatorParameterType Type { get; set; } = AnimatorParameterType.Bool;

    public float Default { get; set; }
}
