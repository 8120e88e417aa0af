/*
 * Checks how LocalUserPreferences creates, reads, repairs and saves its one JSON record. The real
 * FileStorageService runs over in-memory files, so a test can place raw text at RecordPath before
 * Initialize and read the exact text stored afterwards. Saves are counted from the log lines of
 * the storage service, which shows when a call writes and when it does not.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Preferences;

namespace VantorsMatch.Tests.Storage.Preferences;

public sealed class LocalUserPreferencesTests
{
    private const string FOLDER = "/data";

    private readonly InMemoryFileOperations _files = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly FileStorageService _storage;
    private readonly LocalUserPreferences _preferences;

    public LocalUserPreferencesTests()
    {
        _files.CreateDirectory(FOLDER);
        _storage = new FileStorageService(new JsonSerializerFactory(_loggers), _loggers, _files, FOLDER);
        // Tests write the record file directly, before the service has saved anything, so its
        // folder must exist already.
        _files.CreateDirectory(_storage.StorageFolder);
        _preferences = new LocalUserPreferences(_storage, _loggers);
    }

    private string RecordPath => _storage.GetFilePath(LocalUserPreferences.USER_PREFERENCES_KEY);

    /// <summary>
    /// Counts saves by the message that names this record, so rewording that log message would
    /// bring the count to zero.
    /// </summary>
    private int Writes => _loggers.Lines.Count(line => line.Contains("Saving file: UserPreferences", StringComparison.Ordinal));

    [Fact]
    public void AFirstStartStoresTheDefaultsInTheirOrderWithoutTheUnsetWorld()
    {
        _preferences.Initialize();

        // The whole text is compared, so renaming, reordering or adding a field, or changing a
        // default, fails here. The unset world is null and is left out of the record, not written
        // as null.
        Assert.Equal(
            "{\"HasAcceptedPersonalizedAds\":false,\"HasMadeChoicePersonalizedAds\":false,\"VisitedWorlds\":[],\"IsInBuildMode\":true,"
            + "\"IsSignedIn\":false,\"GameSoundOn\":true,\"HintsOn\":true,\"HapticsOn\":true,\"MusicSoundOn\":true,\"SkipTutorial\":false,"
            + "\"DailyMissionAutoOpenStreakUpdated\":false,\"EoCSentForVersion\":false,"
            + "\"PrivacyPolicyData\":{\"Accepted\":false,\"TermsPresented\":false,\"TermsCompleted\":false},"
            + "\"AttributionData\":{\"FirstStartTimeStamp\":0,\"SentUserReturnEvent\":false,\"RetentionEventsSentForDays\":[],"
            + "\"NumberOfBuildingsPlaced\":0,\"NumberOfPremiumBuildingsPlaced\":0},"
            + "\"RateUsShowingCounter\":0,\"NextTimeRateUsCanBeShown\":0,\"ShowRateUsDialog\":true}",
            _files.ReadAllText(RecordPath));
    }

    [Fact]
    public void AnOlderRecordsAttributionCountersAreReadUnderTheirOldNameAndWrittenUnderTheNewOne()
    {
        // Records on players' devices may still use the old field name, so reading must accept it.
        _files.WriteAllText(RecordPath, "{\"AppsFlyerData\":{\"FirstStartTimeStamp\":1700000000,\"SentUserReturnEvent\":true,\"RetentionEventsSentForDays\":[1,7]}}");

        _preferences.Initialize();
        var attribution = _preferences.GetAttributionData();
        Assert.Equal((1_700_000_000, true, "1,7"), (attribution.FirstStartTimeStamp, attribution.SentUserReturnEvent, string.Join(",", attribution.RetentionEventsSentForDays)));

        // Reading alone does not rename the field; the record takes the new name when it is next
        // saved.
        _preferences.SetAttributionData(attribution);
        var stored = _files.ReadAllText(RecordPath);
        Assert.Contains("\"AttributionData\":{\"FirstStartTimeStamp\":1700000000,\"SentUserReturnEvent\":true,\"RetentionEventsSentForDays\":[1,7]", stored);
        Assert.DoesNotContain("AppsFlyerData", stored);
    }

    [Fact]
    public void AnOlderRecordKeepsTheDefaultsOfTheFieldsItLacks()
    {
        // Only two fields are present. The missing switches must come out as true, their default
        // in this record, and not as the false that a plain bool starts with.
        _files.WriteAllText(RecordPath, "{\"GameSoundOn\":false,\"VisitedWorlds\":[\"western\"]}");

        _preferences.Initialize();

        Assert.False(_preferences.GetGameSoundOn());
        Assert.True(_preferences.GetHintsOn());
        Assert.True(_preferences.GetShowRateUsDialog());
        Assert.Equal(["western"], _preferences.GetVisitedWorlds());
        // A readable record is not written back at start, even when fields are missing.
        Assert.Equal(0, Writes);
    }

    /// <summary>
    /// The rows cover broken JSON, a null inside a list of strings, a null inside a list of
    /// numbers, an array in place of the record, and a bare null. The two rows with nulls are valid
    /// JSON, so parsing without an error is not enough to accept a record.
    /// </summary>
    [Theory]
    [InlineData("{\"GameSoundOn\": nope")]
    [InlineData("{\"GameSoundOn\":false,\"VisitedWorlds\":[\"western\",null]}")]
    [InlineData("{\"GameSoundOn\":false,\"AppsFlyerData\":{\"RetentionEventsSentForDays\":[1,null]}}")]
    [InlineData("[]")]
    [InlineData("null")]
    public void AnUnreadableRecordIsReplacedByANewOneAndTheOldTextIsKept(string content)
    {
        _files.WriteAllText(RecordPath, content);

        _preferences.Initialize();

        // Two rows store false here, so true shows that nothing of a rejected record is carried
        // over, not even its readable fields.
        Assert.True(_preferences.GetGameSoundOn());
        Assert.Empty(_preferences.GetVisitedWorlds());
        Assert.Contains(_loggers.Errors, line => line.Contains("The stored preferences could not be read; new preferences are used", StringComparison.Ordinal));
        // The old text is kept unchanged next to the record, under the suffix for corrupt files.
        Assert.Equal(content, _files.ReadAllText(RecordPath + FileStorageService.CORRUPT_SUFFIX));
        // The new record is on disk right after Initialize, so the next start reads it without
        // trouble.
        Assert.True(_storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).GameSoundOn);
    }

    [Fact]
    public void TheConsentOperationsSetBothFieldsAndEverySetterStoresTheWholeRecord()
    {
        _preferences.Initialize();

        _preferences.AcceptedPersonalizedAds();
        _preferences.DeclinedPersonalizedAds();
        _preferences.IncrementRateUsCounter();
        _preferences.IncrementRateUsCounter();
        _preferences.SetHapticsOn(false);

        // Declining after accepting takes the consent back but keeps the choice as made, so the
        // two fields are independent.
        Assert.False(_preferences.HasAcceptedPersonalizedAds());
        Assert.True(_preferences.HasMadeChoicePersonalizedAds());
        Assert.Equal(2, _preferences.GetRateUsCounter());
        // One save comes from Initialize, which stores the defaults, and one from each of the five
        // calls.
        Assert.Equal(1 + 5, Writes);
        var stored = _storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY);
        Assert.Equal((false, true, 2, false), (stored.HasAcceptedPersonalizedAds, stored.HasMadeChoicePersonalizedAds, stored.RateUsShowingCounter, stored.HapticsOn));
    }

    [Fact]
    public void AVisitedWorldIsAddedOnceAndOnlyANewOneIsStored()
    {
        _preferences.Initialize();

        var first = _preferences.SetVisitedWorld("western");
        var again = _preferences.SetVisitedWorld("western");
        // Names are compared by case, so this counts as another world.
        _preferences.SetVisitedWorld("Western");

        // Both calls return the same list object, not a copy for each call.
        Assert.Same(first, again);
        Assert.Equal(["western", "Western"], _preferences.GetVisitedWorlds());
        // One save at the first start and two for the new names; the repeated "western" writes
        // nothing.
        Assert.Equal(1 + 2, Writes);
    }

    [Fact]
    public void ANestedRecordChangedInPlaceIsStoredWhenItIsPassedBack()
    {
        _preferences.Initialize();
        var privacy = _preferences.GetPrivacyPolicy();

        privacy.Accepted = true;
        // The getter hands out the live object, so the change is in memory only. Storage still
        // holds false until the object is passed to the setter.
        Assert.False(_storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).PrivacyPolicyData.Accepted);
        _preferences.SetPrivacyPolicy(privacy);

        Assert.True(_storage.Load<UserPreferenceData>(LocalUserPreferences.USER_PREFERENCES_KEY).PrivacyPolicyData.Accepted);
    }
}
