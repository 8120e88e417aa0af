using Host.Settings;
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>
/// Moves the old consent, attribution and skip-tutorial stored settings into the user preferences in the destination.
/// The settings themselves are removed only by <see cref="DeleteOldSettings"/>, once the step's files are in place.
/// </summary>
public sealed class StoredSettingsV2Action : JsonFileAction
{
    public const string SKIP_TUTORIAL_STORED_SETTING = "SKIP_TUTORIAL_STORED_SETTING";
    public const string PRIVACY_POLICY_TERMS_OF_SERVICE = "PrivacyPolicyTermsOfService";
    public const string TERMS_PRESENT_TRACK_COMPLETED = "TermsPresentTrackCompleted";
    public const string TERMS_TRACK_COMPLETED = "TermsTrackCompleted";
    public const string FIRST_START_TIMESTAMP = "AttributionService.firstStartTimestamp";
    public const string SENT_USER_RETURN_EVENT = "AttributionService.sentUserReturnEvent";

    // Older builds kept the skip-tutorial choice under either name; both are read and both retired.
    private static readonly string[] OLD_SETTINGS =
    [
        SKIP_TUTORIAL_STORED_SETTING, ITutorial.SKIP_TUTORIAL_PLAYER_PREFS, PRIVACY_POLICY_TERMS_OF_SERVICE,
        TERMS_PRESENT_TRACK_COMPLETED, TERMS_TRACK_COMPLETED, FIRST_START_TIMESTAMP, SENT_USER_RETURN_EVENT,
    ];

    private readonly IStoredSettings _storedSettings;

    public StoredSettingsV2Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory, IStoredSettings storedSettings)
        : base(fileOperations, jsonSerializerFactory.IncludeDefaultsSerializer())
    {
        this._storedSettings = storedSettings;
    }

    /// <summary>
    /// Fills the preferences file of <paramref name="destinationDir"/> (the path is not used). Only a setting that is
    /// stored changes its value: where none is, the preferences keep what they hold, so a save that is already past this
    /// step never loses its answers to settings that are gone.
    /// </summary>
    public override void Act(string filePath, string destinationDir)
    {
        var preferences = Read<UserPreferenceData>(Path.Combine(destinationDir, VersionMigratorFrom2To3.USER_PREFERENCES_FILE));
        var policy = preferences.PrivacyPolicyData ?? new PrivacyPolicyData();
        preferences.PrivacyPolicyData = new PrivacyPolicyData
        {
            Accepted = IsSet(PRIVACY_POLICY_TERMS_OF_SERVICE, policy.Accepted),
            TermsPresented = IsSet(TERMS_PRESENT_TRACK_COMPLETED, policy.TermsPresented),
            TermsCompleted = IsSet(TERMS_TRACK_COMPLETED, policy.TermsCompleted),
        };
        var attribution = preferences.AttributionData ?? new AttributionData();
        attribution.FirstStartTimeStamp = _storedSettings.HasKey(FIRST_START_TIMESTAMP) ? _storedSettings.GetInt(FIRST_START_TIMESTAMP) : attribution.FirstStartTimeStamp;
        attribution.SentUserReturnEvent = IsSet(SENT_USER_RETURN_EVENT, attribution.SentUserReturnEvent);
        preferences.AttributionData = attribution;
        preferences.SkipTutorial = _storedSettings.HasKey(SKIP_TUTORIAL_STORED_SETTING) || _storedSettings.HasKey(ITutorial.SKIP_TUTORIAL_PLAYER_PREFS)
            ? IsSet(SKIP_TUTORIAL_STORED_SETTING, false) || IsSet(ITutorial.SKIP_TUTORIAL_PLAYER_PREFS, false)
            : preferences.SkipTutorial;
        Write(destinationDir, VersionMigratorFrom2To3.USER_PREFERENCES_FILE, preferences);
    }

    public void DeleteOldSettings()
    {
        foreach (var key in OLD_SETTINGS)
        {
            _storedSettings.DeleteKey(key);
        }
        _storedSettings.Save();
    }

    private bool IsSet(string key, bool whenAbsent) => _storedSettings.HasKey(key) ? _storedSettings.GetInt(key) == 1 : whenAbsent;
}
