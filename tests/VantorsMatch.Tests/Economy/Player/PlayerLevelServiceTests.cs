/*
 * Checks how PlayerLevelService turns the outcome of a level into the stored level number and win
 * streak. Completions and quits are raised on the board propagator, failures on the level events
 * and closed apps on the ForceQuits fake, all of which the constructor hands to the service. The
 * tests then read the result back from the save.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Player;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Player;

public sealed class PlayerLevelServiceTests
{
    private static readonly Dictionary<ComboType, int> NO_COMBOS = new();

    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;
    private readonly PublicBoardEventPropagator _board = new();
    private readonly LevelEvents _levelEvents = new();
    private readonly SelectedLevelService _selected = new();
    private readonly PlayerAtLevel _player = new();
    private readonly ForceQuits _forceQuits = new();

    public PlayerLevelServiceTests()
    {
        _storages = _save.NewStorages();
        var gameEvents = new GameEventService(_selected, new RecordingLoggerFactory(), _board);
        gameEvents.Initialize();
        // No reference is kept, since the tests reach the service solely through the events it
        // listens to.
        new PlayerLevelService(_storages, gameEvents, _board, _levelEvents, _forceQuits, _selected, _player).Initialize();
    }

    /// <summary>
    /// New storages are built on the same save for each read, so a change held just in memory by
    /// _storages would not show up.
    /// </summary>
    private BackendLevelData Level => _save.NewStorages().BackendLevelDataStorage.GetOrDefault();

    /// <summary>
    /// At player level 1 a clear stores level 2. At 1,000,000, past the end of the content, the
    /// stored level stays at its default of 1 although the win still counts. Progression 9000
    /// changes neither value.
    /// </summary>
    [Theory]
    [InlineData((int)ProgressionId.Main, 1, 2, 1)]
    [InlineData((int)ProgressionId.Main, 1_000_000, 1, 1)]
    [InlineData(9000, 1, 1, 0)]
    public void AClearedLevelAdvancesOnlyTheMainProgressionAndNotPastItsEnd(int progression, int playerLevel, int level, int wins)
    {
        _selected.SelectedProgression = progression;
        _player.GlobalOrdinalLevel = playerLevel;
        Clear();
        Assert.Equal((level, wins), (Level.GlobalOrdinalLevel, Level.ConsecutiveWins));
    }

    [Theory]
    [InlineData((int)ProgressionId.Main, 0)]
    [InlineData(9003, 2)]
    public void ALostQuitOrAbandonedLevelEndsTheStreakUnlessItIsAChallenge(int progression, int streak)
    {
        // Two wins build a streak of 2 for the first loss to end or, for progression 9003, to
        // leave alone.
        Clear();
        Clear();
        var level = new LevelMetaData { ProgressionId = progression };
        _levelEvents.LevelFail(new LevelFailedEventArgs(level, 1, "", 1, 0, 0, NO_COMBOS));
        Assert.Equal(streak, Level.ConsecutiveWins);

        // The main row has just dropped to 0, so the streak is put back to 2 to let the next way
        // of losing show its own effect.
        _storages.BackendLevelDataStorage.Update(record => record.SetConsecutiveWins(2));
        _board.LevelQuit(level, 1, 1, "", 1, 0, 0, NO_COMBOS);
        Assert.Equal(streak, Level.ConsecutiveWins);

        // An app closed during the level is reported at the next start and counts as a loss.
        _storages.BackendLevelDataStorage.Update(record => record.SetConsecutiveWins(2));
        _forceQuits.Report(level);
        Assert.Equal(streak, Level.ConsecutiveWins);
    }

    /// <summary>
    /// Takes the progression from the selected level, so a test has to set that before clearing.
    /// </summary>
    private void Clear() =>
        _board.LevelCompleted(new LevelMetaData { ProgressionId = _selected.SelectedProgression }, 3, Array.Empty<IReward>(), SwitcherLevelDifficulty.Regular, "", 1, 0, 0, NO_COMBOS);

    private sealed class ForceQuits : IPreviousForceQuitDetectionService
    {
        public event Action<LevelMetaData>? OnPreviousForceQuitDetected;

        public void Report(LevelMetaData level) => OnPreviousForceQuitDetected?.Invoke(level);
    }
}
