using Host.Container;
using Host.Tasks;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Ads;

/// <summary>
/// The one entry of the board's rewarded ad: whether one may be offered (the caps, then the network), showing it,
/// and its outcome to the listeners, analytics and install attribution. An ad counts against the caps as it starts.
/// </summary>
public sealed class AdsService : IStartable, IDisposable
{
    private readonly IRewardedAdsService _rewardedAds;
    private readonly IAdAvailabilityService _availability;
    private readonly IAdsDialogs _dialogs;
    private readonly ILoadedLevelMetadataService _levelMetadata;
    private readonly IAttributionService _attribution;
    private readonly IAdTracker _adTracker;
    private bool _subscribed;

    public AdsService(IRewardedAdsService rewardedAds, IAdAvailabilityService availability, IAdsDialogs dialogs,
        ILoadedLevelMetadataService levelMetadata, IAttributionService attribution, IAdTracker adTracker)
    {
        _rewardedAds = rewardedAds;
        _availability = availability;
        _dialogs = dialogs;
        _levelMetadata = levelMetadata;
        _attribution = attribution;
        _adTracker = adTracker;
    }

    public event Action? OnSuccess;

    public event Action? OnFail;

    public void Start()
    {
        _rewardedAds.OnCompletedSuccessfully += OnCompleted;
        _rewardedAds.OnShowFailed += OnShowFailed;
        _rewardedAds.OnAdClicked += OnAdClicked;
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        _rewardedAds.OnCompletedSuccessfully -= OnCompleted;
        _rewardedAds.OnShowFailed -= OnShowFailed;
        _rewardedAds.OnAdClicked -= OnAdClicked;
    }

    /// <summary>The caps first: with them reached the network is not asked.</summary>
    public bool IsAdAvailable() => _availability.IsAdAvailable(_levelMetadata.GetGameRoundId()) && _rewardedAds.IsAdAvailable();

    /// <summary>Not awaited by the offer; <paramref name="onAdStarted"/> runs once the network shows the ad.</summary>
    public async Task ShowAd(AdPlacement placement, Action? onAdStarted = null)
    {
        if (_rewardedAds.IsAdAvailable())
        {
            _rewardedAds.ShowAd(placement);
            if (placement == AdPlacement.Egp)
            {
                _availability.RewardedAdUsed(_levelMetadata.GetGameRoundId());
            }
            onAdStarted?.Invoke();
            return;
        }
        await _dialogs.ShowNoInternetAsync();
        OnFail?.Invoke();
    }

    private void OnCompleted(AdEgpUsedEventArgs args)
    {
        OnSuccess?.Invoke();
        _adTracker.AdEgpUsed(args);
        _attribution.SendAdRevenueEvent(args);
    }

    private void OnShowFailed(AdFailedEventArgs args) => ShowFailedAsync(args).Forget();

    private async Task ShowFailedAsync(AdFailedEventArgs args)
    {
        await _dialogs.ShowUnknownErrorAsync();
        OnFail?.Invoke();
        _adTracker.AdFailed(args);
    }

    private void OnAdClicked() => _adTracker.AdClicked();
}
