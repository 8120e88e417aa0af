using VantorsMatch.Economy.Ads;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>An ad network that never has an ad and error dialogs that close at once, recording what was shown.</summary>
public sealed class NoAds : IRewardedAdsService, IAdsDialogs
{
    public event Action<AdEgpUsedEventArgs>? OnCompletedSuccessfully
    {
        add { }
        remove { }
    }

    public event Action<AdFailedEventArgs>? OnShowFailed
    {
        add { }
        remove { }
    }

    public event Action? OnAdClicked
    {
        add { }
        remove { }
    }

    public List<string> Shown { get; } = new();

    public bool IsAdAvailable() => false;

    public void ShowAd(AdPlacement placement) => Shown.Add("ad " + placement);

    public Task ShowNoInternetAsync()
    {
        Shown.Add("no internet");
        return Task.CompletedTask;
    }

    public Task ShowUnknownErrorAsync()
    {
        Shown.Add("unknown error");
        return Task.CompletedTask;
    }
}
