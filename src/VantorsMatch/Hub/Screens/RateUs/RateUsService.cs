using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>
/// Decides when the hub asks the player to rate the game: back from a level at level 101 or as a real-money buyer
/// above level 25, after a purchase above level 25, and on a stage update in "western" at stage 0 from level 45. The
/// dialog is queued at most twice per device, 30 days apart, never once the player rated, and only while the feature
/// is on. It lives in the hub's scope: its waits end with that scope.
/// </summary>
public sealed class RateUsService : IRateUsService, IAsyncStartable, IDisposable
{
    public const int LEVEL_ORDINAL = 101;
    public const int LEVEL_ORDINAL_PURCHASE = 25;
    public const int LEVEL_ORDINAL_STAGE_UPDATE = 44;
    public const int STAGE_REWARD_LEVEL = 0;
    public const string WORLD_NAME = "western";
    public const int NUMBER_RATE_US_SHOULD_BE_SHOWN = 2;
    public const int DAYS_BETWEEN_EACH_RATE_US_POPUP = 30;
    public const long SECONDS_BETWEEN_EACH_RATE_US_POPUP = DAYS_BETWEEN_EACH_RATE_US_POPUP * 86_400L;

    private readonly IPlayerDataService _playerDataService;
    private readonly IPlayerWalletService _walletService;
    private readonly IGameStateService _gameStateService;
    private readonly IUiService _uiService;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly IUserPreferences _userPreferences;
    private readonly ITimeProvider _timeProvider;
    private readonly IQueueService _queueService;
    private readonly IIapService _iapService;
    private readonly WorldProvider _worldProvider;
    private readonly ILogger _logger;
    private readonly CancellationTokenSource _scopeCancellation = new();
    private readonly Func<bool> _isDialogOpen;

    public RateUsService(
        IPlayerDataService playerDataService,
        IPlayerWalletService walletService,
        IGameStateService gameStateService,
        IUiService uiService,
        IFeatureAvailabilityService featureAvailabilityService,
        IUserPreferences userPreferences,
        ITimeProvider timeProvider,
        IQueueService queueService,
        IIapService iapService,
        WorldProvider worldProvider,
        ILoggerFactory loggerFactory)
    {
        _playerDataService = playerDataService;
        _walletService = walletService;
        _gameStateService = gameStateService;
        _uiService = uiService;
        _featureAvailabilityService = featureAvailabilityService;
        _userPreferences = userPreferences;
        _timeProvider = timeProvider;
        _queueService = queueService;
        _iapService = iapService;
        _worldProvider = worldProvider;
        _logger = loggerFactory.Create<RateUsService>();
        _isDialogOpen = () => _uiService.TryGetCurrentDialog(out _);
        _iapService.OnPurchaseSuccessful += OnPurchaseSuccessful;
    }

    /// <summary>Set on this hub visit when the player's return from a level may ask.</summary>
    public bool ShouldTryToShowDialog { get; private set; }

    private int Level => _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;

    public async Task StartAsync(CancellationToken cancellation)
    {
        var level = Level;
        if (_walletService.HasPlayerMadeRealMoneyPurchase() && level > LEVEL_ORDINAL_PURCHASE)
        {
            ShouldTryToShowDialog = true;
        }
        if (level == LEVEL_ORDINAL)
        {
            ShouldTryToShowDialog = true;
        }
        if (_gameStateService.CurrentGameStateId != GameStateId.Hub || !ShouldTryToShowDialog
            || _gameStateService.PreviousGameStateId != GameStateId.Switcher)
        {
            return;
        }
        await HostTask.WaitWhile(_isDialogOpen, cancellation);
        TryShowDialog();
    }

    public void ShowRateUsDialog()
    {
        var world = _worldProvider.CurrentWorld;
        if (Level > LEVEL_ORDINAL_STAGE_UPDATE && world != null
            && _playerDataService.GetBuildingData().GetCurrentStageLevel(world.Id) == STAGE_REWARD_LEVEL
            && string.Equals(world.Id, WORLD_NAME, StringComparison.Ordinal))
        {
            TryShowDialog();
        }
    }

    public void Dispose()
    {
        _iapService.OnPurchaseSuccessful -= OnPurchaseSuccessful;
        _scopeCancellation.Cancel();
        _scopeCancellation.Dispose();
    }

    private void OnPurchaseSuccessful(string productId)
    {
        if (Level <= LEVEL_ORDINAL_PURCHASE)
        {
            return;
        }
        TryShowAfterDialogsAsync(_scopeCancellation.Token).Forget();
    }

    // The hub may go while the player still looks at a dialog: the wait ends with the hub's scope.
    private async Task TryShowAfterDialogsAsync(CancellationToken cancellation)
    {
        await HostTask.WaitWhile(_isDialogOpen, cancellation);
        TryShowDialog();
    }

    private void TryShowDialog() => TryShowDialogAsync().Forget(_logger.Exception);

    private async Task TryShowDialogAsync()
    {
        var now = _timeProvider.UnixTimestampUtc;
        if (now < _userPreferences.GetNextTimeRateUsCanBeShown()
            || !_featureAvailabilityService.IsFeatureEnabled(FeatureType.RateUs)
            || _userPreferences.GetRateUsCounter() >= NUMBER_RATE_US_SHOULD_BE_SHOWN
            || !_userPreferences.GetShowRateUsDialog())
        {
            return;
        }
        // Counted when queued, before it shows: a player who closes it unrated has still been asked.
        _userPreferences.IncrementRateUsCounter();
        _userPreferences.SetNextTimeRateUsCanBeShown(now + SECONDS_BETWEEN_EACH_RATE_US_POPUP);
        var turn = await _queueService.Queue((int)QueuePriorityType.RateUs);
        try
        {
            await _uiService.ShowDialogAsync<UiRateUsDialog>();
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
