using Host.Settings;
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>
/// Version 2 to 3: the sound and music files and the old stored settings move into the user preferences, the
/// special missions take their new names and a few retired files are dropped.
/// </summary>
public sealed class VersionMigratorFrom2To3 : FileActionMigrator
{
    public const string USER_PREFERENCES_FILE = LocalUserPreferences.USER_PREFERENCES_KEY + FileStorageService.FILE_EXTENSION;

    private readonly IJsonSerializer _serializer;
    private readonly StoredSettingsV2Action _storedSettingsAction;

    public VersionMigratorFrom2To3(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory, IStoredSettings storedSettings)
        : base(fileOperations)
    {
        _serializer = jsonSerializerFactory.IncludeDefaultsSerializer();
        _storedSettingsAction = new StoredSettingsV2Action(fileOperations, jsonSerializerFactory, storedSettings);
        Map("GameSoundOn.json", new GameSoundOnDataV2Action(fileOperations, jsonSerializerFactory));
        Map("MusicOn.json", new MusicOnDataV2Action(fileOperations, jsonSerializerFactory));
        Map(DailyMissionsDataV2Action.DAILY_MISSIONS_FILE, new DailyMissionsDataV2Action(fileOperations));
        Map(StoredSettingsV2Action.SKIP_TUTORIAL_STORED_SETTING + FileStorageService.FILE_EXTENSION, new DeleteAction());
        Map("daily_mission_auto_open_completed.json", new DeleteAction());
        Map("daily_mission_auto_open_streak_updated.json", new DeleteAction());
        // The daily missions keep their old file one version more; the preferences change inside their file only.
        Retires(
            "GameSoundOn.json", "MusicOn.json", StoredSettingsV2Action.SKIP_TUTORIAL_STORED_SETTING + FileStorageService.FILE_EXTENSION,
            "daily_mission_auto_open_completed.json", "daily_mission_auto_open_streak_updated.json");
    }

    public override void Migrate(string sourceDir, string destinationDir)
    {
        // The preferences go first, since the sound and music files are merged into them, and are not copied again by
        // the pass: a second copy would undo those two choices, whatever order the folder lists its files in. A save
        // that never stored its preferences starts from new ones.
        var source = Path.Combine(sourceDir, USER_PREFERENCES_FILE);
        if (FileOperations.FileExists(source))
        {
            KeepAction.Act(source, destinationDir);
        }
        else
        {
            FileOperations.WriteAllText(Path.Combine(destinationDir, USER_PREFERENCES_FILE), _serializer.Serialize(new UserPreferenceData()));
        }
        MigrateFiles(sourceDir, destinationDir, skip: USER_PREFERENCES_FILE);
        _storedSettingsAction.Act(destinationDir, destinationDir);
    }

    public override void Committed() => _storedSettingsAction.DeleteOldSettings();
}
