namespace VantorsMatch.Ui.Framework.Tutorial;

/// <summary>Where the tutorial hand or arrow points, or what the hand does.</summary>
public enum TutorialDirection
{
    Left = 0,
    DownLeft = 1,
    Up = 2,
    UpRight = 3,
    UpLeft = 4,
    DownRight = 5,
    Down = 6,
    Tap = 7,
    Swipe = 8,
}
