/*
 * Reads the level record, lowers its level where needed and writes it under the same file name in
 * the destination.
 */
using SharedModel.Json;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version4;

/// <summary>Players beyond the last level that version 5 ships are brought back to it.</summary>
public sealed class SetOrdinalLevelV4Action : JsonFileAction
{
    public const string LEVEL_FILE = "BackendLevelData.json";
    public const int HIGHEST_LEVEL = 301;

    public SetOrdinalLevelV4Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer())
    {
    }

    public override void Act(string filePath, string destinationDir)
    {
        var level = Read<BackendLevelDataV4>(filePath);
        // Only lowers the level: 350 becomes 301, while 301 and 120 stay as they are.
        // ConsecutiveWins is written back unchanged.
        level.GlobalOrdinalLevel = Math.Min(level.GlobalOrdinalLevel, HIGHEST_LEVEL);
        Write(destinationDir, LEVEL_FILE, level);
    }
}
