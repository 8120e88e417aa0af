using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Economy.Boosters;

/// <summary>The booster models, one per type, with the player's choices for the next level and the use of boosters.</summary>
public interface IBoosterService : ISelectedBoosters
{
    bool ISelectedBoosters.IsSelected(BoosterType boosterType) => GetBooster(boosterType)?.Selected ?? false;

    /// <summary>The in-board boosters, in the order of the board screen's buttons.</summary>
    static readonly IReadOnlyList<BoosterType> SWITCHER_BOOSTERS =
        [BoosterType.Shuffle, BoosterType.HorizontalBlast, BoosterType.VerticalBlast, BoosterType.Hammer];

    const int STREAK_FEATURE_MAX_BOOSTERS = 3;

    /// <summary>The model of the type; null for <see cref="BoosterType.None"/> and anything that is no booster.</summary>
    Booster? GetBooster(BoosterType boosterType);

    FeatureType GetFeatureType(BoosterType boosterType);

    /// <summary>True for the boosters chosen before a level: line blast, bomb and Vantors.</summary>
    bool IsBoosterPregame(BoosterType boosterType);

    /// <summary>The pre-game boosters, in their order; callers only read it.</summary>
    IReadOnlyList<BoosterType> GetPregameBoosters();

    /// <summary>A new list of the pre-game boosters that are selected or running as time-limited ones.</summary>
    List<BoosterType> GetSelectedPregameBoosters();

    void ResetSelections();

    /// <summary>Takes one of every selected booster from the inventory, except those running as time-limited ones.</summary>
    void ConsumeSelected();

    /// <summary>Takes one booster of the type out of the player's inventory.</summary>
    void ConsumeBooster(BoosterType boosterType);

    /// <summary>The streak, its tier and the selected pre-game boosters the next level starts with.</summary>
    PreGameData GetPreGameData();
}
