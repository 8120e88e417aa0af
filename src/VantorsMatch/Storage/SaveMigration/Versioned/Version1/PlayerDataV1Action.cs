using SharedModel.Json;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version1;

/// <summary>Splits the one old save file into the wallet, inventory and level records.</summary>
public sealed class PlayerDataV1Action : JsonFileAction
{
    public const string WALLET_FILE = "WalletData.json";
    public const string INVENTORY_FILE = "InventoryData.json";
    public const string LEVEL_FILE = "BackendLevelData.json";

    public PlayerDataV1Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer())
    {
    }

    public override void Act(string filePath, string destinationDir)
    {
        var old = Read<PlayerDataV1>(filePath);

        // A part the old file lacks gets no file: the storage then gives the record's defaults, where a file holding
        // null would give the game no record at all.
        WriteIfPresent(destinationDir, WALLET_FILE, old.WalletData);
        WriteIfPresent(destinationDir, INVENTORY_FILE, old.InventoryData);
        WriteIfPresent(destinationDir, LEVEL_FILE, old.BackendLevelData);
    }

    private void WriteIfPresent(string destinationDir, string fileName, object? record)
    {
        if (record != null)
        {
            Write(destinationDir, fileName, record);
        }
    }
}
