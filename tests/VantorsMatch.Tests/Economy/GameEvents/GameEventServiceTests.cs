/*
 * Checks that the game event service passes on what happens elsewhere as its own events. A won
 * level arrives through the board's propagator, which the service listens to between Initialize
 * and Dispose, and leaves as a cleared event that carries the selected level. Placed buildings and
 * profile changes are reported by direct calls. The tests share a setup of real propagator and
 * level selection with a logger that records its lines.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Economy.GameEvents;

public class GameEventServiceTests
{
    private readonly PublicBoardEventPropagator _board = new();
    private readonly SelectedLevelService _selectedLevel = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly GameEventService _service;

    public GameEventServiceTests()
    {
        _service = new GameEventService(_selectedLevel, _loggers, _board);
        // Without this call the service would not yet be listening to the board, and a win would
        // go unheard.
        _service.Initialize();
    }

    [Fact]
    public void AWonLevelIsClearedWithTheBoardsRewardsAndTheLevelSelectedAtTheWin()
    {
        var cleared = new List<LevelClearedEvent>();
        _service.OnLevelCleared += cleared.Add;
        IReadOnlyList<IReward> rewards = [new CurrencyReward(CurrencyType.Scrap, 25)];

        _selectedLevel.SelectedLevel = 14;
        // The board's ordinal 99 must not be used: the id comes from the selected level, 14.
        // Selecting 15 afterwards shows that the value was taken at the moment of the win.
        WinLevel(ordinal: 99, rewards);
        _selectedLevel.SelectedLevel = 15;

        var level = Assert.Single(cleared);
        Assert.Equal(14, level.LevelId);
        // The very list the board sent is handed on, not a copy.
        Assert.Same(rewards, level.rewards);
    }

    [Fact]
    public void AfterDisposalAWonLevelIsNoLongerRepublished()
    {
        var cleared = 0;
        _service.OnLevelCleared += _ => cleared++;

        // The subscriber stays attached, so a count of 0 means the service has let go of the board
        // and not that nobody was listening.
        _service.Dispose();
        WinLevel(ordinal: 3, []);

        Assert.Equal(0, cleared);
    }

    [Fact]
    public void APlacedBuildingIsLoggedEvenUnheardAndRaisedWithWhereItStands()
    {
        // The first placement happens before anyone subscribes. It must not throw and must still
        // be logged, yet it is not replayed to the later subscriber, who hears plot-3 alone.
        _service.BuildingPlaced("western", new SubgridData("plot-2", "saloon"), CurrencyType.Gold, 300);
        var heard = new List<SetPiecePlacedEvent>();
        _service.OnBuildingPlaced += heard.Add;
        _service.BuildingPlaced("western", new SubgridData("plot-3", "well"), CurrencyType.Scrap, 120);

        Assert.Equal(
            [
                "[INFO] GameEventService: Placed building on world western and subgrid id plot-2",
                "[INFO] GameEventService: Placed building on world western and subgrid id plot-3",
            ],
            _loggers.Lines);
        Assert.Equal(new SetPiecePlacedEvent(new HubBuildingData("western", new SubgridData("plot-3", "well")), CurrencyType.Scrap, 120), Assert.Single(heard));
    }

    [Fact]
    public void AProfileChangeIsPassedOn()
    {
        var avatar = new AvatarData(4, "avatar_04");
        AvatarData? heard = null;
        _service.OnPlayerProfileUpdated += a => heard = a;

        _service.PlayerProfileUpdated(avatar);

        Assert.Same(avatar, heard);
    }

    /// <summary>
    /// Sends a win through the board as the game would. The tests look at the rewards and at the
    /// ordinal not being used; the other arguments are fillers.
    /// </summary>
    private void WinLevel(int ordinal, IReadOnlyList<IReward> rewards) => _board.LevelCompleted(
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
