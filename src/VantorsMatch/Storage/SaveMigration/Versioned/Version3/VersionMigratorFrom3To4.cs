using SharedModel.Json;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

/// <summary>Version 3 to 4: the daily missions take their record's name and the hub's cubes become one building record.</summary>
public sealed class VersionMigratorFrom3To4 : FileActionMigrator
{
    public VersionMigratorFrom3To4(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations)
    {
        Map("daily_missions.json", new RenameAction(fileOperations, "DailyMissionsData.json"));
        Map("BackendHomeData.json", new BackendHomeDataV3Action(fileOperations, jsonSerializerFactory));
        Retires("daily_missions.json", "BackendHomeData.json");
        Introduces("DailyMissionsData.json", BackendHomeDataV3Action.BUILDING_FILE);
    }
}
