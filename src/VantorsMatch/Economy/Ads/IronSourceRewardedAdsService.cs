using SharedModel.Logging;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Ads;

/// <summary>The shipped ad network adapter: the desktop has no ad network, so it never has an ad and never reports.</summary>
public sealed class IronSourceRewardedAdsService : IRewardedAdsService
{
    public const string INITIALIZING_BREADCRUMB = "Initializing LevelPlay SDK";

    private readonly ILogger _logger;
    private readonly IBreadcrumbService _breadcrumbs;

    public IronSourceRewardedAdsService(ILoggerFactory loggerFactory, IUserPreferences userPreferences, IBreadcrumbService breadcrumbs)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        ArgumentNullException.ThrowIfNull(userPreferences);
        _logger = loggerFactory.Create<IronSourceRewardedAdsService>();
        _breadcrumbs = breadcrumbs;
    }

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

    /// <summary>Nothing calls it: there is no network to start.</summary>
    public void Initialize() => _breadcrumbs.LogBreadcrumb(INITIALIZING_BREADCRUMB);

    public bool IsAdAvailable() => false;

    public void ShowAd(AdPlacement placement) => _logger.Info("No ad network: no ad is shown for " + placement + ".");
}
