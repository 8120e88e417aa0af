namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>The store's in-app review: a request, then the launch of the sheet it allows. The store alone decides whether the sheet shows.</summary>
public interface IStoreReviewManager
{
    Task<StoreReviewFlow> RequestReviewFlowAsync();

    Task<ReviewErrorCode> LaunchReviewFlowAsync(StoreReviewFlow flow);
}
