/*
 * Holds one running offer's product, rewards, times and type as they stood at construction, and
 * works out its answers about time and popups on each call. TimeLimitedOfferService builds it from
 * the configuration and the stored record. The seconds left come from the clock set against the
 * held end time, while the popup calls go back to the service under the product id.
 */
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>A snapshot of a running offer; the popup questions go back to the service, which holds the record.</summary>
public sealed class TimeLimitedOffer : ITimeLimitedOffer
{
    private readonly TimeLimitedOfferService _service;
    private readonly ITimeProvider _timeProvider;
    private readonly string _productId;
    private readonly IReadOnlyList<IReward> _rewards;
    private readonly long _startTime;
    private readonly long _endTime;
    private readonly TloType _type;

    public TimeLimitedOffer(
        TimeLimitedOfferService service,
        ITimeProvider timeProvider,
        string productId,
        IReadOnlyList<IReward> rewards,
        long startTime,
        long endTime,
        TloType type)
    {
        _service = service;
        _timeProvider = timeProvider;
        _productId = productId;
        _rewards = rewards;
        _startTime = startTime;
        _endTime = endTime;
        _type = type;
    }

    public long StartTime => _startTime;

    public string GetProductId() => _productId;

    public IReadOnlyList<IReward> GetRewards() => _rewards;

    public (bool Show, TloOpenReason Reason) ShouldShowPopup() => _service.ShouldShowPopup(_productId);

    /// <summary>
    /// Clamped because a caller may keep the offer past its end: with an end of 1000 and a clock at
    /// 1030 the difference is -30, and the answer is 0.
    /// </summary>
    public long GetSecondsLeft() => Math.Max(0, _endTime - _timeProvider.UnixTimestampUtc);

    public void MarkPopupAsSeen() => _service.MarkPopupAsSeen(_productId);

    public long GetEndTime() => _endTime;

    public TloType GetOfferType() => _type;

    public string GetKindName() => _type.ToString();
}
