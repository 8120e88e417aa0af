/*
 * Supplies tests with set pieces and worlds whose text fields derive from one id, so expected
 * values can be predicted: piece "fifth" has the model key "fifth/model". At pairs a piece with a
 * level counted inside its world, and World takes those pairs.
 */
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Tests.Economy.Design.Progression;

/// <summary>Small design assets built in code.</summary>
internal static class DesignSamples
{
    public static SetPieceSo Piece(string id, CurrencyType currency = CurrencyType.Scrap, params RewardData[] rewards) => new()
    {
        Id = id,
        SetPieceName = id + " name",
        IconReference = id + "/icon",
        ModelReference = id + "/model",
        PriceData = new SetPiecePriceData { CurrencyType = currency, Tier = WorldPriceTier.Tier2 },
        Score = WorldScoreTier.Tier3,
        RewardsData = new RewardsData { Rewards = rewards },
    };

    /// <summary>
    /// Creates new stage data per call, so worlds do not share it and keep its default score
    /// requirements.
    /// </summary>
    public static WorldSo World(string id, params UnlockableSetPiece[] unlockables) => World(id, new StageUnlocksData(), unlockables);

    /// <summary>
    /// KeyId must be set, because converting a name reference without one throws.
    /// </summary>
    public static WorldSo World(string id, StageUnlocksData stages, params UnlockableSetPiece[] unlockables) => new()
    {
        Id = id,
        NameLocalizedString = new LocalizedStringReference { TableCollectionName = "HubStrings", Key = "WorldName_" + id, KeyId = 7 },
        BaseTile = id + "/tile",
        World = id + "/scene",
        UnlockableSetPieces = unlockables,
        StageUnlocks = stages,
    };

    public static UnlockableSetPiece At(int level, SetPieceSo piece) => new() { Level = level, SetPiece = piece };
}
