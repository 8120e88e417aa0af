/*
 * Checks how reward records are stored as JSON and rebuilt from it. Each record carries its class
 * name in SerializedTypeName, and reading uses that name to choose the class, whether the target
 * is the IReward interface or a concrete record. The tests pin exact text, round trips under the
 * presets, tolerance for order and case, and the refusals with their log lines. Describe reduces a
 * reward to comparable text, and _loggers shows what was reported.
 */
using System.ComponentModel;
using Newtonsoft.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;

namespace SharedModel.Tests.Rewards;

public class RewardJsonTests
{
    private readonly RecordingLoggerFactory _loggers = new();

    /// <summary>
    /// Holds rewards in a list and in a single member, so error paths can be checked in both forms,
    /// such as 'Rewards[0]' and 'Single'.
    /// </summary>
    public sealed class Holder
    {
        public List<IReward> Rewards { get; set; } = new();

        public IReward? Single { get; set; }
    }

    [Fact]
    public void SaveFilesHoldTheRecordsMembersAndItsClassName()
    {
        var text = Preset.IncludeDefaults.Make(_loggers).Serialize(new BoosterReward(BoosterType.Hammer, 2));

        // The whole string is compared, so member order counts, and so does the absence of the
        // time-limit flag.
        Assert.Equal("{\"BoosterType\":\"Hammer\",\"Amount\":2,\"SerializedTypeName\":\"BoosterReward\",\"RewardType\":\"Booster\"}", text);
    }

    [Fact]
    public void IdentifiersAndTheTimeLimitFlagAreNeverWritten()
    {
        // Real identifiers are supplied so that their absence from the text means they were
        // skipped, not that they were empty.
        var text = Preset.IncludeDefaults.Make(_loggers).Serialize(
            new TournamentReward(TournamentRewardType.EndOfContent, 4, Guid.NewGuid(), Guid.NewGuid()));

        Assert.Equal("{\"TournamentRewardType\":\"EndOfContent\",\"Amount\":4,\"SerializedTypeName\":\"TournamentReward\",\"RewardType\":\"Tournament\"}", text);
    }

    [Theory]
    [InlineData(Preset.IncludeDefaults)]
    [InlineData(Preset.IgnoreAndPopulateDefaults)]
    [InlineData(Preset.IncludeDefaultsCamelCasing)]
    [InlineData(Preset.Switcher)]
    public void EveryKindRoundTripsUnderEveryPreset(Preset preset)
    {
        var serializer = preset.Make(_loggers);
        var written = Samples.OneOfEachReward();

        var text = serializer.Serialize(new Holder { Rewards = written.ToList(), Single = new TimedUnlimitedLifeReward(5) });
        var read = serializer.Deserialize<Holder>(text);

        // Describe covers class name, kind and amount, so the assertions that follow check the
        // members it leaves out.
        Assert.Equal(written.Select(Describe), read.Rewards.Select(Describe));
        Assert.Equal("TimedUnlimitedLifeReward TimeUnlimitedLife 5", Describe(read.Single!));
        var tournament = Assert.IsType<TournamentReward>(read.Rewards[^1]);
        // The identifiers are not stored, so they come back empty whatever the original held.
        Assert.Equal((Guid.Empty, Guid.Empty), (tournament.TournamentId, tournament.LeaderboardId));
        // The index relies on the order of Samples.OneOfEachReward: the set piece comes fourth,
        // and the tournament reward above comes last.
        var setPiece = Assert.IsType<SetPieceReward>(read.Rewards[3]).SetPiece;
        Assert.Equal(Samples.SetPiece(CurrencyType.Gold, WorldPriceTier.Tier14).Price, setPiece.Price);
        Assert.Equal(("bench-01", "Park bench", "models/bench", "icons/bench"), (setPiece.Id, setPiece.Name, setPiece.ModelReferenceKey, setPiece.IconReferenceKey));
        Assert.Equal((WorldScoreTier.Tier4, SetPieceType.Building, true), (setPiece.Score, setPiece.SetPieceType, setPiece.IsPremium));
        Assert.Equal("BoosterReward Booster 1", Describe(Assert.Single(setPiece.Rewards)));
        // A successful round trip must not log anything, not even a warning.
        Assert.Empty(_loggers.Lines);
    }

