/*
 * Sets up the step in its constructor alone, by mapping each old file name to the action that
 * handles it and naming the files that go and come.
 */
using SharedModel.Json;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version1;

/// <summary>Version 1 to 2: the one save file becomes one file per record.</summary>
public sealed class VersionMigratorFrom1To2 : FileActionMigrator
{
    public VersionMigratorFrom1To2(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations)
    {
        Map("MetaPlayButtonClick.json", new DeleteAction());
        Map("player_data.json", new PlayerDataV1Action(fileOperations, jsonSerializerFactory));
        Retires("MetaPlayButtonClick.json", "player_data.json");
        // The split writes only the records the old save holds, so an introduced file can still be
        // absent after the step.
        Introduces(PlayerDataV1Action.WALLET_FILE, PlayerDataV1Action.INVENTORY_FILE, PlayerDataV1Action.LEVEL_FILE);
    }
}
