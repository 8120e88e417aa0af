using System.Globalization;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Player;

/// <summary>
/// Syncs the player's data after start-up: after a store purchase, when a set piece is placed, when the player comes
/// back from a level to the hub and when the hub's timer runs out. Right after a sync, triggers other than a purchase
/// are held back for a quiet period.
/// </summary>
public sealed class PlayerDataSyncService : IDisposable
{
    private readonly IPlayerDataService _playerDataService;
    private readonly IGameEventService _gameEventService;
    private readonly IConfigurationService _configurationService;
    private readonly IIapService _iapService;
    private readonly IGameStateService _gameStateService;
    private readonly IHostLog _hostLog;
    private readonly ILogger _logger;
    private IPlayerDataSyncTimer? _syncTimer;
    private int _syncLockedTime;
    private int _syncTotalTime;

    public PlayerDataSyncService(
        IPlayerDataService playerDataService,
        IGameEventService gameEventService,
        IConfigurationService configurationService,
        IIapService iapService,
        IGameStateService gameStateService,
        IHostLog hostLog,
        ILoggerFactory loggerFactory)
    {
        this._playerDataService = playerDataService;
        this._gameEventService = gameEventService;
        this._configurationService = configurationService;
        this._iapService = iapService;
        this._gameStateService = gameStateService;
        this._hostLog = hostLog;
        _logger = loggerFactory.Create<PlayerDataSyncService>();
    }

    /// <summary>Starts listening for triggers; the boot has run the first sync, so the timer is not started here.</summary>
    public void Initialize()
    {
        _syncTimer ??= new PlayerDataSyncTimer(_hostLog);
        _syncLockedTime = (int)_configurationService.GetValue("int_playerDataSyncBlockPeriodSeconds").AsLong();
        _syncTotalTime = (int)_configurationService.GetValue("int_playerDataSyncForceTriggerPeriodSeconds").AsLong();
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "PlayerDataSyncService:Initialize : syncLockedTime = {0}, syncTotalTime = {1}", _syncLockedTime, _syncTotalTime));
        _syncTimer.OnTimerFinished += OnTimerFinished;
        _iapService.OnPurchaseSuccessful += OnPurchaseSuccessful;
        _gameEventService.OnBuildingPlaced += OnBuildingPlaced;
        _gameStateService.GameStateEntered += OnGameStateEntered;
        _gameStateService.GameStateExited += OnGameStateExited;
    }

    public void Dispose()
    {
        if (_syncTimer is null)
        {
            return;
        }

        _syncTimer.Dispose();
        _syncTimer.OnTimerFinished -= OnTimerFinished;
        _iapService.OnPurchaseSuccessful -= OnPurchaseSuccessful;
        _gameEventService.OnBuildingPlaced -= OnBuildingPlaced;
        _gameStateService.GameStateEntered -= OnGameStateEntered;
        _gameStateService.GameStateExited -= OnGameStateExited;
    }

    public Task ForceDataSyncAsync()
    {
        _syncTimer?.StopTimer();
        return DataSyncAsync();
    }

    /// <summary>Replaces the timer before <see cref="Initialize"/>; for tests that step the timer themselves.</summary>
    public void TestOverwritePlayerSyncTimer(IPlayerDataSyncTimer timer) => _syncTimer = timer;

    private async Task DataSyncAsync()
    {
        var timer = _syncTimer;
        if (timer is null || timer.State == IPlayerDataSyncTimer.TimerState.BlockSync)
        {
            return;
        }

        if (timer.State == IPlayerDataSyncTimer.TimerState.AllowSync)
        {
            timer.StopTimer();
        }

        await _playerDataService.SyncPlayerDataAsync();
        if (_gameStateService.CurrentGameStateId == GameStateId.Hub)
        {
            timer.StartTimer(_syncLockedTime, _syncTotalTime);
        }
    }

    private void OnTimerFinished() => Request();

    // A purchase always syncs, even inside the quiet period: the stopped timer no longer blocks.
    private void OnPurchaseSuccessful(string productId)
    {
        _syncTimer?.StopTimer();
        Request();
    }

    private void OnBuildingPlaced(SetPiecePlacedEvent placed) => Request();

    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub && _gameStateService.PreviousGameStateId == GameStateId.Switcher)
        {
            Request();
        }
    }

    private void OnGameStateExited(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub)
        {
            _syncTimer?.StopTimer();
        }
    }

    // A failed pass surfaces as an unobserved error; the timer then stays stopped until the next trigger.
    private void Request() => _ = DataSyncAsync();
}
