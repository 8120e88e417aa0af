using System.ComponentModel;
using System.Runtime.Serialization;

namespace Switcher.Engine.Rewards;

/// <summary>The board's reward numbers: gold per special's explosion in the win sequence, the win specials' tiers and the base reward by difficulty.</summary>
public sealed class RewardConfigData
{
    /// <summary>Gold for a pyramid's explosion.</summary>
    [DataMember(Name = nameof(UfoGoldReward), Order = 0)]
    [DefaultValue(1)]
    public int UfoGoldReward { get; set; } = 1;

    /// <summary>Gold for a line blast's explosion.</summary>
    [DataMember(Name = nameof(LinerGoldReward), Order = 1)]
    [DefaultValue(2)]
    public int LinerGoldReward { get; set; } = 2;

    /// <summary>Gold for a bomb's explosion.</summary>
    [DataMember(Name = nameof(BombGoldReward), Order = 2)]
    [DefaultValue(3)]
    public int BombGoldReward { get; set; } = 3;

    /// <summary>Gold for a cube special's explosion.</summary>
    [DataMember(Name = nameof(VantorsGoldReward), Order = 3)]
    [DefaultValue(4)]
    public int VantorsGoldReward { get; set; } = 4;

    /// <summary>Gold for such an explosion of a special the win sequence did not start with.</summary>
    [DataMember(Name = nameof(CascadeGoldReward), Order = 4)]
    [DefaultValue(1)]
    public int CascadeGoldReward { get; set; } = 1;

    /// <summary>Scrap for such an explosion; no explosion pays scrap, so it is never paid.</summary>
    [DataMember(Name = nameof(CascadeScrapReward), Order = 5)]
    [DefaultValue(10)]
    public int CascadeScrapReward { get; set; } = 10;

    /// <summary>Moves left from which a win special may be a line blast.</summary>
    [DataMember(Name = nameof(Tier2MovesNeeded), Order = 6)]
    [DefaultValue(6)]
    public int Tier2MovesNeeded { get; set; } = 6;

    /// <summary>Moves left from which a win special may be a bomb.</summary>
    [DataMember(Name = nameof(Tier3MovesNeeded), Order = 7)]
    [DefaultValue(11)]
    public int Tier3MovesNeeded { get; set; } = 11;

    /// <summary>Moves left from which a win special may be a cube special.</summary>
    [DataMember(Name = nameof(Tier4MovesNeeded), Order = 8)]
    [DefaultValue(16)]
    public int Tier4MovesNeeded { get; set; } = 16;

    /// <summary>Base gold of a tutorial or regular level.</summary>
    [DataMember(Name = nameof(LevelBaseGoldReward), Order = 9)]
    [DefaultValue(10)]
    public int LevelBaseGoldReward { get; set; } = 10;

    /// <summary>Base scrap of a tutorial or regular level.</summary>
    [DataMember(Name = nameof(LevelBaseScrapReward), Order = 10)]
    [DefaultValue(1)]
    public int LevelBaseScrapReward { get; set; } = 1;

    [DataMember(Name = nameof(LevelBaseGoldRewardHard), Order = 11)]
    [DefaultValue(50)]
    public int LevelBaseGoldRewardHard { get; set; } = 50;

    [DataMember(Name = nameof(LevelBaseScrapRewardHard), Order = 12)]
    [DefaultValue(1)]
    public int LevelBaseScrapRewardHard { get; set; } = 1;

    [DataMember(Name = nameof(LevelBaseGoldRewardSuperHard), Order = 13)]
    [DefaultValue(100)]
    public int LevelBaseGoldRewardSuperHard { get; set; } = 100;

    [DataMember(Name = nameof(LevelBaseScrapRewardSuperHard), Order = 14)]
    [DefaultValue(1)]
    public int LevelBaseScrapRewardSuperHard { get; set; } = 1;

    public static RewardConfigData GetDefault() => new();
}
