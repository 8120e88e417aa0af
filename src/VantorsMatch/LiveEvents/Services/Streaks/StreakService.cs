using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.Streaks;

/// <summary>
/// Looks at the player's level against the streak's unlock level whenever a game state is entered; the streak's
/// rewards and losses are the board's and the pre-game dialog's, so this reads and changes nothing yet.
/// </summary>
public sealed class StreakService : IStreakService, IDisposable
{
    private readonly IPlayerDataService _playerData;
    private readonly IFeatureUnlockLevels _unlockLevels;
    private readonly IGameStateService _gameStates;

    public StreakService(IPlayerDataService playerData, IFeatureUnlockLevels unlockLevels, IGameStateService gameStates)
    {
        _playerData = playerData;
        _unlockLevels = unlockLevels;
        _gameStates = gameStates;
        _gameStates.GameStateEntered += OnGameStateEntered;
        Refresh();
    }

    /// <summary>Whether the player has reached the streak's unlock level, as last looked at.</summary>
    public bool IsUnlocked { get; private set; }

    public void Dispose() => _gameStates.GameStateEntered -= OnGameStateEntered;

    private void OnGameStateEntered(GameStateId state) => Refresh();

    private void Refresh()
    {
        IsUnlocked = _playerData.GetPlayerLevelData().GlobalOrdinalLevel >= _unlockLevels.GetUnlockLevelForFeature(FeatureType.Streak);
    }
}
