namespace VantorsMatch.Hub.Screens;

/// <summary>Where rewards fly in the hub.</summary>
public enum HubRewardFlyGoal
{
    PlayButton = 0,
    TopBar = 1,
    BottomOutside = 2,
}
