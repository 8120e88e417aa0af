/*
 * Checks how missions are written to JSON and read back as IMission, with SerializedTypeName
 * choosing the concrete class. Serializers come from a Preset and log into a shared
 * RecordingLoggerFactory, so a test can assert both the result and what was logged. Round trips
 * are compared through the text that Describe builds. The remaining tests read handwritten JSON to
 * cover omitted, stored, unknown and missing members.
 */
using Newtonsoft.Json;
using SharedModel.DailyMissions;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;

namespace SharedModel.Tests.DailyMissions;

public class MissionJsonTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the recorded lines belong to
    /// one case alone.
    /// </summary>
    private readonly RecordingLoggerFactory _loggers = new();

    /// <summary>
    /// Holds the missions in a list, as a save would, which gives errors a path such as
    /// Missions[0].
    /// </summary>
    public sealed class Save
    {
        public List<IMission> Missions { get; set; } = new();
    }

    /// <summary>
    /// Builds new missions on each call, because the round trip changes their number and progress.
    /// Colour and difficulty appear twice so that values a preset may omit as defaults are covered
    /// too.
    /// </summary>
    private static IMission[] OneOfEachKind() =>
    [
        new SwitcherDestroyMatchableMission(30, SwitcherColor.Orange),
        new SwitcherDestroyMatchableMission(30, SwitcherColor.Red), // the zero colour
        new SwitcherCompleteLevelMission(3, SwitcherLevelDifficulty.Hard),
        new SwitcherCompleteLevelMission(3, SwitcherLevelDifficulty.Regular),
        new SwitcherCreateSpecialMission(4, SwitcherSpecialType.Pyramid),
        new SwitcherCombineSpecialsMission(2),
        new SwitcherConsecutiveWinMission(5),
    ];

    [Theory]
    [InlineData(Preset.IncludeDefaults)]
    [InlineData(Preset.IgnoreAndPopulateDefaults)]
    [InlineData(Preset.IncludeDefaultsCamelCasing)]
    [InlineData(Preset.Switcher)]
    public void EveryKindRoundTripsWithItsMarkerAndAnEmptyBuffer(Preset preset)
    {
        var serializer = preset.Make(_loggers);
        var written = OneOfEachKind();
        for (var i = 0; i < written.Length; i++)
        {
            // Distinct numbers make a swapped or lost mission visible in the comparison.
            written[i].MissionNumber = i;
            written[i].ProgressData.SetCurrent(1);
            written[i].ProgressData.SetLastSeenAmount(1);
            written[i].ProgressData.AddBufferedProgress(1);
        }

        // Only the last mission is claimed, so both values of the flag make the trip.
        written[^1].ProgressData.Claim();

        var text = serializer.Serialize(new Save { Missions = written.ToList() });
        var read = serializer.Deserialize<Save>(text).Missions;

        // The missing first letter lets one check cover "Buffer" and the camel-cased "buffer".
        Assert.DoesNotContain("uffer", text);
        Assert.Equal(written.Select(Describe), read.Select(Describe));
        // Each mission had 1 buffered when it was written; unconfirmed progress is not saved, so
        // it comes back as 0.
        Assert.All(read, mission => Assert.Equal(0, mission.ProgressData.BufferAmount));
        Assert.Empty(_loggers.Lines);
    }

    [Fact]
    public void RegularTargetIsLeftOutByDefaultOmittingPresetsAndReadBackWhenMissing()
    {
        var serializer = Preset.IgnoreAndPopulateDefaults.Make(_loggers);

        var text = serializer.Serialize(new SwitcherCompleteLevelMission(3, SwitcherLevelDifficulty.Regular));
        // The text names neither difficulty nor mission type: the difficulty falls back to
        // Regular, and the type follows from it as SwitcherBeatLevels.
        var read = serializer.Deserialize<IMission>("{\"SerializedTypeName\":\"SwitcherCompleteLevelMission\",\"ProgressData\":{\"Max\":3}}");

        Assert.DoesNotContain("TargetDifficulty", text);
        Assert.Equal(SwitcherLevelDifficulty.Regular, Assert.IsType<SwitcherCompleteLevelMission>(read).TargetDifficulty);
        Assert.Equal(DailyMissionType.SwitcherBeatLevels, read.MissionType);
    }

    [Fact]
    public void StoredTypeAndNumberAreTakenFromTheText()
    {
        // A Regular target would by itself give SwitcherBeatLevels, so the hard type can only come
        // from the text. The marker stands after other members, so reading must not depend on its
        // coming first.
        var read = Preset.IncludeDefaults.Make(_loggers).Deserialize<IMission>(
            "{\"MissionNumber\":7,\"MissionType\":\"SwitcherBeatHardLevel\",\"ProgressData\":{\"Max\":3,\"Current\":9},\"SerializedTypeName\":\"SwitcherCompleteLevelMission\",\"TargetDifficulty\":\"Regular\"}");

        Assert.Equal((7, DailyMissionType.SwitcherBeatHardLevel), (read.MissionNumber, read.MissionType));
        Assert.Equal(3, read.ProgressData.Current); // never above the target, whatever the text says
    }

    /// <summary>
    /// The marker must be the bare class name of a known mission; a namespace-qualified name is
    /// refused. An overlong name is cut in the message: the 87 characters of the second case become
    /// 64 and an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("SharedModel.DailyMissions.SwitcherConsecutiveWinMission", "Unknown mission type \"SharedModel.DailyMissions.SwitcherConsecutiveWinMission\" at 'Missions[0]'.")]
    [InlineData("SwitcherConsecutiveWinMissionSwitcherConsecutiveWinMissionSwitcherConsecutiveWinMission", "Unknown mission type \"SwitcherConsecutiveWinMissionSwitcherConsecutiveWinMissionSwitch…\" at 'Missions[0]'.")]
    [InlineData("AbstractMission", "Unknown mission type \"AbstractMission\" at 'Missions[0]'.")]
    [InlineData("BoosterReward", "Unknown mission type \"BoosterReward\" at 'Missions[0]'.")]
    [InlineData(null, "The object at 'Missions[0]' has no \"SerializedTypeName\".")]
    public void UnknownMarkersAreRefused(string? marker, string message)
    {
        // A null marker leaves the member out altogether instead of writing a JSON null.
        var markerMember = marker == null ? string.Empty : $"\"SerializedTypeName\":\"{marker}\",";
        var text = "{\"Missions\":[{" + markerMember + "\"ProgressData\":{\"Max\":1}}]}";

        var error = Assert.Throws<JsonSerializationException>(() => Preset.IncludeDefaults.Make(_loggers).Deserialize<Save>(text));

        Assert.Equal(message, error.Message);
        // The failure reaches the caller as an exception and is also logged, exactly once.
        Assert.Equal("[ERROR] SharedModel.Json.LibraryJsonSerializer: object: List`1 path: Missions[0] : " + message, Assert.Single(_loggers.Lines));
    }

    [Fact]
    public void AMissionWithoutProgressIsRefused()
    {
        var error = Assert.Throws<JsonSerializationException>(
            () => Preset.IncludeDefaults.Make(_loggers).Deserialize<IMission>("{\"SerializedTypeName\":\"SwitcherConsecutiveWinMission\"}"));

        // The mission is the root object here, so the path in the message is empty.
        Assert.Equal("The object at '' has no \"ProgressData\".", error.Message);
    }

    /// <summary>
    /// Flattens a mission into one line, so that a failed comparison shows which value differs. The
    /// buffer is left out on purpose: the written missions still hold 1 while the read ones hold 0.
    /// </summary>
    private static string Describe(IMission mission)
    {
        // Kinds without a target of their own besides the amount give "-".
        var extra = mission switch
        {
            SwitcherDestroyMatchableMission destroy => destroy.Color.ToString(),
            SwitcherCompleteLevelMission level => level.TargetDifficulty.ToString(),
            SwitcherCreateSpecialMission special => special.SpecialType.ToString(),
            _ => "-",
        };
        var progress = mission.ProgressData;
        return $"{mission.SerializedTypeName} #{mission.MissionNumber} {mission.MissionType} {extra} {progress.Current}/{progress.Max} seen {progress.LastSeenAmount} claimed {progress.IsClaimed}";
    }
}
