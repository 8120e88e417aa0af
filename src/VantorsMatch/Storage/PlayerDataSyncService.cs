using System.Globalization;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Storage;

/// <summary>
/// Syncs the player's data after start-up: when a set piece is placed, when the player comes back from a level to
/// the hub and when the hub's timer runs out. Right after a sync, triggers are held back for a quiet period.
/// </summary>
public sealed class PlayerDataSyncService : IDisposable
{
    private readonly IPlayerDataService playerDataService;
    private readonly IGameEventService gameEventService;
    private readonly IConfigurationService configurationService;
    private readonly IGameStateService gameStateService;
    private readonly IHostLog hostLog;
    private readonly ILogger logger;
    private IPlayerDataSyncTimer? syncTimer;
    private int syncLockedTime;
    private int syncTotalTime;

    public PlayerDataSyncService(
        IPlayerDataService playerDataService,
        IGameEventService gameEventService,
        IConfigurationService configurationService,
        IGameStateService gameStateService,
        IHostLog hostLog,
        ILoggerFactory loggerFactory)
    {
        this.playerDataService = playerDataService;
        this.gameEventService = gameEventService;
        this.configurationService = configurationService;
        this.gameStateService = gameStateService;
        this.hostLog = hostLog;
        logger = loggerFactory.Create<PlayerDataSyncService>();
    }

    /// <summary>Starts listening for triggers; the boot has run the first sync, so the timer is not started here.</summary>
    public void Initialize()
    {
        syncTimer ??= new PlayerDataSyncTimer(hostLog);
        syncLockedTime = (int)configurationService.GetValue("int_playerDataSyncBlockPeriodSeconds").AsLong();
        syncTotalTime = (int)configurationService.GetValue("int_playerDataSyncForceTriggerPeriodSeconds").AsLong();
        logger.Info(string.Format(CultureInfo.InvariantCulture, "PlayerDataSyncService:Initialize : syncLockedTime = {0}, syncTotalTime = {1}", syncLockedTime, syncTotalTime));
        syncTimer.OnTimerFinished += OnTimerFinished;
        gameEventService.OnBuildingPlaced += OnBuildingPlaced;
        gameStateService.GameStateEntered += OnGameStateEntered;
        gameStateService.GameStateExited += OnGameStateExited;
    }

    public void Dispose()
    {
        if (syncTimer is null)
        {
            return;
        }

        syncTimer.Dispose();
        syncTimer.OnTimerFinished -= OnTimerFinished;
        gameEventService.OnBuildingPlaced -= OnBuildingPlaced;
        gameStateService.GameStateEntered -= OnGameStateEntered;
        gameStateService.GameStateExited -= OnGameStateExited;
    }

    public Task ForceDataSyncAsync()
    {
        syncTimer?.StopTimer();
        return DataSyncAsync();
    }

    /// <summary>Replaces the timer before <see cref="Initialize"/>; for tests that step the timer themselves.</summary>
    public void TestOverwritePlayerSyncTimer(IPlayerDataSyncTimer timer) => syncTimer = timer;

    private async Task DataSyncAsync()
    {
        var timer = syncTimer;
        if (timer is null || timer.State == IPlayerDataSyncTimer.TimerState.BlockSync)
        {
            return;
        }

        if (timer.State == IPlayerDataSyncTimer.TimerState.AllowSync)
        {
            timer.StopTimer();
        }

        await playerDataService.SyncPlayerDataAsync();
        if (gameStateService.CurrentGameStateId == GameStateId.Hub)
        {
            timer.StartTimer(syncLockedTime, syncTotalTime);
        }
    }

    private void OnTimerFinished() => Request();

    private void OnBuildingPlaced(SetPiecePlacedEvent placed) => Request();

    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub && gameStateService.PreviousGameStateId == GameStateId.Switcher)
        {
            Request();
        }
    }

    private void OnGameStateExited(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub)
        {
            syncTimer?.StopTimer();
        }
    }

    // A failed pass surfaces as an unobserved error; the timer then stays stopped until the next trigger.
    private void Request() => _ = DataSyncAsync();
}
