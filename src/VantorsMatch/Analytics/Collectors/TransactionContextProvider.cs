using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Which level a currency transaction outside the board belongs to: the player's next level in the main
/// progression, or, past its last level, the end-of-content tournaments' base progression.
/// </summary>
public sealed class TransactionContextProvider
{
    /// <summary>The progression reported for a player past the last level who has not entered the running tournament.</summary>
    public const int TOURNAMENT_BASE_ID = 10000;

    private readonly IPlayerDataService _playerDataService;
    private readonly ILogger _logger;

    public TransactionContextProvider(IPlayerDataService playerDataService, ILoggerFactory loggerFactory)
    {
        _playerDataService = playerDataService;
        _logger = loggerFactory.Create<TransactionContextProvider>();
    }

    /// <summary>The pair (progression id, level ordinal), in this order.</summary>
    public (int ProgressionId, int LevelOrdinal) GetLevelOrdinalAndProgressionForOutOfSwitcherTracking()
    {
        if (_playerDataService.IsEndOfContent())
        {
            _logger.Debug("Getting level meta data for EoC player");

            // A player in a running tournament reports its progression and next level; no tournament can be entered
            // yet, so every player past the last level plays toward the base progression's first level.
            return (TOURNAMENT_BASE_ID, 1);
        }

        _logger.Debug("Looking up level meta data for next level based on global ordinal");
        return ((int)ProgressionId.Main, _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);
    }
}
