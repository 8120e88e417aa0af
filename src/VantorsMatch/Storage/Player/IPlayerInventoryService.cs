using SharedModel.Switcher;

namespace VantorsMatch.Storage.Player;

/// <summary>Adds and removes the player's boosters and announces each change.</summary>
public interface IPlayerInventoryService
{
    event Action? OnInventoryUpdated;

    void AddBooster(BoosterType boosterType, int amount);

    /// <summary>Takes boosters off; a count stops at 0.</summary>
    void RemoveBooster(BoosterType boosterType, int amount);
}
