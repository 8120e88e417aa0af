using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// Shows the race as the hub found it and plays the last level's result on the platforms: the player jumps up a
/// platform or falls. At the goal it hands over to the win dialog and pays the pot the run won, once.
/// </summary>
public sealed class UiSkyTrialsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const int MAX_AVATARS = 12;

    /// <summary>The race's rules page; only an https address is ever opened.</summary>
    public const string SKY_TRIALS_LEGAL_SITE = "https://vantors.example/legal/ziv-eredor";

    private readonly UiSkyTrialsDialog _handle;
    private readonly UiSkyTrialsDialogView _view;
    private readonly UiSkyTrialsDialogParameters _parameters;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ITimeProvider _timeProvider;
    private readonly IUiService _uiService;
    private readonly IInputBlockerService _inputBlocker;
    private readonly TopBarService _topBar;
    private readonly IPlayerProfileService _profiles;
    private readonly IFeatureAvailabilityService _features;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly IUrlOpener _urlOpener;
    private readonly ILogger _logger;
    private readonly Action _perSecondUpdate;
    private readonly Action _onClose;
    private readonly Action _onInfo;
    private bool _closed;

    public UiSkyTrialsDialogPresenter(UiSkyTrialsDialog handle, UiSkyTrialsDialogView view, UiSkyTrialsDialogParameters parameters, ISkyTrialsService skyTrials,
        ITimeProvider timeProvider, IUiService uiService, IInputBlockerService inputBlocker, TopBarService topBar, IPlayerProfileService profiles,
        IFeatureAvailabilityService features, PeriodicUpdater periodicUpdater, IHubFlyRewardService flyRewards, IUrlOpener urlOpener, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _skyTrials = skyTrials;
        _timeProvider = timeProvider;
        _uiService = uiService;
        _inputBlocker = inputBlocker;
        _topBar = topBar;
        _profiles = profiles;
        _features = features;
        _periodicUpdater = periodicUpdater;
        _flyRewards = flyRewards;
        _urlOpener = urlOpener;
        _logger = loggerFactory.Create<UiSkyTrialsDialogPresenter>();
        _perSecondUpdate = PerSecondUpdate;
        _onClose = OnCloseButtonClicked;
        _onInfo = () => OnInfoButtonClicked().Forget();
        _view.CloseButtonClicked += _onClose;
        _view.InfoButtonClicked += _onInfo;
        _view.SetProgressText(Fraction(Math.Max(parameters.LastSeenProgress, parameters.Progress), parameters.Goal));
        _view.SetPlayersLeftText(Fraction(parameters.PlayersLeft, skyTrials.GetMaxPlayers()));
    }

    /// <summary>The opening sequence, from the first frame until the result has played (and the win paid).</summary>
    public Task? InitialState { get; private set; }

    public SubtitleTextType Subtitle { get; private set; }

    // Over the hub as it is: the race floats in the hub's sky.
    public override bool ShouldShowBackgroundTint() => false;

    public void Start()
    {
        _periodicUpdater.Add(_perSecondUpdate, true);
        InitialState = HandleInitialState();
        InitialState.Forget();
        // The dialog has the result now; a loss ends the run here.
        _skyTrials.ResetLastLevelResult();
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.CloseButtonClicked -= _onClose;
        _view.InfoButtonClicked -= _onInfo;
        _inputBlocker.RemoveInputBlock(this);
    }

    public void SetSubtitleText()
    {
        var p = _parameters;
        var left = p.Goal - p.Progress;
        (Subtitle, var levels) = p switch
        {
            { FirstTimeEnter: true } => (SubtitleTextType.Start, 0),
            { Progress: 0, LastLevelResult: LevelResult.None } => (SubtitleTextType.Start, 0),
            _ when p.Progress >= p.Goal => (SubtitleTextType.PlayerWin, 0),
            { LastLevelResult: LevelResult.Lose } => (SubtitleTextType.PlayerLose, 0),
            { LastLevelResult: LevelResult.Win } when _skyTrials.GetEventEndTime() - _timeProvider.UnixTimestampUtc < 0 => (SubtitleTextType.TimeEnded, 0),
            _ => (SubtitleTextType.InProgress, left),
        };
        _view.SetSubtitleText(Subtitle, levels);
    }

    private static string Fraction(int a, int b) => a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    private void PerSecondUpdate() => _view.SetTimeLeft(Math.Max(0L, _parameters.EndTimestampSeconds - _timeProvider.UnixTimestampUtc));

    private async Task HandleInitialState()
    {
        var p = _parameters;
        var token = _view.DestroyCancellationToken;
        SetSubtitleText();
        _inputBlocker.AddInputBlock(this);
        try
        {
            var (player, others) = _skyTrials.GetAvatarsData(_profiles.GetPlayerProfile().AvatarId, MAX_AVATARS);
            _view.CreateAvatars(player, others, p.LastSeenProgress, p.Goal);
            _view.HidePlatforms(p.LastSeenProgress);
            _topBar.Hide();
            if (p.FirstTimeEnter)
            {
                await _view.AnimateInAllPlatforms(token);
            }
            if (p.LastLevelResult == LevelResult.Win)
            {
                await _view.AnimatePlayers(true, p.PlayersLeft, p.LastSeenProgress, token);
                if (p.Progress >= p.Goal)
                {
                    await _view.AnimateChestOpenAsync(token);
                    var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, _skyTrials.GetGoldReward(p.PlayersLeft)) };
                    OnCloseButtonClicked();
                    await _uiService.ShowDialogAsync<UiSkyTrialsWinDialog>(new UiSkyTrialsWinDialogParameters(p.PlayersLeft, rewards));
                    // Paid from the run's pending payout, once: a quit before this point pays at the next hub entry.
                    var paid = _skyTrials.HandleRewards();
                    if (paid.Count > 0)
                    {
                        await _flyRewards.ShowRewardAnimation(paid, HubRewardFlyGoal.TopBar);
                    }
                }
            }
            else if (p.LastLevelResult == LevelResult.Lose)
            {
                await _view.AnimatePlayers(false, p.PlayersLeft, p.LastSeenProgress, token);
            }
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
        }
    }

    private void OnCloseButtonClicked()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        _topBar.Show();
        _handle.CloseDialog();
    }

    private async Task OnInfoButtonClicked()
    {
        await _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.SkyTrialsInfo, OnInfoPressed,
            _features.IsFeatureAvailable(FeatureType.SkyTrialsPlayerInfo)));
        _topBar.Hide();
    }

    private void OnInfoPressed(int _)
    {
        if (!Uri.TryCreate(SKY_TRIALS_LEGAL_SITE, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            _logger.Warn("The rules page is not an https address and is not opened: " + SKY_TRIALS_LEGAL_SITE);
            return;
        }
        _urlOpener.OpenUrl(uri.AbsoluteUri);
    }
}
