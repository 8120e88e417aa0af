namespace VantorsMatch.Hub.World.Building;

/// <summary>How a build card is paid: <see cref="Normal"/> in scrap, <see cref="Premium"/> in any other currency.</summary>
public enum BuildableCostType
{
    Normal = 0,
    Premium = 1,
}
