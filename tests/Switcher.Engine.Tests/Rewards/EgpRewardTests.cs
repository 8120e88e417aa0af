/*
 * Pins down the value equality of EgpReward, which compares cost, moves and boosters and tells a
 * missing booster list from an empty one.
 */
using SharedModel.Switcher;
using Switcher.Engine.Rewards;

namespace Switcher.Engine.Tests.Rewards;

public class EgpRewardTests
{
    /// <summary>
    /// The flag says whether the offer equals the reference one in the theory. The equal row has a
    /// separate list with the same contents, so comparing list references would fail it; the other
    /// rows each change one thing: order, length, a null list, moves or cost.
    /// </summary>
    public static TheoryData<EgpReward, bool> Offers() => new()
    {
        { new EgpReward(900, 5, new List<BoosterType> { BoosterType.Bomb, BoosterType.Hammer }), true },
        { new EgpReward(900, 5, new List<BoosterType> { BoosterType.Hammer, BoosterType.Bomb }), false },
        { new EgpReward(900, 5, new List<BoosterType> { BoosterType.Bomb }), false },
        { new EgpReward(900, 5, null), false },
        { new EgpReward(900, 3, new List<BoosterType> { BoosterType.Bomb, BoosterType.Hammer }), false },
        { new EgpReward(1200, 5, new List<BoosterType> { BoosterType.Bomb, BoosterType.Hammer }), false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void OffersAreEqualByPriceMovesAndBoostersInOrder(EgpReward other, bool equal)
    {
        var offer = new EgpReward(900, 5, new List<BoosterType> { BoosterType.Bomb, BoosterType.Hammer });

        Assert.Equal(equal, offer == other);
        Assert.Equal(equal, offer.Equals((object)other));
        // Equal offers must share a hash code; unequal ones may collide, so nothing is asserted
        // for them.
        if (equal)
        {
            Assert.Equal(offer.GetHashCode(), other.GetHashCode());
        }
    }

    [Fact]
    public void OffersWithoutBoostersAreEqual()
    {
        Assert.Equal(new EgpReward(0, 5, null), new EgpReward(0, 5, null));
        Assert.NotEqual(new EgpReward(0, 5, null), new EgpReward(0, 5, []));
    }
}
