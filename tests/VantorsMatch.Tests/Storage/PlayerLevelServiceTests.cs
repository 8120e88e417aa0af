/*
 * Checks how level results change the saved level and win streak. The constructor connects
 * GameEventService and PlayerLevelService to shared event objects, and the tests then act only by
 * raising a completed, failed or quit level and reading the saved record.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage;

public sealed class PlayerLevelServiceTests
{
    private static readonly Dictionary<ComboType, int> NO_COMBOS = new();

    private readonly SyncedSaveFixture save = new();
    private readonly SyncedStorages storages;
    private readonly PublicBoardEventPropagator board = new();
    private readonly LevelEvents levelEvents = new();
    private readonly SelectedLevelService selected = new();
    private readonly PlayerAtLevel player = new();

    public PlayerLevelServiceTests()
    {
        storages = save.NewStorages();
        var gameEvents = new GameEventService(selected, new RecordingLoggerFactory(), board);
        gameEvents.Initialize();
        // No reference is kept, since the service is reached through the events it subscribes to
        // in Initialize.
        new PlayerLevelService(storages, gameEvents, board, levelEvents, selected, player).Initialize();
    }

    /// <summary>
    /// New storages on every read, so the asserts see what was saved and not a cached record.
    /// </summary>
    private BackendLevelData Level => save.NewStorages().BackendLevelDataStorage.GetOrDefault();

    /// <summary>
    /// Past the last level the win still counts but the level stays at 1. Progression 9000 changes
    /// neither value.
    /// </summary>
    [Theory]
    [InlineData((int)ProgressionId.Main, 1, 2, 1)]
    [InlineData((int)ProgressionId.Main, 1_000_000, 1, 1)]
    [InlineData(9000, 1, 1, 0)]
    public void AClearedLevelAdvancesOnlyTheMainProgressionAndNotPastItsEnd(int progression, int playerLevel, int level, int wins)
    {
        selected.SelectedProgression = progression;
        player.GlobalOrdinalLevel = playerLevel;
        Clear();
        Assert.Equal((level, wins), (Level.GlobalOrdinalLevel, Level.ConsecutiveWins));
    }

    [Theory]
    [InlineData((int)ProgressionId.Main, 0)]
    [InlineData(9003, 2)]
    public void ALostOrQuitLevelEndsTheStreakUnlessItIsAChallenge(int progression, int streak)
    {
        // Two clears in the initially selected progression build a streak of 2, which the
        // challenge row 9003 must keep.
        Clear();
        Clear();
        var level = new LevelMetaData { ProgressionId = progression };
        levelEvents.OnLevelFail?.Invoke(new LevelFailedEventArgs(level, 1, "", 1, 0, 0, NO_COMBOS));
        Assert.Equal(streak, Level.ConsecutiveWins);

        // The failure has already ended the streak in the Main row, so it is put back to 2 to test
        // quitting separately.
        storages.BackendLevelDataStorage.Update(record => record.SetConsecutiveWins(2));
        board.LevelQuit(level, 1, 1, "", 1, 0, 0, NO_COMBOS);
        Assert.Equal(streak, Level.ConsecutiveWins);
    }

    private void Clear() =>
        board.LevelCompleted(new LevelMetaData { ProgressionId = selected.SelectedProgression }, 3, Array.Empty<IReward>(), SwitcherLevelDifficulty.Regular, "", 1, 0, 0, NO_COMBOS);
}
