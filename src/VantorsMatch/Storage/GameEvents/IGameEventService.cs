using SharedModel.Rewards;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.GameEvents;

/// <summary>Three game moments for the services that keep the save and the screens that show the profile.</summary>
public interface IGameEventService
{
    event Action<LevelClearedEvent>? OnLevelCleared;

    event Action<SetPiecePlacedEvent>? OnBuildingPlaced;

    event Action<AvatarData>? OnPlayerProfileUpdated;

    void BuildingPlaced(string worldName, SubgridData subgridData, CurrencyType currencyType, int amount);

    void PlayerProfileUpdated(AvatarData avatarData);
}
