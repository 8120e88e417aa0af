/*
 * Runs the debug level cheats in two ways. Winning and losing go straight to the board's level
 * end, while next, previous and restart share LevelCheat, which works out the target from the
 * player's ordinal level. LoadMainLevel then selects that level, stores it as the player's
 * ordinal, announces the cheat and queues the board state again after a short delay.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Switcher.Play;

/// <summary>The debug console's level cheats: win or lose the level now, or load the next, the previous or the same main level.</summary>
public sealed class BoardLevelCheats : IBoardCheats
{
    public const float LEVEL_CHEAT_DELAY_SECONDS = 0.5f;

    private readonly BoardLevelEnd _levelEnd;
    private readonly IGameStateService _gameStateService;
    private readonly IPlayerDataService _playerDataService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IBoardEventsInvoker _boardEventsInvoker;
    private readonly ILogger _logger;
    /// <summary>
    /// Stays true after the first load, so further presses during the delay cannot queue the board
    /// state twice.
    /// </summary>
    private bool _isLoadingLevel;

    public BoardLevelCheats(
        BoardLevelEnd levelEnd,
        IGameStateService gameStateService,
        IPlayerDataService playerDataService,
        SelectedLevelService selectedLevelService,
        IBoardEventsInvoker boardEventsInvoker,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _levelEnd = levelEnd;
        _gameStateService = gameStateService;
        _playerDataService = playerDataService;
        _selectedLevelService = selectedLevelService;
        _boardEventsInvoker = boardEventsInvoker;
        _logger = loggerFactory.Create<BoardLevelCheats>();
    }

    public void WinLevelCheat() => _levelEnd.WinNow();

    public void LoseLevelCheat() => _levelEnd.OnLevelLost();

    public void NextLevelCheat() => LevelCheat(1, "NextLevelCheat does not work in End of Content.");

    public void PreviousLevelCheat() => LevelCheat(-1, "PreviousLevelCheat does not work in End of Content.");

    public void RestartLevelCheat() => LevelCheat(0, "RestartLevelCheat does not work in End of Content.");

    private void LevelCheat(int step, string endOfContentMessage)
    {
        // The level steps work only while a board is the current game state; elsewhere they do
        // nothing.
        if (_gameStateService.CurrentGameStateId != GameStateId.Switcher)
        {
            return;
        }
        if (_playerDataService.IsEndOfContent())
        {
            _logger.Debug(endOfContentMessage);
            return;
        }
        // From ordinal 12, step 1 asks for 13, -1 for 11 and 0 for 12 again. The load is not
        // awaited.
        LoadMainLevel(_playerDataService.GetPlayerLevelData().GlobalOrdinalLevel + step).Forget();
    }

    private async Task LoadMainLevel(int level)
    {
        if (_isLoadingLevel)
        {
            return;
        }
        _isLoadingLevel = true;
        // Keeps the target within the main path: previous on level 1 asks for 0 and gets 1, and a
        // step past the last level reloads the last.
        level = (int)Math.Clamp(level, 1, LevelPathLookup.GetMaxLevelForProgression((int)SharedModel.Levels.ProgressionId.Main));
        // All three selection fields are overwritten, so a cheat used in a tournament or challenge
        // level leads to the main progression.
        _selectedLevelService.SelectedLevelType = SelectedLevelType.Standard;
        _selectedLevelService.SelectedLevel = level;
        _selectedLevelService.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        _playerDataService.DebugSetOrdinal(level);
        _boardEventsInvoker.LevelCheatUsed();
        await HostTask.Delay(LEVEL_CHEAT_DELAY_SECONDS);
        _gameStateService.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }
}
