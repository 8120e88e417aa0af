/*
 * Checks the reward definitions used in design assets: the text each kind shows, the label stored
 * on saving, and the record it converts to. The text comes from ToString, which also supplies the
 * saved label. RewardsData.GetRewards converts a whole list in order, while GetReward converts one
 * definition and throws if it cannot.
 */
using System.ComponentModel;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Rewards;
using static VantorsMatch.Tests.Economy.Design.Progression.DesignSamples;

namespace VantorsMatch.Tests.Economy.Design.Rewards;

public sealed class RewardDataTests
{
    /// <summary>
    /// Minutes turn plural above 1, so 0 and 1 both read "minute". A set piece reward shows its
    /// piece's name, or its own type name when no piece is assigned.
    /// </summary>
    public static TheoryData<RewardData, string> TextForms => new()
    {
        { new TimedUnlimitedLifeRewardData(1), "Unlimited Life - 1 minute" },
        { new TimedUnlimitedLifeRewardData(0), "Unlimited Life - 0 minute" },
        { new TimedUnlimitedLifeRewardData(30), "Unlimited Life - 30 minutes" },
        { new TimeLimitedBoosterRewardData(BoosterType.Bomb, 1), "Unlimited Bomb - 1 minute" },
        { new TimeLimitedBoosterRewardData(BoosterType.LineBlast, 15), "Unlimited LineBlast - 15 minutes" },
        { new BoosterRewardData(BoosterType.Hammer, 2), "Hammer - 2" },
        { new CurrencyRewardData(CurrencyType.Gold, 150), "Gold - 150" },
        { new SetPieceRewardData(), "SetPieceRewardData" },
        { new SetPieceRewardData(Piece("gazebo")), "gazebo name" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void Each_kind_reads_as_its_text_form(RewardData reward, string text) => Assert.Equal(text, reward.ToString());

    [Fact]
    public void Saving_a_definition_labels_it_with_its_text_form()
    {
        var reward = new BoosterRewardData(BoosterType.Bomb, 3) { Name = "old label" };

        // The JSON is dropped because the side effect is what counts: serializing overwrites the
        // old Name with the current text form.
        Newtonsoft.Json.JsonConvert.SerializeObject(reward);

        Assert.Equal("Bomb - 3", reward.Name);
    }

    [Fact]
    public void Each_kind_builds_its_own_reward_record()
    {
        var rewards = new RewardsData
        {
            Rewards =
            [
                new BoosterRewardData(BoosterType.Hammer, 2), new CurrencyRewardData(CurrencyType.Scrap, 3), new SetPieceRewardData(Piece("gazebo")),
                new TimedUnlimitedLifeRewardData(30), new TimeLimitedBoosterRewardData(BoosterType.Vantors, 15),
            ],
        }.GetRewards();

        // A currency reward takes its type from the currency, so Scrap gives RewardType.Scrap and
        // not a general currency type.
        Assert.Equal([RewardType.Booster, RewardType.Scrap, RewardType.SetPiece, RewardType.TimeUnlimitedLife, RewardType.TimeLimitedBooster], rewards.Select(r => r.RewardType));
        // Timed rewards report their minutes as the amount, and the set piece reports -1, which
        // must not be added up as a quantity.
        Assert.Equal([2, 3, -1, 30, 15], rewards.Select(r => r.GetAmount()));
        Assert.Equal("gazebo", ((SetPieceReward)rewards[2]).SetPiece.Id);
    }

    [Fact]
    public void A_currency_other_than_scrap_or_gold_and_a_set_piece_reward_without_its_piece_do_not_convert()
    {
        Assert.Throws<InvalidEnumArgumentException>(() => new CurrencyRewardData(CurrencyType.None, 5).GetReward());
        // A missing piece is tolerated by ToString but not by the conversion.
        Assert.Throws<InvalidOperationException>(() => new SetPieceRewardData().GetReward());
    }
}
