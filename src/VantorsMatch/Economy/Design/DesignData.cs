using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;

namespace VantorsMatch.Economy.Design;

/// <summary>Every design asset of the game, loaded, checked and linked, with the world model built from them.</summary>
public sealed record DesignData(
    GameProgressionDataSo GameProgressionDataSo,
    IGameProgressionData GameProgressionData,
    ChestTierMapSo ChestTierMapSo,
    OstrelsChallengeRewardsPoolSo OstrelsChallengeRewardsPoolSo,
    DailyMissionsConfig DailyMissionsConfig,
    DailyMissionsRewardSo DailyMissionsRewardSo,
    EndOfContentSo EndOfContentSo,
    IReadOnlyList<EndOfContentLevelsSo> EndOfContentLevelsSos,
    EventLevelConfigsSo EventLevelConfigsSo,
    SwitcherElementMapSo SwitcherElementMapSo,
    StreakVisualElementsSo StreakVisualElementsSo,
    SkyTrialsEventConfig SkyTrialsEventConfig,
    OstrelsChallengeEventConfig OstrelsChallengeEventConfig,
    CollectionEventConfig CollectionEventConfig,
    SwitcherGenericMissionViewDataSo GenericMissionViewData,
    SwitcherCompleteLevelMissionViewDataSo CompleteLevelMissionViewData,
    SwitcherCreateSpecialMissionViewDataSo CreateSpecialMissionViewData,
    SwitcherDestroyMatchableMissionViewDataSo DestroyMatchableMissionViewData,
    NewFeatureUnlockDataSo NewFeatureUnlockDataSo);
