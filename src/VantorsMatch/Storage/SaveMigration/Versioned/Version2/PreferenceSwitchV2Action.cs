/*
 * Runs a read, change and write of the destination's preferences file, with Apply as the one part
 * a subclass fills in. VersionMigratorFrom2To3 puts that file in place before its pass over the
 * others, which this action relies on.
 */
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>Moves an old on/off file (a JSON boolean) into the user preferences already in the destination.</summary>
public abstract class PreferenceSwitchV2Action : JsonFileAction
{
    protected PreferenceSwitchV2Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory.IncludeDefaultsSerializer())
    {
    }

    public override void Act(string filePath, string destinationDir)
    {
        // Read from the destination, not the source, so that the sound and music switches add up
        // instead of the later one undoing the earlier.
        var preferencesPath = Path.Combine(destinationDir, VersionMigratorFrom2To3.USER_PREFERENCES_FILE);
        var preferences = Read<UserPreferenceData>(preferencesPath);
        Apply(preferences, Read<bool>(filePath));
        Write(destinationDir, VersionMigratorFrom2To3.USER_PREFERENCES_FILE, preferences);
    }

    protected abstract void Apply(UserPreferenceData preferences, bool isOn);
}