    [Fact]
    public void TextThatLooksLikeADateStaysText()
    {
        // By default Json.NET turns text shaped like an ISO date into a date value while reading,
        // and the Id could then come back in another format.
        var piece = new SetPiece("2024-05-01T10:00:00Z", "Clock tower", "m", "i", default, WorldScoreTier.Tier0, SetPieceType.Narrative, []);
        var serializer = Preset.IncludeDefaults.Make(_loggers);

        var read = (SetPieceReward)serializer.Deserialize<IReward>(serializer.Serialize(new SetPieceReward(piece)));

        Assert.Equal("2024-05-01T10:00:00Z", read.SetPiece.Id);
    }

    /// <summary>
    /// In the first text the class name comes last, so members cannot be interpreted until the
    /// whole object has been seen. The second claims RewardType "Gold", which is ignored because
    /// the class fixes the kind as Booster.
    /// </summary>
    [Theory]
    [InlineData("{\"amount\":2,\"boosterType\":\"hammer\",\"serializedTypeName\":\"BoosterReward\"}")]
    [InlineData("{\"SerializedTypeName\":\"BoosterReward\",\"BoosterType\":4,\"Amount\":2,\"RewardType\":\"Gold\"}")]
    public void MembersAreReadInAnyOrderAndCaseAndTheKindComesFromTheClass(string text)
    {
        var reward = Preset.IncludeDefaults.Make(_loggers).Deserialize<IReward>(text);

        Assert.Equal("BoosterReward Booster 2", Describe(reward));
        Assert.Equal(BoosterType.Hammer, ((BoosterReward)reward).BoosterType);
    }

    [Fact]
    public void AConcreteRecordTypeReadsThroughTheSameList()
    {
        var serializer = Preset.IncludeDefaults.Make(_loggers);

        var reward = serializer.Deserialize<CurrencyReward>("{\"CurrencyType\":\"Gold\",\"Amount\":3,\"SerializedTypeName\":\"CurrencyReward\"}");
        Assert.Equal(new CurrencyReward(CurrencyType.Gold, 3), reward);

        // The name is a known reward class but not the requested one, so it is refused. The path
        // in the message is empty because the object is the root.
        Assert.Throws<JsonSerializationException>(() => serializer.Deserialize<CurrencyReward>("{\"SerializedTypeName\":\"TimedUnlimitedLifeReward\"}"));
        Assert.Contains("Expected a CurrencyReward at '' but the text holds a TimedUnlimitedLifeReward.", Assert.Single(_loggers.Lines));
    }

