/*
 * Loads the time-limited offers and the product rewards from the same default shipped data path
 * and checks each offer against the rewards, so an offer whose product pays nothing fails with its
 * product id in the message.
 */
using Host.Loop;
using VantorsMatch.Economy.Iap;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

namespace VantorsMatch.Tests.Content;

/// <summary>The shipped offers: each can trigger, has a known duration and sells a product that pays out.</summary>
public sealed class ShippedTimeLimitedOffersTests
{
    [Fact]
    public void Every_shipped_offer_can_trigger_and_sells_a_product_with_rewards()
    {
        var path = ApplicationInfo.DefaultShippedDataPath();
        var offers = TimeLimitedOfferConfigsSo.Load(path);
        var rewards = new ProductRewards(ProductRewardConfigsSo.Load(path));

        // With an empty list the loop below would run zero times and the test would pass without
        // having checked an offer.
        Assert.NotEmpty(offers.GetConfigs());
        foreach (var offer in offers.GetConfigs())
        {
            Assert.True(rewards.HasRewards(offer.ProductId), offer.ProductId + " has no rewards");
            Assert.NotEmpty(rewards.GetRewardsForProduct(offer.ProductId));
            Assert.NotEmpty(offer.TriggerLevels);
            Assert.True(Enum.IsDefined(offer.OfferType), offer.ProductId + " has an unknown offer type");
            Assert.True(offer.EarliestStartTime < offer.LatestStartTime, offer.ProductId + " has an empty window");
        }
    }
}
