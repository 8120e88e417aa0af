using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>Which level a currency transaction made outside the board belongs to, for its analytics record.</summary>
public sealed class TransactionContextProvider
{
    /// <summary>The progression of a player past the last level who has not entered the running tournament.</summary>
    public const int TOURNAMENT_BASE_ID = 10000;

    public const int TOURNAMENT_FIRST_LEVEL = 1;

    private readonly IPlayerDataService _playerDataService;
    private readonly ILogger _logger;

    public TransactionContextProvider(IPlayerDataService playerDataService, ILoggerFactory loggerFactory)
    {
        this._playerDataService = playerDataService;
        _logger = loggerFactory.Create<TransactionContextProvider>();
    }

    /// <summary>The pair (progression id, level ordinal): the main progression's next level, or the tournaments' at the end of content.</summary>
    public (int ProgressionId, int LevelOrdinal) GetLevelOrdinalAndProgressionForOutOfSwitcherTracking()
    {
        if (_playerDataService.IsEndOfContent())
        {
            _logger.Debug("Getting level meta data for EoC player");
            // No tournament can be entered until the tournaments exist, so the player always counts as not in one.
            return (TOURNAMENT_BASE_ID, TOURNAMENT_FIRST_LEVEL);
        }

        _logger.Debug("Looking up level meta data for next level based on global ordinal");
        return ((int)ProgressionId.Main, _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);
    }
}
