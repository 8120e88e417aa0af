using SharedModel.Rewards;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>The shipped reward icons: a drawn picture and a 3D model for the currencies, unlimited lives and the chests.</summary>
public static class RewardIconMappings
{
    public static IconMappingsSO Create() => new(
    [
        new IconMapping(IconRewardType.Scrap, RewardArt.SCRAP, RewardModels.Scrap()),
        new IconMapping(IconRewardType.Gold, RewardArt.GOLD, RewardModels.Gold()),
        new IconMapping(IconRewardType.UnlimitedLife, RewardArt.UNLIMITED_LIFE, RewardModels.UnlimitedLife()),
        new IconMapping(IconRewardType.Level1Chest, RewardArt.CHEST_1, RewardModels.Chest(1)),
        new IconMapping(IconRewardType.Level2Chest, RewardArt.CHEST_2, RewardModels.Chest(2)),
        new IconMapping(IconRewardType.Level3Chest, RewardArt.CHEST_3, RewardModels.Chest(3)),
    ]);
}
