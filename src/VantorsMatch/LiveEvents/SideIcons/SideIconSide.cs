namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>The hub column an icon sits in.</summary>
public enum SideIconSide
{
    Left = 0,
    Right = 1,
}
