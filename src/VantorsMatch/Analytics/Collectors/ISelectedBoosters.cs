using SharedModel.Switcher;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>Which boosters the player has picked before a level, as the level's analytics report them.</summary>
public interface ISelectedBoosters
{
    bool IsSelected(BoosterType boosterType);
}
