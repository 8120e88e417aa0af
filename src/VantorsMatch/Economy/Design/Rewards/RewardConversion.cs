using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>The one conversion of a list of reward definitions into new reward records.</summary>
internal static class RewardConversion
{
    public static List<IReward> Convert(IReadOnlyList<RewardData> definitions)
    {
        var rewards = new List<IReward>(definitions.Count);
        foreach (var definition in definitions)
        {
            rewards.Add(definition.GetReward());
        }
        return rewards;
    }
}
