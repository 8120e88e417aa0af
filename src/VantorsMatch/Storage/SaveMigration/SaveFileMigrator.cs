using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>
/// Brings the storage folder to the current save version, one step at a time, before anything reads it.
/// </summary>
/// <remarks>
/// The live folder is never half-migrated: each step first copies the folder whole into "backup/&lt;version&gt;",
/// builds the next version's files in a staging folder beside the live one from that copy, writes the new version
/// into the staging folder's "save-meta.json" last, and only then puts the staging folder in the live folder's place.
/// A step that fails (or a crash inside it) leaves the live folder as it was, at its version, and the start-up goes
/// on; the next start tries that step again.
/// </remarks>
public sealed class SaveFileMigrator
{
    public const int CURRENT_SAVE_FILE_VERSION = 6;
    public const string SAVE_META_FILE = "save-meta.json";
    public const string STAGING_SUFFIX = ".migrating";
    public const string PREVIOUS_SUFFIX = ".previous";
    public const string PARTIAL_BACKUP_SUFFIX = ".partial";

    private const string DEBUG_PINS = "debug_pins";

    private readonly IFileOperations _fileOperations;
    private readonly IJsonSerializer _serializer;
    private readonly SaveFileMigratorMap _map;
    private readonly ILogger _logger;
    private readonly IBreadcrumbService _breadcrumbService;

    public SaveFileMigrator(
        SaveFileMigratorConfig config,
        IFileOperations fileOperations,
        JsonSerializerFactory jsonSerializerFactory,
        SaveFileMigratorMap map,
        ILoggerFactory loggerFactory,
        IBreadcrumbService breadcrumbService)
    {
        BaseDir = config.BaseDir;
        BackupBaseDir = config.BackupBaseDir;
        MetaFilePath = Path.Combine(BaseDir, SAVE_META_FILE);
        this._fileOperations = fileOperations;
        _serializer = jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer();
        this._map = map;
        _logger = loggerFactory.Create<SaveFileMigrator>();
        this._breadcrumbService = breadcrumbService;
    }

    public string BaseDir { get; }

    public string BackupBaseDir { get; }

    public string MetaFilePath { get; }

    private string StagingDir => BaseDir + STAGING_SUFFIX;

    private string PreviousDir => BaseDir + PREVIOUS_SUFFIX;

    /// <summary>
    /// True when at least one step ran, or the saved version is newer than <paramref name="currentVersion"/>.
    /// A step that fails is logged and ends the migration with the files of the last version reached.
    /// </summary>
    public bool RunMigration(int currentVersion)
    {
        try
        {
            return Run(currentVersion);
        }
        catch (Exception exception)
        {
            // Whatever the folder holds stays there; the game starts on it rather than not at all.
            _logger.Error("The save data migration in ´" + BaseDir + "´ failed: " + exception.Message);
            _logger.Exception(exception);
            return false;
        }
    }

    /// <summary>1 when "save-meta.json" does not exist, else the version it holds.</summary>
    public int GetSaveFileVersion() =>
        _fileOperations.FileExists(MetaFilePath) ? _serializer.Deserialize<SaveFileMetaData>(_fileOperations.ReadAllText(MetaFilePath)).version : 1;

    private bool Run(int currentVersion)
    {
        RecoverInterruptedStep();
        var files = _fileOperations.DirectoryExists(BaseDir) ? _fileOperations.GetFiles(BaseDir) : [];
        if (files.Count == 0 || HasOnlyDebugPinsFile(files))
        {
            _logger.Info("No data, no migration in " + BaseDir);
            _fileOperations.CreateDirectory(BaseDir);
            WriteMetaFile(currentVersion);
            return false;
        }

        int version;
        try
        {
            version = GetSaveFileVersion();
        }
        catch (Exception exception)
        {
            _logger.Error("The save version in ´" + MetaFilePath + "´ cannot be read; the save files are left as they are: " + exception.Message);
            return false;
        }
        if (version == currentVersion)
        {
            _logger.Info("No save data migration needed, versions match");
            return false;
        }

        var migrated = false;
        while (version < currentVersion)
        {
            _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Migrating save data from {0} to {1}", version, version + 1));
            try
            {
                MigrateStep(version);
            }
            catch (Exception exception)
            {
                _logger.Error(string.Format(
                    CultureInfo.InvariantCulture,
                    "Save data migration from {0} to {1} failed; the save files stay at version {0}: {2}",
                    version, version + 1, exception.Message));
                _logger.Exception(exception);
                RecoverInterruptedStep();
                return migrated;
            }
            version++;
            migrated = true;
        }
        return true;
    }

