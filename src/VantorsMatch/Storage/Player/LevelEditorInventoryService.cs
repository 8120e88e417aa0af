using SharedModel.Switcher;

namespace VantorsMatch.Storage.Player;

/// <summary>An inventory for a level-editing setup: the boosters never run out, so a change only announces itself.</summary>
public sealed class LevelEditorInventoryService : IPlayerInventoryService
{
    public event Action? OnInventoryUpdated;

    public void AddBooster(BoosterType boosterType, int amount) => OnInventoryUpdated?.Invoke();

    public void RemoveBooster(BoosterType boosterType, int amount) => OnInventoryUpdated?.Invoke();
}
