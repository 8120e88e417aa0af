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
    private readonly IEndOfContentPlace _endOfContent;
    private readonly ILogger _logger;

    public TransactionContextProvider(IPlayerDataService playerDataService, IEndOfContentPlace endOfContent, ILoggerFactory loggerFactory)
    {
        _playerDataService = playerDataService;
        _endOfContent = endOfContent;
        _logger = loggerFactory.Create<TransactionContextProvider>();
    }

    /// <summary>The pair (progression id, level ordinal), in this order.</summary>
    public (int ProgressionId, int LevelOrdinal) GetLevelOrdinalAndProgressionForOutOfSwitcherTracking()
    {
        if (_playerDataService.IsEndOfContent())
        {
            _logger.Debug("Getting level meta data for EoC player");

            // A player in the started tournament reports its progression and next level; one who has not entered it
            // plays toward the base progression's first level.
            return _endOfContent.EnteredEndOfContentLevel(_playerDataService) ?? (TOURNAMENT_BASE_ID, 1);
        }

        _logger.Debug("Looking up level meta data for next level based on global ordinal");
        return ((int)ProgressionId.Main, _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);
    }
}
