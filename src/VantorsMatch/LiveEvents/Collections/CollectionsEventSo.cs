using Newtonsoft.Json;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// One collections event: the board item that counts, its names and key art, its ladder of tiers and its weekly
/// window. Amounts are totals over the ladder; the tier lookups turn them into a tier and an amount inside it.
/// </summary>
public sealed class CollectionsEventSo
{
    [JsonProperty("eventType", Required = Required.Always)]
    public MetaCollectionsEventType EventType { get; init; }

    [JsonProperty("eventNameLocalized", Required = Required.Always)]
    public LocalizedStringReference EventNameLocalized { get; init; } = new();

    /// <summary>The key of the dialog's key art.</summary>
    [JsonProperty("eventKeyArt", Required = Required.Always)]
    public string EventKeyArt { get; init; } = string.Empty;

    [JsonProperty("targetItem", Required = Required.Always)]
    public SwitcherElementType TargetItem { get; init; }

    [JsonProperty("targetItemNameLocalized", Required = Required.Always)]
    public LocalizedStringReference TargetItemNameLocalized { get; init; } = new();

    /// <summary>The target's name in the level-failed consequence panel.</summary>
    [JsonProperty("targetItemNameLocalizedConsequences", Required = Required.Always)]
    public LocalizedStringReference TargetItemNameLocalizedConsequences { get; init; } = new();

    /// <summary>The ladder, first tier first; never empty.</summary>
    [JsonProperty("rewardTiers", Required = Required.Always)]
    public IReadOnlyList<CollectionsEntryData> RewardTiers { get; init; } = [];

    [JsonProperty("scheduleData", Required = Required.Always)]
    public EventScheduleData ScheduleData { get; init; } = new();

    /// <summary>Items that fill the whole ladder.</summary>
    public int TotalAmount
    {
        get
        {
            var total = 0;
            foreach (var tier in RewardTiers)
            {
                total += tier.TargetAmount;
            }
            return total;
        }
    }

    /// <summary>
    /// The tier that holds the amount and the amount inside it; an amount at a tier's end belongs to the next tier
    /// with 0 in it, and one at or past the ladder's total shows as the full last tier.
    /// </summary>
    public (int Index, int Amount) GetEntryIndexAndTotalAmountFromAmount(int amount)
    {
        for (var index = 0; index < RewardTiers.Count; index++)
        {
            var target = RewardTiers[index].TargetAmount;
            if (amount < target)
            {
                return (index, amount);
            }
            amount -= target;
        }
        var last = RewardTiers.Count - 1;
        return (last, RewardTiers[last].TargetAmount);
    }

    /// <summary>The animation steps from one total to another, one per tier crossed; at least one.</summary>
    public List<CollectionProgress> GetProgressList(int startAmount, int currentAmount)
    {
        var (startIndex, startInTier) = GetEntryIndexAndTotalAmountFromAmount(startAmount);
        var (currentIndex, currentInTier) = GetEntryIndexAndTotalAmountFromAmount(currentAmount);
        var steps = new List<CollectionProgress>(Math.Max(1, currentIndex - startIndex + 1));
        var first = RewardTiers[startIndex];
        steps.Add(Step(first, startInTier, startIndex == currentIndex ? currentInTier : first.TargetAmount));
        for (var index = startIndex + 1; index < currentIndex; index++)
        {
            steps.Add(Step(RewardTiers[index], 0, RewardTiers[index].TargetAmount));
        }
        if (startIndex < currentIndex)
        {
            steps.Add(Step(RewardTiers[currentIndex], 0, currentInTier));
        }
        return steps;
    }

    /// <summary>The tiers filled on the way from one total to another, the last tier once it is full.</summary>
    public List<int> GetClearedTiers(int start, int end)
    {
        var cleared = new List<int>();
        if (start == end)
        {
            return cleared;
        }
        var (startIndex, _) = GetEntryIndexAndTotalAmountFromAmount(start);
        var (endIndex, endInTier) = GetEntryIndexAndTotalAmountFromAmount(end);
        for (var index = startIndex; index < endIndex; index++)
        {
            cleared.Add(index);
        }
        if (endIndex == RewardTiers.Count - 1 && endInTier == RewardTiers[endIndex].TargetAmount)
        {
            cleared.Add(endIndex);
        }
        return cleared;
    }

    private static CollectionProgress Step(CollectionsEntryData tier, int start, int end) =>
        new(end, start, tier.ChestTier, tier.TargetAmount, tier.Rewards);
}
