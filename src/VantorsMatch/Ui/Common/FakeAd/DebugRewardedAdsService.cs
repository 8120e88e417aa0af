/*
 * Plays an ad by opening the fake-ad dialog and turning the chosen ending into the ad events.
 * ShowAd does not wait for the player: the outcome arrives later through OnCompletedSuccessfully
 * or OnShowFailed, so a listener must be subscribed before the dialog is answered.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.FakeAd;

/// <summary>The ad network of builds with debugging features: every ad is the fake-ad dialog, whose answer is the ad's outcome.</summary>
public sealed class DebugRewardedAdsService : IRewardedAdsService
{
    public const string FAKE_NETWORK = "DebugNetwork";
    public const string SKIPPED_MESSAGE = "User skipped ad";
    public const int SKIPPED_CODE = 42;

    private readonly IUiService _uiService;
    private readonly ILogger _logger;

    public DebugRewardedAdsService(IUiService uiService, ILoggerFactory loggerFactory)
    {
        _uiService = uiService;
        _logger = loggerFactory.Create<DebugRewardedAdsService>();
    }

    public event Action<AdEgpUsedEventArgs>? OnCompletedSuccessfully;

    public event Action<AdFailedEventArgs>? OnShowFailed;

    public event Action? OnAdClicked;

    /// <summary>
    /// Constant, because the dialog needs no ad loaded beforehand.
    /// </summary>
    public bool IsAdAvailable() => true;

    /// <summary>
    /// Nothing awaits the task, so an exception from the dialog or from an event listener ends up
    /// in the log and not at the caller.
    /// </summary>
    public void ShowAd(AdPlacement placement) => ShowAdAsync(placement).Forget(exception => _logger.Exception(exception));

    private async Task ShowAdAsync(AdPlacement placement)
    {
        var result = await _uiService.ShowDialogAsync<UiFakeAdDialog, UiFakeAdDialogResult>();
        switch (result)
        {
            case UiFakeAdDialogResult.Failed:
                OnShowFailed?.Invoke(new AdFailedEventArgs(SKIPPED_MESSAGE, SKIPPED_CODE));
                break;
            case UiFakeAdDialogResult.Success:
                // Only the placement comes from the call; the other values are constants, so
                // successful fake ads differ in nothing else.
                OnCompletedSuccessfully?.Invoke(new AdEgpUsedEventArgs(FAKE_NETWORK, AdPlacementHelper.ToIronSourcePlacement(placement), "SE", 0.99,
                    "BID", 16.75, string.Empty, string.Empty));
                break;
            default:
                OnAdClicked?.Invoke();
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }
}
