using Host.Objects;
using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>What a reward tile shows of one reward; made only by <see cref="RewardUtils.CreateUiRewardData(IReward)"/>.</summary>
public sealed class UiRewardData
{
    internal UiRewardData(RewardType rewardType)
    {
        RewardType = rewardType;
    }

    /// <summary>The count of a booster reward.</summary>
    public int Amount { get; internal set; }

    public BoosterType BoosterType { get; internal set; }

    public int CurrencyRewardAmount { get; internal set; }

    /// <summary>The live 3D icon's template; none for a flat icon.</summary>
    public GameObjectTemplate? Icon3D { get; internal set; }

    public RewardType RewardType { get; }

    /// <summary>The key of the flat icon's drawn picture.</summary>
    public string? Sprite { get; internal set; }

    /// <summary>The asset key of an icon loaded by key (set pieces).</summary>
    public string SpriteReferenceKey { get; internal set; } = string.Empty;

    /// <summary>Minutes of a time-limited booster or of unlimited lives.</summary>
    public int TimeLimit { get; internal set; }
}
