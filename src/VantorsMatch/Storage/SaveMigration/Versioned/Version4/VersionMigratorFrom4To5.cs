using SharedModel.Json;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version4;

/// <summary>Version 4 to 5: the level is capped at the last level of version 5.</summary>
public sealed class VersionMigratorFrom4To5 : FileActionMigrator
{
    public VersionMigratorFrom4To5(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations)
    {
        Map(SetOrdinalLevelV4Action.LEVEL_FILE, new SetOrdinalLevelV4Action(fileOperations, jsonSerializerFactory));
    }
}
