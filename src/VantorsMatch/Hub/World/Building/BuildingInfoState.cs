namespace VantorsMatch.Hub.World.Building;

/// <summary>What a build card shows: nothing yet, its body over the plot, or a pointer at the screen's edge.</summary>
public enum BuildingInfoState
{
    None = 0,
    Full = 1,
    Pointer = 2,
}
