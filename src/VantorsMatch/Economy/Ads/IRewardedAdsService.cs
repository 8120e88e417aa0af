using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Ads;

/// <summary>The ad network behind the rewarded ads; its reports arrive on the main loop.</summary>
public interface IRewardedAdsService
{
    event Action<AdEgpUsedEventArgs>? OnCompletedSuccessfully;

    event Action<AdFailedEventArgs>? OnShowFailed;

    event Action? OnAdClicked;

    bool IsAdAvailable();

    void ShowAd(AdPlacement placement);
}
