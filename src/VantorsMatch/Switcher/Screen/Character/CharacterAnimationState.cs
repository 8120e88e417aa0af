namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The HUD character's mood.</summary>
public enum CharacterAnimationState
{
    Idle = 0,
    Worried = 1,
    Celebrating = 2,
    Win = 3,
}
