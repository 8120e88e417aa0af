/*
 * Tests the player's preferences over real file storage and JSON that write to an in-memory file
 * system. Each test calls Initialize first, sometimes after planting a record, and then checks the
 * getters, the stored text or the number of saves. The saves are counted from the log lines of the
 * storage, so the tests can tell when a record is written and when it is left alone.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage;

namespace VantorsMatch.Tests.Foundation.Preferences;

public sealed class LocalUserPreferencesTests
{
    private const string FOLDER = "/data";

    private readonly InMemoryFileOperations files = new();
    private readonly RecordingLoggerFactory loggers = new();
    private readonly FileStorageService storage;
    private readonly LocalUserPreferences preferences;

    public LocalUserPreferencesTests()
    {
        // The base folder exists before the storage is built on it. The storage's own folder can
        // only be created afterwards, because the storage supplies its path.
        files.CreateDirectory(FOLDER);
        storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, files, FOLDER);
        files.CreateDirectory(storage.StorageFolder);
        preferences = new LocalUserPreferences(storage, loggers);
    }

    private string RecordPath => storage.GetFilePath(LocalUserPreferences.USER_PREFERENCES_KEY);

    /// <summary>
    /// Counts saves by the text the storage logs, so a change to that message would break every
    /// expected count.
    /// </summary>
    private int Writes => loggers.Lines.Count(line => line.Contains("Saving file: UserPreferences", StringComparison.Ordinal));

    [Fact]
    public void AFirstStartStoresTheDefaultsInTheirOrderWithoutTheUnsetWorld()
    {
        preferences.Initialize();

        // The text is compared exactly, so field names, their order and their defaults are all
        // fixed by it. A new, renamed or moved preference has to be changed here too.
        Assert.Equal(
            "{\"HasAcceptedPersonalizedAds\":false,\"HasMadeChoicePersonalizedAds\":false,\"VisitedWorlds\":[],\"IsInBuildMode\":true,"
            + "\"IsSignedIn\":false,\"GameSoundOn\":true,\"HintsOn\":true,\"HapticsOn\":true,\"MusicSoundOn\":true,\"SkipTutorial\":false,"
            + "\"DailyMissionAutoOpenStreakUpdated\":false,\"EoCSentForVersion\":false,"
            + "\"PrivacyPolicyData\":{\"Accepted\":false,\"TermsPresented\":false,\"TermsCompleted\":false},"
            + "\"AppsFlyerData\":{\"FirstStartTimeStamp\":0,\"SentUserReturnEvent\":false,\"RetentionEventsSentForDays\":[],"
            + "\"NumberOfBuildingsPlaced\":0,\"NumberOfPremiumBuildingsPlaced\":0},"
            + "\"RateUsShowingCounter\":0,\"NextTimeRateUsCanBeShown\":0,\"ShowRateUsDialog\":true}",
            files.ReadAllText(RecordPath));
    }

    [Fact]
    public void AnOlderRecordKeepsTheDefaultsOfTheFieldsItLacks()
    {
        // Holds only two fields, so the hints and rate-us values read below have to come from the
        // defaults.
        files.WriteAllText(RecordPath, "{\"GameSoundOn\":false,\"VisitedWorlds\":[\"western\"]}");

        preferences.Initialize();

        Assert.False(preferences.GetGameSoundOn());
        Assert.True(preferences.GetHintsOn());
        Assert.True(preferences.GetShowRateUsDialog());
        Assert.Equal(["western"], preferences.GetVisitedWorlds());
        // Loading an older record does not write it back; the missing fields are filled in memory
        // only.
        Assert.Equal(0, Writes);
    }

    [Fact]
    public void AnUnreadableRecordIsReplacedByANewOneAndTheOldTextIsKept()
    {
        // The JSON breaks off at an invalid value, so reading it fails.
        files.WriteAllText(RecordPath, "{\"GameSoundOn\": nope");

        preferences.Initialize();

        Assert.True(preferences.GetGameSoundOn());
        Assert.Contains(loggers.Errors, line => line.Contains("The stored preferences could not be read; new preferences are used", StringComparison.Ordinal));
        // The broken text survives under the same path with the corrupt suffix, while the normal
        // path holds the new record.
        Assert.Equal("{\"GameSoundOn\": nope", files.ReadAllText(RecordPath + FileStorageService.CORRUPT_SUFFIX));
        Assert.True(storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).GameSoundOn);
    }

    [Fact]
    public void TheConsentOperationsSetBothFieldsAndEverySetterStoresTheWholeRecord()
    {
        preferences.Initialize();

        // Declining after accepting clears the acceptance but leaves the choice marked as made.
        preferences.AcceptedPersonalizedAds();
        preferences.DeclinedPersonalizedAds();
        preferences.IncrementRateUsCounter();
        preferences.IncrementRateUsCounter();
        preferences.SetHapticsOn(false);

        Assert.False(preferences.HasAcceptedPersonalizedAds());
        Assert.True(preferences.HasMadeChoicePersonalizedAds());
        Assert.Equal(2, preferences.GetRateUsCounter());
        // One save from the first start, then one for each of the five calls, even when two calls
        // change the same counter.
        Assert.Equal(1 + 5, Writes);
        var stored = storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY);
        Assert.Equal((false, true, 2, false), (stored.HasAcceptedPersonalizedAds, stored.HasMadeChoicePersonalizedAds, stored.RateUsShowingCounter, stored.HapticsOn));
    }

    [Fact]
    public void AVisitedWorldIsAddedOnceAndOnlyANewOneIsStored()
    {
        preferences.Initialize();

        var first = preferences.SetVisitedWorld("western");
        var again = preferences.SetVisitedWorld("western");
        // Differs only in case and is stored as another world, so names are compared
        // case-sensitively.
        preferences.SetVisitedWorld("Western");

        // Both calls hand back the same list object, not equal copies.
        Assert.Same(first, again);
        Assert.Equal(["western", "Western"], preferences.GetVisitedWorlds());
        // One save at the start and one for each new name; the repeated "western" adds none.
        Assert.Equal(1 + 2, Writes);
    }

    [Fact]
    public void ANestedRecordChangedInPlaceIsStoredWhenItIsPassedBack()
    {
        preferences.Initialize();
        var privacy = preferences.GetPrivacyPolicy();

        // The getter's object is changed here, yet the file still holds the old value until the
        // object is passed back to the setter.
        privacy.Accepted = true;
        Assert.False(storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).PrivacyPolicyData.Accepted);
        preferences.SetPrivacyPolicy(privacy);

        Assert.True(storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).PrivacyPolicyData.Accepted);
    }
}
