using SharedModel.Logging;
using Host.Tasks;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Foundation.Events;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The extra-moves dialog's ad offer: shown while an ad can be played and neither gold offers nor the ad ladder are
/// used up; watching it to the end is the dialog's answer. Each step is tracked in the ad funnel.
/// </summary>
public sealed class UiEgpAdOffer : IDisposable
{
    public const string FUNNEL_EGP_AD_NAME = "egp_ad";
    public const int FUNNEL_EGP_AD_VERSION = 1;
    public const string FUNNEL_EGP_AD_STEP_AD_OFFERED = "ad_offered";
    public const string FUNNEL_EGP_AD_STEP_AD_CLICKED = "ad_clicked";
    public const string FUNNEL_EGP_AD_STEP_AD_STARTED = "ad_started";
    public const string FUNNEL_EGP_AD_STEP_AD_COMPLETED = "ad_completed";

    private readonly EventSubscriptions _subscriptions = new();
    private readonly UiEgpDialogView _view;
    private readonly EgpDialogParameters _parameters;
    private readonly AdsService _adsService;
    private readonly IFunnelStepTracker _funnelStepTracker;
    private readonly ILogger? _logger;
    private Action? _onWatched;

    public UiEgpAdOffer(UiEgpDialogView view, EgpDialogParameters parameters, AdsService adsService, IFunnelStepTracker funnelStepTracker,
        ILoggerFactory? loggerFactory = null)
    {
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _parameters = parameters ?? throw new ArgumentNullException(nameof(parameters));
        _adsService = adsService;
        _funnelStepTracker = funnelStepTracker;
        _logger = loggerFactory?.Create<UiEgpAdOffer>();
    }

    /// <summary>Whether the ad offer is shown.</summary>
    public bool IsAdOffered { get; private set; }

    /// <summary>Hears the ad button and the ads service for as long as the dialog is open; <paramref name="onWatched"/> runs once an ad is watched.</summary>
    public void Subscribe(Action onWatched)
    {
        _onWatched = onWatched;
        _subscriptions.Add(() => _view.OnWatchAdButtonClicked += OnWatchAd, () => _view.OnWatchAdButtonClicked -= OnWatchAd);
        _subscriptions.Add(() => _adsService.OnSuccess += OnAdWatched, () => _adsService.OnSuccess -= OnAdWatched);
        _subscriptions.Add(() => _adsService.OnFail += OnAdFailed, () => _adsService.OnFail -= OnAdFailed);
    }

    /// <summary>Decides whether the ad is offered and shows the ladder of moves each ad gives.</summary>
    public void Show()
    {
        IsAdOffered = _adsService.IsAdAvailable() && _parameters.EgpUsed < 1 && _parameters.AdEgpUsed < _parameters.AdEgpRewards.Count;
        var ladder = new int[_parameters.AdEgpRewards.Count];
        for (var i = 0; i < ladder.Length; i++)
        {
            ladder[i] = _parameters.AdEgpRewards[i].ExtraMoves;
        }
        if (IsAdOffered)
        {
            _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_OFFERED, 1);
        }
        _view.SetAdAvailable(IsAdOffered, _parameters.AdEgpUsed, ladder);
    }

    public void Dispose() => _subscriptions.Dispose();

    private void OnWatchAd()
    {
        _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_CLICKED, 2);
        _adsService.ShowAd(AdPlacement.Egp, OnAdStarted).Forget(_logger is null ? null : _logger.Exception);
    }

    private void OnAdStarted()
    {
        _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_STARTED, 3);
        _funnelStepTracker.StartStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_COMPLETED, 4);
    }

    private void OnAdWatched()
    {
        _funnelStepTracker.CompleteStep(FUNNEL_EGP_AD_STEP_AD_COMPLETED);
        _onWatched?.Invoke();
    }

    // The ads service has shown its error dialog already; the offer stays as it was.
    private void OnAdFailed()
    {
    }
}
