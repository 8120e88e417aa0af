/*
 * Exercises the service that remembers which tutorials a player has finished, over storages held
 * in memory. The tests either complete a tutorial directly or sign in with an account built by
 * Account, then read the stored map of tutorial names to flags. Signing in infers marks from the
 * account's progress and adds them only where no entry exists. MissionsUnlockAt supplies the one
 * unlock level that the inference needs.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Tutorials;

public class TutorialSaveServiceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so marks do not carry over from one
    /// test to the next.
    /// </summary>
    private readonly InMemorySyncedStorages _storages = new();

    [Fact]
    public void NothingIsCompletedInAFreshSaveAndCompletingTwiceKeepsOneMark()
    {
        var service = Service(dailyMissionUnlockLevel: 5);
        Assert.All(Enum.GetValues<TutorialName>(), tutorial => Assert.False(service.IsCompleted(tutorial)));

        service.Complete(TutorialName.SkyTrials);
        service.Complete(TutorialName.SkyTrials);

        Assert.True(service.IsCompleted(TutorialName.SkyTrials));
        Assert.False(service.IsCompleted(TutorialName.OstrelsChallenge));
        Assert.Equal(new Dictionary<string, bool> { ["SkyTrials"] = true }, _storages.Tutorials.Stored!.TutorialFinished);
        // Completing a tutorial again leaves the map as it was but still writes the record, hence
        // two sets for one mark.
        Assert.Equal(2, _storages.Tutorials.SetCount);
    }

    /// <summary>
    /// Daily missions are marked only when the level is above the unlock level: 12 against 10 marks
    /// them, 12 against 12 does not. One placed building is enough for EnterWorldPlaceBuilding,
    /// whatever the level.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 0, "DailyMissions")]
    [InlineData(12, 12, 0, "")]
    [InlineData(12, 13, 2, "EnterWorldPlaceBuilding")]
    [InlineData(6, 5, 1, "DailyMissions,EnterWorldPlaceBuilding")]
    [InlineData(1, 5, 0, "")]
    public void SigningInMarksWhatTheAccountHasGonePast(int globalLevel, int missionsUnlockAt, int buildings, string marked)
    {
        var service = Service(missionsUnlockAt);

        service.SetTutorialSaveDataOnGoogleLogin(Account(globalLevel, buildings));

        // Dropping empty entries turns an empty string into an empty map, so rows that expect no
        // marks still compare against a stored record.
        var expected = marked.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(key => key, _ => true);
        Assert.Equal(expected, _storages.Tutorials.Stored!.TutorialFinished);
    }

    [Fact]
    public void SigningInLeavesMarksThatAreAlreadyThere()
    {
        var record = new TutorialSaveData();
        // Level 40 is past the unlock level of 5, so this mark would be set if it were absent. An
        // existing entry counts even when it is false, and it stays false.
        record.TutorialFinished["DailyMissions"] = false;
        record.TutorialFinished["MetaPlayButtonClick"] = true;
        _storages.Tutorials.Set(record);

        Service(dailyMissionUnlockLevel: 5).SetTutorialSaveDataOnGoogleLogin(Account(globalLevel: 40, buildings: 3));

        Assert.Equal(
            new Dictionary<string, bool> { ["DailyMissions"] = false, ["MetaPlayButtonClick"] = true, ["EnterWorldPlaceBuilding"] = true },
            _storages.Tutorials.Stored!.TutorialFinished);
    }

    [Fact]
    public void TheRecordIsStoredAsAMapOfTutorialNamesAndReadBack()
    {
        var json = new JsonSerializerFactory(new RecordingLoggerFactory()).IncludeDefaultsSerializer();
        var record = new TutorialSaveData();
        record.TutorialFinished["DailyMissions"] = true;
        record.TutorialFinished["SkyTrials"] = false;

        var text = json.Serialize(record);
        var read = json.Deserialize<TutorialSaveData>(text);

        // The exact text fixes the property name and the tutorial names used as keys, and shows
        // that a false mark is written out rather than left out.
        Assert.Equal("{\"TutorialFinished\":{\"DailyMissions\":true,\"SkyTrials\":false}}", text);
        Assert.Equal(record.TutorialFinished, read.TutorialFinished);
    }

    /// <summary>
    /// Built over the shared storages, so a record put there beforehand is what the service finds.
    /// </summary>
    private TutorialSaveService Service(int dailyMissionUnlockLevel) => new(_storages, new MissionsUnlockAt(dailyMissionUnlockLevel));

    private static PlayerData Account(int globalLevel, int buildings)
    {
        var account = new PlayerData();
        account.BackendLevelData.GlobalOrdinalLevel = globalLevel;
        var world = new WorldData { WorldName = "western" };
        for (var i = 0; i < buildings; i++)
        {
            world.SubgridDataList.Add(new SubgridData("plot-" + i, "piece-" + i));
        }

        account.BackendBuildingData.WorldDataList.Add(world);
        return account;
    }

    private sealed class MissionsUnlockAt(int level) : IFeatureUnlockLevels
    {
        /// <summary>
        /// Asking for any other feature's level throws, which fails the test if the service starts
        /// to depend on one.
        /// </summary>
        public int GetUnlockLevelForFeature(FeatureType feature) =>
            feature == FeatureType.DailyMission ? level : throw new ArgumentOutOfRangeException(nameof(feature));
    }
}
