using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>A mood and a clip, as authored data; nothing reads it.</summary>
public sealed class CharacterAnimationMapping
{
    public CharacterAnimationState State { get; set; }

    public AnimationClip? AnimationClip { get; set; }
}
