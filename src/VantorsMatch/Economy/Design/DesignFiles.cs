/*
 * Holds the folder and file names by which the loader finds each design asset. The same constants
 * label errors, since the loader and the linker pass them to DesignDataException and DesignCheck,
 * so a changed name shows up in both places.
 */
namespace VantorsMatch.Economy.Design;

/// <summary>The design files under the shipped data's design folder, one per design asset (or list of assets).</summary>
public static class DesignFiles
{
    /// <summary>
    /// Joined to the shipped data path by the loader; the names below are relative to this folder.
    /// </summary>
    public const string FOLDER_NAME = "Design";

    public const string GAME_PROGRESSION_DATA = "GameProgressionDataSo.json";
    public const string CHEST_TIER_MAP = "ChestTierMapSo.json";
    public const string OSTRELS_CHALLENGE_REWARDS_POOL = "OstrelsChallengeRewardsPoolSo.json";
    public const string DAILY_MISSIONS_CONFIG = "DailyMissionsConfig.json";
    public const string DAILY_MISSIONS_REWARD = "DailyMissionsRewardSo.json";
    public const string END_OF_CONTENT = "EndOfContentSo.json";

    /// <summary>Every named level list of the end-of-content tournaments.</summary>
    public const string END_OF_CONTENT_LEVELS = "EndOfContentLevelsSo.json";

    /// <summary>
    /// Refers by name to the lists in END_OF_CONTENT_LEVELS, so the two files must be changed
    /// together.
    /// </summary>
    public const string EVENT_LEVEL_CONFIGS = "EventLevelConfigsSo.json";
    public const string SWITCHER_ELEMENT_MAP = "SwitcherElementMapSo.json";
    public const string STREAK_VISUAL_ELEMENTS = "StreakVisualElementsSo.json";
    public const string SKY_TRIALS_EVENT_CONFIG = "SkyTrialsEventConfig.json";
    public const string OSTRELS_CHALLENGE_EVENT_CONFIG = "OstrelsChallengeEventConfig.json";
    public const string COLLECTION_EVENT_CONFIG = "CollectionEventConfig.json";
    /// <summary>
    /// This file and the next three hold mission texts and share one link method, which takes the
    /// file name as an argument.
    /// </summary>
    public const string GENERIC_MISSION_VIEW_DATA = "SwitcherGenericMissionViewDataSo.json";
    public const string COMPLETE_LEVEL_MISSION_VIEW_DATA = "SwitcherCompleteLevelMissionViewDataSo.json";
    public const string CREATE_SPECIAL_MISSION_VIEW_DATA = "SwitcherCreateSpecialMissionViewDataSo.json";
    public const string DESTROY_MATCHABLE_MISSION_VIEW_DATA = "SwitcherDestroyMatchableMissionViewDataSo.json";
    public const string NEW_FEATURE_UNLOCK_DATA = "NewFeatureUnlockDataSo.json";
}
