using SharedModel.Switcher;

namespace VantorsMatch.Economy.Boosters;

/// <summary>The booster models, one per type, and the use of one booster from the inventory.</summary>
public interface IBoosterService
{
    /// <summary>The model of the type; null for <see cref="BoosterType.None"/> and anything that is no booster.</summary>
    Booster? GetBooster(BoosterType boosterType);

    /// <summary>True for the boosters chosen before a level: line blast, bomb and Vantors.</summary>
    bool IsBoosterPregame(BoosterType boosterType);

    /// <summary>Takes one booster of the type out of the player's inventory.</summary>
    void ConsumeBooster(BoosterType boosterType);
}
