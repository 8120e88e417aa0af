using SharedModel.Rewards;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>What the offer dialog shows, with the whole minutes left when it opened (its close records keep them).</summary>
public sealed record UiTimeLimitedOfferDialogParameters(
    TimeLimitedOfferDialogStyle DialogStyle,
    IReadOnlyList<IReward> Rewards,
    TloType Type,
    string ProductId,
    long EndTime,
    long TimeLeftInMinutes);
