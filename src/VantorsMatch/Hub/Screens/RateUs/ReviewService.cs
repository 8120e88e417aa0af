/*
 * Runs the store's review as two awaited steps, request then launch, and gives up with a warning
 * at the first result that isn't NoError.
 */
using Host.Tasks;
using SharedModel.Logging;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>Asks the store for its in-app review; its failures are warnings, and the game learns nothing of the rating.</summary>
public sealed class ReviewService
{
    private readonly ILogger _logger;
    private readonly IStoreReviewManager _reviewManager;

    public ReviewService(ILoggerFactory loggerFactory, IStoreReviewManager reviewManager)
    {
        _logger = loggerFactory.Create<ReviewService>();
        _reviewManager = reviewManager;
    }

    /// <summary>
    /// Returns at the first await that has to wait, so the caller learns nothing of the outcome;
    /// await the other method to know when the review has ended.
    /// </summary>
    public void RequestReview() => RequestReviewAsync().Forget();

    public async Task RequestReviewAsync()
    {
        _logger.Debug("Starting request review");
        var flow = await _reviewManager.RequestReviewFlowAsync();
        if (flow.Error != ReviewErrorCode.NoError)
        {
            _logger.Warn("Error requesting review flow: " + flow.Error);
            return;
        }
        _logger.Debug("Launching review flow");
        // Needs the flow from the request step, which is passed on only once its error has been
        // ruled out.
        var launched = await _reviewManager.LaunchReviewFlowAsync(flow);
        if (launched != ReviewErrorCode.NoError)
        {
            _logger.Warn("Error launching review flow: " + launched);
            return;
        }
        _logger.Debug("Review flow successful");
    }
}