    public void WriteMetaFile(int version) => WriteMetaFile(BaseDir, version);

    public string GetBackupFilePath(string filePath, int version) =>
        Path.Combine(BackupBaseDir, version.ToString(CultureInfo.InvariantCulture), filePath);

    /// <summary>True when the only file is the debug console's pinned options, which is no save data.</summary>
    public static bool HasOnlyDebugPinsFile(IReadOnlyList<string> files) =>
        files.Count < 2 && files.Count > 0 && files[0].Contains(DEBUG_PINS, StringComparison.Ordinal);

    /// <summary>
    /// Copies the storage folder whole to "backup/&lt;version&gt;" and returns that folder. A backup of the version that
    /// already exists (from an earlier attempt) is kept, and the new copy takes the next free name.
    /// </summary>
    public string BackupSaveFiles(int version)
    {
        if (!_fileOperations.DirectoryExists(BackupBaseDir))
        {
            _fileOperations.CreateDirectory(BackupBaseDir);
        }
        var backup = GetBackupFilePath(string.Empty, version).TrimEnd(Path.DirectorySeparatorChar);
        for (var attempt = 1; _fileOperations.DirectoryExists(backup); attempt++)
        {
            backup = GetBackupFilePath(string.Empty, version).TrimEnd(Path.DirectorySeparatorChar) + "." + attempt.ToString(CultureInfo.InvariantCulture);
        }

        // Copied under a temporary name first, so a crash never leaves a half backup under the version's name.
        var partial = backup + PARTIAL_BACKUP_SUFFIX;
        _fileOperations.DeleteDirectory(partial);
        _fileOperations.CreateDirectory(partial);
        foreach (var file in _fileOperations.GetFiles(BaseDir))
        {
            var name = _fileOperations.GetDirectoryAndFilename(file).FileName;
            _fileOperations.WriteAllText(Path.Combine(partial, name), _fileOperations.ReadAllText(file));
        }
        _fileOperations.MoveDirectory(partial, backup);
        return backup;
    }

    private void MigrateStep(int version)
    {
        var migrator = _map.GetMigratorFor(version)
            ?? throw new ArgumentException("Missing migrator for " + version.ToString(CultureInfo.InvariantCulture));
        var backup = BackupSaveFiles(version);

        _fileOperations.DeleteDirectory(StagingDir);
        _fileOperations.CreateDirectory(StagingDir);
        migrator.Migrate(backup, StagingDir);
        WriteMetaFile(StagingDir, version + 1);

        // The only moment without a live folder lies between these two moves; a start after a crash there puts the
        // previous folder back (see RecoverInterruptedStep).
        _fileOperations.MoveDirectory(BaseDir, PreviousDir);
        _fileOperations.MoveDirectory(StagingDir, BaseDir);
        _fileOperations.DeleteDirectory(PreviousDir);
        migrator.Committed();
    }

    // The live folder is complete whenever it exists; the previous folder, when the live one exists too, is a
    // leftover whose files the backup also holds.
    private void RecoverInterruptedStep()
    {
        if (!_fileOperations.DirectoryExists(BaseDir) && _fileOperations.DirectoryExists(PreviousDir))
        {
            _logger.Warn("A save data migration was interrupted; the save files of the version before it are put back");
            _fileOperations.MoveDirectory(PreviousDir, BaseDir);
        }
        _fileOperations.DeleteDirectory(PreviousDir);
        _fileOperations.DeleteDirectory(StagingDir);
    }

    private void WriteMetaFile(string directory, int version) =>
        _fileOperations.WriteAllText(Path.Combine(directory, SAVE_META_FILE), _serializer.Serialize(new SaveFileMetaData(version)));
}
