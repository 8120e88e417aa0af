namespace VantorsMatch.Economy.Objectives;

/// <summary>A goal as the board screen shows it: its picture and its amount.</summary>
public readonly record struct UiSwitcherObjective(string Sprite, int Amount);
