using SharedModel.Logging;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>The desktop has no store with an in-app review: both steps succeed at once, and a line in the log says nothing was shown.</summary>
public sealed class DesktopStoreReviewManager : IStoreReviewManager
{
    private readonly ILogger _logger;

    public DesktopStoreReviewManager(ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create<DesktopStoreReviewManager>();
    }

    public Task<StoreReviewFlow> RequestReviewFlowAsync() => Task.FromResult(new StoreReviewFlow(ReviewErrorCode.NoError, null));

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(StoreReviewFlow flow)
    {
        _logger.Info("This build has no store review sheet; the request is taken as done.");
        return Task.FromResult(ReviewErrorCode.NoError);
    }
}
