/*
 * Sets up one migration step entirely in its constructor, handing the base class the action for
 * the old save file, then the name that goes away and the name that appears.
 */
using SharedModel.Json;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version5;

/// <summary>Version 5 to 6: the Ziv Eredor record takes its new name.</summary>
public sealed class VersionMigratorFrom5To6 : FileActionMigrator
{
    public const string OLD_SAVE_FILE_NAME = "VantorsQuestData.json";
    public const string NEW_SAVE_FILE_NAME = "SkyTrialsData.json";

    public VersionMigratorFrom5To6(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations)
    {
        // The action is keyed by the old name.
        Map(OLD_SAVE_FILE_NAME, new VantorsQuestToSkyTrialsV5Action(fileOperations, jsonSerializerFactory));
        Retires(OLD_SAVE_FILE_NAME);
        Introduces(NEW_SAVE_FILE_NAME);
    }
}
