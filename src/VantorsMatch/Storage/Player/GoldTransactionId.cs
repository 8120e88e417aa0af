/*
 * Numbers the sources that withdrawals and deposits name when they change gold or scrap. Each
 * value is written out, so inserting or reordering members leaves the other numbers alone; an
 * unset value reads as BuildingInsufficientScrap.
 */
namespace VantorsMatch.Storage.Player;

/// <summary>Why a currency balance changed; also the source that the wallet's operations take.</summary>
public enum GoldTransactionId
{
    BuildingInsufficientScrap = 0,
    PreGameLineblast = 1,
    PreGameBomb = 2,
    PreGameVantors = 3,
    ToolHammer = 4,
    ToolVerticalBlast = 5,
    ToolHorizontalBlast = 6,
    ToolShuffle = 7,
    LivesPurchase = 8,
    EgpExtraMoves = 9,
    LevelEndReward = 10,
    ShopPurchase = 11,
    Testing = 12,
    PlaceBuilding = 13,
    MetaTutorial = 14,
    MissionDailyReward = 15,
    MissionStreakReward = 16,
    EocTournamentReward = 17,
    StageUnlock = 18,
    CollectionsReward = 19,
    ServerSync = 20,
    ProgressionMigration = 21,
    SkyTrials = 22,
    OstrelsChallenge = 23,
    DynamicEgpExtraMoves = 24,
}
