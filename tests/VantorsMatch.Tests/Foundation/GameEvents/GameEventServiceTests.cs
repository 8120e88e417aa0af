/*
 * Checks that GameEventService republishes the board's wins as level-cleared events and passes on
 * building placements and profile changes. Wins are raised on a real PublicBoardEventPropagator,
 * while the other events are raised by calling the service directly. The selected level is a
 * shared object that the service consults when a win arrives.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Tests.Foundation.GameEvents;

public class GameEventServiceTests
{
    private readonly PublicBoardEventPropagator board = new();
    private readonly SelectedLevelService selectedLevel = new();
    private readonly RecordingLoggerFactory loggers = new();
    private readonly GameEventService service;

    public GameEventServiceTests()
    {
        service = new GameEventService(selectedLevel, loggers, board);
        // No container runs here to start the service, so Initialize is called by hand before any
        // win is raised.
        service.Initialize();
    }

    [Fact]
    public void AWonLevelIsClearedWithTheBoardsRewardsAndTheLevelSelectedAtTheWin()
    {
        var cleared = new List<LevelClearedEvent>();
        service.OnLevelCleared += cleared.Add;
        IReadOnlyList<IReward> rewards = [new CurrencyReward(CurrencyType.Scrap, 25)];

        // Three different numbers show where LevelId comes from: 14 is selected at the win, 99 is
        // the board's ordinal and 15 is selected afterwards. Only 14 may appear.
        selectedLevel.SelectedLevel = 14;
        WinLevel(ordinal: 99, rewards);
        selectedLevel.SelectedLevel = 15;

        var level = Assert.Single(cleared);
        Assert.Equal(14, level.LevelId);
        // The reward list is handed on as the same object, not as a copy.
        Assert.Same(rewards, level.rewards);
    }

    [Fact]
    public void AfterDisposalAWonLevelIsNoLongerRepublished()
    {
        var cleared = 0;
        service.OnLevelCleared += _ => cleared++;

        // The handler stays subscribed to the service, so a count of 0 means that the service no
        // longer listens to the board.
        service.Dispose();
        WinLevel(ordinal: 3, []);

        Assert.Equal(0, cleared);
    }

    [Fact]
    public void APlacedBuildingIsLoggedEvenUnheardAndRaisedWithWhereItStands()
    {
        // The first placement has no listener: it must be logged without failing. The handler
        // added afterwards hears only the second one, "plot-3".
        service.BuildingPlaced("western", new SubgridData("plot-2", "saloon"), CurrencyType.Gold, 300);
        var heard = new List<SetPiecePlacedEvent>();
        service.OnBuildingPlaced += heard.Add;
        service.BuildingPlaced("western", new SubgridData("plot-3", "well"), CurrencyType.Scrap, 120);

        Assert.Equal(
            [
                "[INFO] GameEventService: Placed building on world western and subgrid id plot-2",
                "[INFO] GameEventService: Placed building on world western and subgrid id plot-3",
            ],
            loggers.Lines);
        // The expected event is a new object, so this comparison rests on value equality, down to
        // the nested building data.
        Assert.Equal(new SetPiecePlacedEvent(new HubBuildingData("western", new SubgridData("plot-3", "well")), CurrencyType.Scrap, 120), Assert.Single(heard));
    }

    [Fact]
    public void AProfileChangeIsPassedOn()
    {
        var avatar = new AvatarData(4, "avatar_04");
        AvatarData? heard = null;
        service.OnPlayerProfileUpdated += a => heard = a;

        service.PlayerProfileUpdated(avatar);

        Assert.Same(avatar, heard);
    }

    /// <summary>
    /// Fills in the long argument list of LevelCompleted; the ordinal and the rewards are the parts
    /// that the tests vary.
    /// </summary>
    private void WinLevel(int ordinal, IReadOnlyList<IReward> rewards) => board.LevelCompleted(
        new LevelMetaData { ProgressionId = 1, LevelOrdinal = ordinal },
        3,
        rewards,
        SwitcherLevelDifficulty.Regular,
        string.Empty,
        1L,
        1f,
        0,
        new Dictionary<ComboType, int>());
}
