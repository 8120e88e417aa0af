using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using SharedModel.Json;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design;

/// <summary>
/// How design files are read: enumerations by name only, every member the file names must exist (a misspelt member is
/// an error, not a silent default), lists and records in the file replace the defaults, and the reward and mission
/// definitions come from closed lists of kinds.
/// </summary>
internal static class DesignJson
{
    public static readonly IReadOnlyDictionary<string, Type> RewardKinds = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["Booster"] = typeof(BoosterRewardData),
        ["Currency"] = typeof(CurrencyRewardData),
        ["SetPiece"] = typeof(SetPieceRewardData),
        ["TimedUnlimitedLife"] = typeof(TimedUnlimitedLifeRewardData),
        ["TimeLimitedBooster"] = typeof(TimeLimitedBoosterRewardData),
    };

    public static readonly IReadOnlyDictionary<string, Type> MissionKinds = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["CombineSpecials"] = typeof(SwitcherCombineSpecialsMissionData),
        ["CompleteLevel"] = typeof(SwitcherCompleteLevelMissionData),
        ["ConsecutiveWin"] = typeof(SwitcherConsecutiveWinMissionData),
        ["CreateSpecial"] = typeof(SwitcherCreateSpecialMissionData),
        ["DestroyMatchable"] = typeof(SwitcherDestroyMatchableMissionData),
    };

    // One set of settings for the process: its contract resolver learns each record type once and keeps it, which
    // is most of the cost of a load; a serializer made over it is cheap.
    private static readonly JsonSerializerSettings Settings = BuildSettings();

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    private static JsonSerializerSettings BuildSettings()
    {
        var settings = new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.Include).Build();
        settings.MissingMemberHandling = MissingMemberHandling.Error;
        settings.ObjectCreationHandling = ObjectCreationHandling.Replace;
        settings.Converters.Add(new StringEnumConverter { AllowIntegerValues = false });
        settings.Converters.Add(new KindJsonConverter<RewardData>(RewardKinds));
        settings.Converters.Add(new KindJsonConverter<MissionData>(MissionKinds));
        return settings;
    }
}
