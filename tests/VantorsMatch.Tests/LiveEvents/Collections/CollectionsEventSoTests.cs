/*
 * Checks how a collections ladder splits a running total into tiers, turns a move between two
 * totals into bar steps, and names the tiers filled on the way. Targets are tier sizes, not
 * running totals, so the shared 10, 20, 30 ladder holds 60 items. The theories only read it.
 */
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Tests.LiveEvents.Collections;

public sealed class CollectionsEventSoTests
{
    internal static CollectionsEventSo Ladder(params int[] targets) =>
        new() { RewardTiers = targets.Select((target, tier) => new CollectionsEntryData { TargetAmount = target, ChestTier = tier }).ToList() };

    private readonly CollectionsEventSo _ladder = Ladder(10, 20, 30);

    /// <summary>
    /// 35 is 10 + 20 + 5, so tier index 2 with 5 in it; 75 exceeds 60 and stays at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    [InlineData(35, 2, 5)]
    [InlineData(60, 2, 30)]
    [InlineData(75, 2, 30)]
    public void An_amount_falls_in_its_tier_and_past_the_ladder_shows_the_full_last_tier(int amount, int tier, int inTier) =>
        Assert.Equal((tier, inTier), _ladder.GetEntryIndexAndTotalAmountFromAmount(amount));

    [Theory]
    [InlineData(5, 35, "5-10/10 0-20/20 0-5/30")]
    [InlineData(12, 18, "2-8/20")]
    [InlineData(60, 60, "30-30/30")]
    [InlineData(70, 75, "30-30/30")]
    public void The_steps_run_from_one_total_to_the_other_one_per_tier(int start, int end, string steps) =>
        Assert.Equal(steps, string.Join(" ", _ladder.GetProgressList(start, end).Select(s => $"{s.AnimationStartAmount}-{s.AnimationEndAmount}/{s.MaxAmount}")));

    /// <summary>
    /// Going from 60 to 70 lists tier 2 again, although it was already full.
    /// </summary>
    [Theory]
    [InlineData(5, 35, new[] { 0, 1 })]
    [InlineData(35, 60, new[] { 2 })]
    [InlineData(60, 70, new[] { 2 })]
    [InlineData(5, 9, new int[0])]
    [InlineData(20, 20, new int[0])]
    public void The_tiers_filled_on_the_way_are_cleared_the_full_last_tier_every_time(int start, int end, int[] cleared) =>
        Assert.Equal(cleared, _ladder.GetClearedTiers(start, end));
}
