namespace VantorsMatch.Analytics.Events;

/// <summary>Where the shop was opened from.</summary>
public enum EntryPoint
{
    EgpDialog = 0,
    BoosterPurchaseDialog = 1,
    TopBar = 2,
    WorldBuildDialog = 3,
    OutOfLivesDialog = 4,
}
