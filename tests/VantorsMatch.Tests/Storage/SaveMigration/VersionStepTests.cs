/*
 * Tests the version steps one at a time, without the backup, staging and swap that surround them
 * in a full migration. Old writes input files into a source folder, Migrate runs the step into an
 * empty destination, and New, NewRecord and NewFiles read what came out. Both folders lie on the
 * disk under the root of a SaveFolder, which also supplies the file operations, loggers and stored
 * settings. Exact text is compared where the written form matters, and records are loaded where
 * defaults matter.
 */
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.SaveMigration;
using VantorsMatch.Storage.SaveMigration.Versioned.Version1;
using VantorsMatch.Storage.SaveMigration.Versioned.Version2;
using VantorsMatch.Storage.SaveMigration.Versioned.Version3;
using VantorsMatch.Storage.SaveMigration.Versioned.Version4;
using VantorsMatch.Storage.SaveMigration.Versioned.Version5;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.SaveMigration;

/// <summary>Each step alone, from a folder of the old shape into an empty one.</summary>
public sealed class VersionStepTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly JsonSerializerFactory _json;
    private readonly IJsonSerializer _reader;

    public VersionStepTests()
    {
        // Field initialisers run before the constructor body, so _folder and its Root exist by the
        // time Source and Destination are created under it.
        _json = new JsonSerializerFactory(_folder.Loggers);
        _reader = _json.IncludeDefaultsSerializer();
        Directory.CreateDirectory(Source);
        Directory.CreateDirectory(Destination);
    }

    public void Dispose() => _folder.Dispose();

    private string Source => Path.Combine(_folder.Root, "old");

    private string Destination => Path.Combine(_folder.Root, "new");

    private void Old(string name, string text) => File.WriteAllText(Path.Combine(Source, name), text);

    private string New(string name) => File.ReadAllText(Path.Combine(Destination, name));

    private T NewRecord<T>(string name) => _reader.Deserialize<T>(New(name));

    /// <summary>
    /// Sorted ordinally because the file system promises no order; upper case names come before
    /// lower case ones in the expected lists.
    /// </summary>
    private string[] NewFiles() => Directory.GetFiles(Destination).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Keeps the order a step relies on: Migrate writes the new files first, and Committed tells
    /// the step that they are final. Checks that stored settings are gone hold only after both
    /// calls.
    /// </summary>
    private void Migrate(IMigrator migrator)
    {
        migrator.Migrate(Source, Destination);
        migrator.Committed();
    }

    [Fact]
    public void Version1SplitsTheSaveAndKeepsZeroCounts()
    {
        // The save has no Wallet, an inventory with an explicit 0, and no Bomb entry, so it covers
        // the absent section, the stored zero and the absent count at once.
        Old("player_data.json", "{\"UserId\":\"u\",\"LevelData\":{\"ConsecutiveWins\":0,\"GlobalOrdinalLevel\":9},\"Inventory\":{\"Hammer\":0,\"Vantors\":1}}");
        Old("MetaPlayButtonClick.json", "1");
        Old("Other.json", "{}");

        Migrate(new VersionMigratorFrom1To2(_folder.FileOperations, _json));

        // No wallet in the old file: no wallet file, so the game starts from a new wallet rather than from null.
        Assert.Equal(["BackendLevelData.json", "InventoryData.json", "Other.json"], NewFiles());
        // ConsecutiveWins was 0 and is left out of the written file, since this record is saved
        // without default values.
        Assert.Equal("{\"GlobalOrdinalLevel\":9}", New("BackendLevelData.json"));
        var inventory = NewRecord<InventoryData>("InventoryData.json");
        // Unlike the wins, Hammer's 0 has to be written out. A count missing from the file is read
        // back as the record's default, as Bomb shows by coming back as 3.
        Assert.Equal((0, 1, 3), (inventory.Hammer, inventory.Vantors, inventory.Bomb));
    }

    /// <summary>
    /// The rows surround the limit: 302 is the first level to be lowered, 301 stays as it is, and
    /// 120 shows that lower levels are not raised.
    /// </summary>
    [Theory]
    [InlineData(350, 301)]
    [InlineData(302, 301)]
    [InlineData(301, 301)]
    [InlineData(120, 120)]
    public void Version4CapsTheLevel(int level, int expected)
    {
        Old("BackendLevelData.json", "{\"ConsecutiveWins\":0,\"GlobalOrdinalLevel\":" + level + "}");

        Migrate(new VersionMigratorFrom4To5(_folder.FileOperations, _json));

        Assert.Equal("{\"GlobalOrdinalLevel\":" + expected + "}", New("BackendLevelData.json"));
    }

    [Fact]
    public void Version3FlattensTheCubesInOrder()
    {
        // Derives the ids from the name, so a subgrid can be traced to its world: World("c", 3)
        // holds the subgrid gc with the set piece pc.
        static string World(string name, int stage) =>
            "{\"WorldName\":\"" + name + "\",\"StageLevel\":" + stage + ",\"SubgridDataList\":[{\"Id\":\"g" + name + "\",\"Rotation\":1.5,\"SetPieceId\":\"p" + name + "\"}]}";
        // Two cubes with two worlds each, the second cube without an Id, so flattening must not
        // depend on that property.
        Old("BackendHomeData.json", "{\"HomeCubeDataList\":[{\"Id\":\"OneByOne\",\"WorldDataList\":[" + World("a", 1) + "," + World("b", 2) + "]},"
            + "{\"WorldDataList\":[" + World("c", 3) + "," + World("d", 0) + "]}]}");
        Old("daily_missions.json", "{\"x\":1}");

        Migrate(new VersionMigratorFrom3To4(_folder.FileOperations, _json));

        Assert.Equal(["BackendBuildingData.json", "DailyMissionsData.json"], NewFiles());
        Assert.Equal("{\"x\":1}", New("DailyMissionsData.json"));
        var worlds = NewRecord<BackendBuildingData>("BackendBuildingData.json").WorldDataList;
        // Cube order first, then the order within the cube. World d keeps its StageLevel of 0 and
        // is not dropped as empty.
        Assert.Equal(["a", "b", "c", "d"], worlds.Select(w => w.WorldName));
        Assert.Equal([1, 2, 3, 0], worlds.Select(w => w.StageLevel));
        Assert.Equal(new SubgridData("gc", "pc"), Assert.Single(worlds[2].SubgridDataList));
    }

    [Fact]
    public void Version2MovesSwitchesAndStoredSettingsIntoThePreferences()
    {
        // The sound files come before the preferences in the listing, which must not undo them.
        Old("GameSoundOn.json", "false");
        Old("MusicOn.json", "true");
        Old("UserPreferences.json", "{\"GameSoundOn\":true,\"MusicSoundOn\":false,\"HintsOn\":false}");
        // Three names that share a beginning. The step swaps Activate for Create and keeps the
        // rest, so the X at the end of the second must survive.
        Old("daily_missions.json", "[\"SwitcherActivateSpecialMission\",\"SwitcherActivateSpecificSpecialX\",\"SwitcherActivateAnySpecial\"]");
        Old("SKIP_TUTORIAL_STORED_SETTING.json", "1");
        Old("daily_mission_auto_open_completed.json", "true");
        Old("daily_mission_auto_open_streak_updated.json", "true");
        _folder.Settings.SetInt("PrivacyPolicyTermsOfService", 1);
        // A stored 2 does not count as yes: TermsPresented is expected to be false below, while
        // the settings stored as 1 come out true.
        _folder.Settings.SetInt("TermsPresentTrackCompleted", 2);
        _folder.Settings.SetInt("TermsTrackCompleted", 1);
        _folder.Settings.SetInt("AttributionService.firstStartTimestamp", 1_700_000_000);
        _folder.Settings.SetInt("AttributionService.sentUserReturnEvent", 1);
        _folder.Settings.SetInt("SKIP_TUTORIAL_PLAYER_PREFS", 1);
        _folder.Settings.SetInt("Unrelated", 5);

        Migrate(new VersionMigratorFrom2To3(_folder.FileOperations, _json, _folder.Settings));

        // The switch files have been merged or dropped, and daily_missions.json keeps its old name
        // because the renaming belongs to step 3 to 4.
        Assert.Equal(["UserPreferences.json", "daily_missions.json"], NewFiles());
        Assert.Equal("[\"SwitcherCreateSpecialMission\",\"SwitcherCreateSpecificSpecialX\",\"SwitcherCreateAnySpecial\"]", New("daily_missions.json"));
        var preferences = NewRecord<UserPreferenceData>("UserPreferences.json");
        // Each sound file contradicts the preferences, and the file wins both times: game sound
        // goes from true to false, music from false to true. HintsOn has no file of its own and
        // keeps its false.
        Assert.Equal((false, true, false, true), (preferences.GameSoundOn, preferences.MusicSoundOn, preferences.HintsOn, preferences.SkipTutorial));
        Assert.Equal((true, false, true), (preferences.PrivacyPolicyData.Accepted, preferences.PrivacyPolicyData.TermsPresented, preferences.PrivacyPolicyData.TermsCompleted));
        Assert.Equal((1_700_000_000, true), (preferences.AttributionData.FirstStartTimeStamp, preferences.AttributionData.SentUserReturnEvent));
        Assert.False(_folder.Settings.HasKey("AttributionService.firstStartTimestamp") || _folder.Settings.HasKey("SKIP_TUTORIAL_PLAYER_PREFS"));
        // The step removes the keys it has moved and must leave other stored settings alone.
        Assert.Equal(5, _folder.Settings.GetInt("Unrelated"));
    }

    [Fact]
    public void Version2WithoutPreferencesStartsFromNewOnes()
    {
        Old("MusicOn.json", "false");

        Migrate(new VersionMigratorFrom2To3(_folder.FileOperations, _json, _folder.Settings));

        var preferences = NewRecord<UserPreferenceData>("UserPreferences.json");
        // With no old record the step starts from a new one, whose sound and hints are on, and
        // then applies the single sound file, so only the music is off.
        Assert.Equal((true, false, true), (preferences.GameSoundOn, preferences.MusicSoundOn, preferences.HintsOn));
    }

    /// <summary>
    /// The first row has its own values, which must be kept, apart from StartSeen, which falls back
    /// to false. The second lacks nearly everything and shows the defaults: no result, 0 players
    /// lost, 100 left and a goal of 7.
    /// </summary>
    [Theory]
    [InlineData("{\"LastVantorsQuestLevelResult\":{\"LevelResult\":\"Lose\",\"PlayersLost\":4},\"PlayersLeft\":60,\"Goal\":9,\"EndTimestampSeconds\":99,\"IsCompleted\":true,\"StartSeen\":true}", LevelResult.Lose, 4, 60, 9)]
    [InlineData("{\"Progress\":1}", LevelResult.None, 0, 100, 7)]
    public void Version5RenamesTheEventRecord(string old, LevelResult result, int playersLost, int playersLeft, int goal)
    {
        Old("VantorsQuestData.json", old);

        Migrate(new VersionMigratorFrom5To6(_folder.FileOperations, _json));

        Assert.Equal(["SkyTrialsData.json"], NewFiles());
        // The source is the backup: the step reads it and leaves it whole.
        Assert.Equal(old, File.ReadAllText(Path.Combine(Source, "VantorsQuestData.json")));
        var skyTrials = NewRecord<SkyTrialsData>("SkyTrialsData.json");
        Assert.Equal((result, playersLost, playersLeft, goal, false), (skyTrials.LastSkyTrialsLevelResult.LevelResult, skyTrials.LastSkyTrialsLevelResult.PlayersLost, skyTrials.PlayersLeft, skyTrials.Goal, skyTrials.StartSeen));
    }

    [Fact]
    public void AStepNeverReplacesARecordTheFolderAlreadyHoldsWithOneItMadeUp()
    {
        // Each record is present under its old and its new name. Converting the old home data
        // would give an empty world list, so forest at stage 9 survives only if the existing new
        // file wins.
        Old("BackendHomeData.json", "{\"HomeCubeDataList\":[]}");
        Old("BackendBuildingData.json", "{\"WorldDataList\":[{\"WorldName\":\"forest\",\"StageLevel\":9}]}");
        Old("daily_missions.json", "{\"old\":1}");
        Old("DailyMissionsData.json", "{\"new\":1}");

        Migrate(new VersionMigratorFrom3To4(_folder.FileOperations, _json));

        Assert.Equal("{\"WorldDataList\":[{\"WorldName\":\"forest\",\"StageLevel\":9}]}", New("BackendBuildingData.json"));
        Assert.Equal("{\"new\":1}", New("DailyMissionsData.json"));
    }

    [Fact]
    public void Version2KeepsThePreferencesAnswersWhenTheOldSettingsAreGone()
    {
        Old("UserPreferences.json", "{\"SkipTutorial\":true,\"PrivacyPolicyData\":{\"Accepted\":true,\"TermsPresented\":true,\"TermsCompleted\":true},"
            + "\"AppsFlyerData\":{\"FirstStartTimeStamp\":77,\"SentUserReturnEvent\":true,\"NumberOfBuildingsPlaced\":4}}");
        // Stored as 0 and not absent: a key that exists overrides the record even with a no, so
        // TermsPresented turns from true to false.
        _folder.Settings.SetInt(StoredSettingsV2Action.TERMS_PRESENT_TRACK_COMPLETED, 0);

        Migrate(new VersionMigratorFrom2To3(_folder.FileOperations, _json, _folder.Settings));

        var preferences = NewRecord<UserPreferenceData>("UserPreferences.json");
        // Only the one setting still stored speaks; the rest keep what the record held.
        Assert.Equal((true, false, true), (preferences.PrivacyPolicyData.Accepted, preferences.PrivacyPolicyData.TermsPresented, preferences.PrivacyPolicyData.TermsCompleted));
        // No attribution or tutorial setting is stored, so these come from the old preferences.
        // The attribution block stood under a different key there and must still reach
        // AttributionData, including the count of 4.
        Assert.Equal((77, true, 4, true), (preferences.AttributionData.FirstStartTimeStamp, preferences.AttributionData.SentUserReturnEvent, preferences.AttributionData.NumberOfBuildingsPlaced, preferences.SkipTutorial));
    }
}
