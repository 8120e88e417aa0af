/*
 * Turns a JSON object into a reward through a fixed table from class name to reader function. Read
 * passes the object to ReadReward, which hands it with the table to ReadKnown; the chosen reader
 * pulls out the constructor arguments by property name. A set piece reward goes through
 * ReadSetPiece, which calls ReadReward again for the rewards nested in the piece.
 */
using Newtonsoft.Json.Linq;
using SharedModel.Json;
using SharedModel.Switcher;
using SharedModel.Worlds;
using static SharedModel.Json.JsonObjectReader;

namespace SharedModel.Rewards;

/// <summary>Reads a stored reward as one of the known reward records, through that record's constructor.</summary>
internal sealed class RewardJsonConverter : ClosedTypeJsonConverter<IReward>
{
    /// <summary>
    /// Keys match by exact case. Keys and property names come from nameof, so renaming a reward
    /// class or one of these properties changes what is looked up, and JSON stored under the old
    /// name no longer matches. A new reward class needs an entry here to be readable.
    /// </summary>
    private static readonly Dictionary<string, Func<JObject, IReward>> Readers = new(StringComparer.Ordinal)
    {
        [nameof(BoosterReward)] = source => new BoosterReward(
            ReadEnum<BoosterType>(source, nameof(BoosterReward.BoosterType)),
            ReadInt(source, nameof(BoosterReward.Amount))),
        [nameof(CurrencyReward)] = source => new CurrencyReward(
            ReadEnum<CurrencyType>(source, nameof(CurrencyReward.CurrencyType)),
            ReadInt(source, nameof(CurrencyReward.Amount))),
        [nameof(SetPieceReward)] = source => new SetPieceReward(
            ReadSetPiece(ReadObject(source, nameof(SetPieceReward.SetPiece)))),
        [nameof(TimedUnlimitedLifeReward)] = source => new TimedUnlimitedLifeReward(
            ReadInt(source, nameof(TimedUnlimitedLifeReward.NumberOfMinutes))),
        [nameof(TimeLimitedBoosterReward)] = source => new TimeLimitedBoosterReward(
            ReadEnum<BoosterType>(source, nameof(TimeLimitedBoosterReward.BoosterType)),
            ReadInt(source, nameof(TimeLimitedBoosterReward.TimeInMinutes))),
        [nameof(TournamentReward)] = source => new TournamentReward(
            ReadEnum<TournamentRewardType>(source, nameof(TournamentReward.TournamentRewardType)),
            ReadInt(source, nameof(TournamentReward.Amount))),
    };

    protected override IReward Read(JObject source) => ReadReward(source);

    private static IReward ReadReward(JObject source) => ReadKnown(source, Readers, "reward");

    // A set piece is stored whole, so it reads back without the design data it came from.
    private static SetPiece ReadSetPiece(JObject source)
    {
        var price = ReadObject(source, nameof(ISetPiece.Price));
        var rewards = new List<IReward>();
        // Each nested reward carries its own type name, so one piece can hold a mix of kinds;
        // their stored order is kept.
        foreach (var reward in ReadObjectArray(source, nameof(ISetPiece.Rewards)))
        {
            rewards.Add(ReadReward(reward));
        }

        return new SetPiece(
            ReadString(source, nameof(ISetPiece.Id)),
            ReadString(source, nameof(ISetPiece.Name)),
            ReadString(source, nameof(ISetPiece.ModelReferenceKey)),
            ReadString(source, nameof(ISetPiece.IconReferenceKey)),
            new SetPiecePrice(
                ReadEnum<CurrencyType>(price, nameof(SetPiecePrice.CurrencyType)),
                ReadEnum<WorldPriceTier>(price, nameof(SetPiecePrice.Tier))),
            ReadEnum<WorldScoreTier>(source, nameof(ISetPiece.Score)),
            ReadEnum<SetPieceType>(source, nameof(ISetPiece.SetPieceType)),
            rewards);
    }
}
