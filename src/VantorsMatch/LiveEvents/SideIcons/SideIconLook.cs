namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>What an icon's text line shows.</summary>
public enum SideIconLook
{
    Countdown = 0,
    StartText = 1,
    FinishedText = 2,
    Locked = 3,
}
