using Host.Settings;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.Versioned.Version1;
using VantorsMatch.Storage.SaveMigration.Versioned.Version2;
using VantorsMatch.Storage.SaveMigration.Versioned.Version3;
using VantorsMatch.Storage.SaveMigration.Versioned.Version4;
using VantorsMatch.Storage.SaveMigration.Versioned.Version5;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>
/// The save migration as the start-up runs it, built by hand: it runs before the container exists, so that no
/// service reads a save file of an older version.
/// </summary>
public static class SaveFileMigration
{
    /// <summary>The five steps, version 1 to 2 first.</summary>
    public static SaveFileMigratorMap CreateMap(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory, IStoredSettings storedSettings)
    {
        var map = new SaveFileMigratorMap();
        map.AddSaveFileMigratorMap(new VersionMigratorFrom1To2(fileOperations, jsonSerializerFactory));
        map.AddSaveFileMigratorMap(new VersionMigratorFrom2To3(fileOperations, jsonSerializerFactory, storedSettings));
        map.AddSaveFileMigratorMap(new VersionMigratorFrom3To4(fileOperations, jsonSerializerFactory));
        map.AddSaveFileMigratorMap(new VersionMigratorFrom4To5(fileOperations, jsonSerializerFactory));
        map.AddSaveFileMigratorMap(new VersionMigratorFrom5To6(fileOperations, jsonSerializerFactory));
        return map;
    }

    /// <summary>Migrates the save under <paramref name="persistentDataPath"/> to the current version; never throws.</summary>
    public static bool Run(
        string persistentDataPath,
        IFileOperations fileOperations,
        IStoredSettings storedSettings,
        ILoggerFactory loggerFactory,
        IBreadcrumbService breadcrumbService)
    {
        var jsonSerializerFactory = new JsonSerializerFactory(loggerFactory);
        var migrator = new SaveFileMigrator(
            SaveFileMigratorConfig.ForPersistentDataPath(persistentDataPath),
            fileOperations,
            jsonSerializerFactory,
            CreateMap(fileOperations, jsonSerializerFactory, storedSettings),
            loggerFactory,
            breadcrumbService);
        return migrator.RunMigration(SaveFileMigrator.CURRENT_SAVE_FILE_VERSION);
    }
}
