using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>What the rewarded-ads service reports of the ads watched for extra moves.</summary>
public interface IAdTracker
{
    void AdEgpUsed(AdEgpUsedEventArgs args);

    void AdFailed(AdFailedEventArgs args);

    /// <summary>The player tapped inside an ad.</summary>
    void AdClicked();
}
