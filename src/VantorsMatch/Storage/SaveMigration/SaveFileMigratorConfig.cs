using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>The storage folder that is migrated and the folder that keeps one copy of it per version left.</summary>
public sealed record SaveFileMigratorConfig(string BaseDir, string BackupBaseDir)
{
    public const string BACKUP_FOLDER_NAME = "backup";

    /// <summary>The device's folders: "storage-service" and "backup" under the persistent data path.</summary>
    public static SaveFileMigratorConfig ForPersistentDataPath(string persistentDataPath) => new(
        Path.Combine(persistentDataPath, FileStorageService.STORAGE_SERVICE_FOLDER_NAME),
        Path.Combine(persistentDataPath, BACKUP_FOLDER_NAME));
}
