namespace SharedModel.Tutorials;

/// <summary>Where the tutorial's pointing hand points or how it moves.</summary>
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
