/*
 * Passes events on in two ways. Won levels arrive through the board's event, to which the service
 * listens between Initialize and Dispose, and leave with the selected level number added. Placed
 * buildings and profile changes are reported by direct calls and raised at once on the caller's
 * thread. Nothing is stored or replayed, so a listener that subscribes late misses earlier events.
 */
using Host.Container;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Economy.GameEvents;

/// <summary>Republishes won levels, placed buildings and profile changes for whoever listens.</summary>
public sealed class GameEventService : IGameEventService, IInitializable, IDisposable
{
    private readonly ILogger _logger;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly SelectedLevelService _selectedLevelService;

    public GameEventService(SelectedLevelService selectedLevelService, ILoggerFactory loggerFactory, IPublicBoardEvents publicBoardEvents)
    {
        this._selectedLevelService = selectedLevelService;
        this._publicBoardEvents = publicBoardEvents;
        _logger = loggerFactory.Create<GameEventService>();
    }

    public event Action<LevelClearedEvent>? OnLevelCleared;

    public event Action<SetPiecePlacedEvent>? OnBuildingPlaced;

    public event Action<AvatarData>? OnPlayerProfileUpdated;

    /// <summary>
    /// Call it once: a second subscription would report each won level twice, and one Dispose
    /// removes just one of them.
    /// </summary>
    public void Initialize() => _publicBoardEvents.OnLevelCompleted += HandleLevelCompleted;

    /// <summary>
    /// Without this the board events would keep the service referenced and go on forwarding wins
    /// through it.
    /// </summary>
    public void Dispose() => _publicBoardEvents.OnLevelCompleted -= HandleLevelCompleted;

    public void BuildingPlaced(string worldName, SubgridData subgridData, CurrencyType currencyType, int amount)
    {
        // Logged before the event is raised, so the placement is on record even if a listener
        // throws.
        _logger.Info("Placed building on world " + worldName + " and subgrid id " + subgridData.Id);
        OnBuildingPlaced?.Invoke(new SetPiecePlacedEvent(new HubBuildingData(worldName, subgridData), currencyType, amount));
    }

    public void PlayerProfileUpdated(AvatarData avatarData) => OnPlayerProfileUpdated?.Invoke(avatarData);

    // The board does not know which level number the player picked, so the holder of the selection supplies it.
    private void HandleLevelCompleted(LevelCompletedEventArgs args) =>
        OnLevelCleared?.Invoke(new LevelClearedEvent(args.Rewards, _selectedLevelService.SelectedLevel));
}