    /// <summary>
    /// Class names are matched exactly against known rewards: a different casing or a .NET type
    /// name is simply unknown, and "$type" does not stand in for SerializedTypeName. The other
    /// cases cover a wrong value type, an unknown enumeration name, a missing required member and
    /// an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"Single\":{\"SerializedTypeName\":\"System.IO.FileInfo, System.IO.FileSystem\",\"originalPath\":\"/etc/passwd\"}}", "Unknown reward type \"System.IO.FileInfo, System.IO.FileSystem\" at 'Single'.")]
    [InlineData("{\"Rewards\":[{\"SerializedTypeName\":\"boosterreward\"}]}", "Unknown reward type \"boosterreward\" at 'Rewards[0]'.")]
    [InlineData("{\"Single\":{\"$type\":\"SharedModel.Rewards.BoosterReward, SharedModel\",\"Amount\":1}}", "The object at 'Single' has no \"SerializedTypeName\".")]
    [InlineData("{\"Single\":{\"SerializedTypeName\":7}}", "Expected text at 'Single.SerializedTypeName' but found Integer 7.")]
    [InlineData("{\"Single\":{\"SerializedTypeName\":\"BoosterReward\",\"Amount\":\"lots\"}}", "Expected a 32-bit integer at 'Single.Amount' but found String \"lots\".")]
    [InlineData("{\"Single\":{\"SerializedTypeName\":\"BoosterReward\",\"BoosterType\":\"Laser\"}}", "Expected a BoosterType at 'Single.BoosterType' but found String \"Laser\".")]
    [InlineData("{\"Single\":{\"SerializedTypeName\":\"SetPieceReward\"}}", "The object at 'Single' has no \"SetPiece\".")]
    [InlineData("{\"Single\":[]}", "Expected an object at 'Single' but found StartArray.")]
    public void UnknownOrDamagedRewardsAreRefusedWithOneErrorLine(string text, string message)
    {
        var error = Assert.Throws<JsonSerializationException>(() => Preset.IgnoreAndPopulateDefaults.Make(_loggers).Deserialize<Holder>(text));

        Assert.Equal(message, error.Message);
        Assert.EndsWith(" : " + message, Assert.Single(_loggers.Errors));
        // Together with the line above, this rules out extra lines at any level, not just further
        // errors.
        Assert.Single(_loggers.Lines);
    }

    [Fact]
    public void StoredCurrencyRewardWithoutACurrencyIsRefusedAsItsConstructorRefusesIt()
    {
        var text = "[{\"CurrencyType\":\"None\",\"Amount\":3,\"SerializedTypeName\":\"CurrencyReward\"}]";

        // The constructor's own exception type reaches the caller without being wrapped in a JSON
        // exception, so a caller that catches only JsonException would miss it. The failure is
        // still logged with the list and the path [0].
        var error = Assert.Throws<InvalidEnumArgumentException>(() => Preset.IncludeDefaults.Make(_loggers).Deserialize<List<IReward>>(text));

        Assert.Equal("Reward type for currency type None is not defined.", error.Message);
        Assert.Equal("[ERROR] SharedModel.Json.LibraryJsonSerializer: object: List`1 path: [0] : " + error.Message, Assert.Single(_loggers.Lines));
    }

    /// <summary>
    /// The outer record carries no class name; just the rewards inside it do. Here RewardType
    /// precedes SerializedTypeName, the reverse of BoosterReward, so member order differs between
    /// reward classes. Camel casing changes member names but leaves values such as "StreakDay7"
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(Preset.IncludeDefaults, "{\"RewardType\":\"StreakDay7\",\"Rewards\":[{\"NumberOfMinutes\":60,\"RewardType\":\"TimeUnlimitedLife\",\"SerializedTypeName\":\"TimedUnlimitedLifeReward\"}]}")]
    [InlineData(Preset.IncludeDefaultsCamelCasing, "{\"rewardType\":\"StreakDay7\",\"rewards\":[{\"numberOfMinutes\":60,\"rewardType\":\"TimeUnlimitedLife\",\"serializedTypeName\":\"TimedUnlimitedLifeReward\"}]}")]
    public void DailyMissionRewardsAreTheirTypeAndRewardList(Preset preset, string expected)
    {
        var serializer = preset.Make(_loggers);

        var text = serializer.Serialize(new DailyMissionsRewards([new TimedUnlimitedLifeReward(60)], DailyMissionRewardsType.StreakDay7));
        var read = serializer.Deserialize<DailyMissionsRewards>(text);

        Assert.Equal(expected, text);
        Assert.Equal(DailyMissionRewardsType.StreakDay7, read.RewardType);
        Assert.Equal("TimedUnlimitedLifeReward TimeUnlimitedLife 60", Describe(Assert.Single(read.Rewards)));
    }

    /// <summary>
    /// A set piece reports an amount of -1, so two different set pieces look the same here.
    /// </summary>
    private static string Describe(IReward reward) => $"{reward.SerializedTypeName} {reward.RewardType} {reward.GetAmount()}";
}
