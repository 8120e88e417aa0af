using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Breadcrumbs;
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
/// on; the next start tries that step again. A backup is only ever read: steps write beside it, never into it.
///
/// The version comes from "save-meta.json" only while the files agree with it. When the meta file is missing or
/// unreadable, or names a version that the files have already left (a file only a later version writes is there), the
/// files' own shapes decide: the folder is at the first version whose step still has an old file to convert, and at
/// the current version when none has. So a current save that lost its meta file is never migrated again, and a step
/// with nothing in the folder to read never runs over newer data.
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
        ClearFileInPlaceOfFolder(BaseDir);
        var files = _fileOperations.DirectoryExists(BaseDir) ? _fileOperations.GetFiles(BaseDir) : [];
        if (files.Count == 0 || HasOnlyDebugPinsFile(files))
        {
            _logger.Info("No data, no migration in " + BaseDir);
            _fileOperations.CreateDirectory(BaseDir);
            WriteMetaFile(currentVersion);
            return false;
        }

        var version = StartVersion(files, currentVersion);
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

    // The meta file stands while the files agree with it; otherwise the files' shapes give the version, and the meta
    // file is brought in line (a broken one kept aside first).
    private int StartVersion(IReadOnlyList<string> files, int currentVersion)
    {
        var names = NamesOf(files);
        var reached = LastVersionReached(names, currentVersion);
        string problem;
        if (!_fileOperations.FileExists(MetaFilePath))
        {
            problem = "save-meta.json is missing";
        }
        else if (TryReadMeta(out var stated, out var unreadable))
        {
            if (stated >= reached)
            {
                return stated;
            }
            problem = "save-meta.json says version " + stated.ToString(CultureInfo.InvariantCulture) + " but files of version "
                + reached.ToString(CultureInfo.InvariantCulture) + " are there";
        }
        else
        {
            problem = "save-meta.json cannot be read (" + unreadable + ")";
            var aside = _fileOperations.KeepAside(MetaFilePath);
            _logger.Warn("The unreadable ´" + MetaFilePath + "´ is kept as ´" + aside + "´.");
        }
        var version = Math.Max(FirstVersionStillDue(names, currentVersion), reached);
        _logger.Warn(string.Format(
            CultureInfo.InvariantCulture, "{0}; the save files are of version {1} by their shapes, and are taken as such", problem, version));
        if (version >= currentVersion)
        {
            WriteMetaFile(version);
        }
        return version;
    }

    private bool TryReadMeta(out int version, out string problem)
    {
        try
        {
            version = _serializer.Deserialize<SaveFileMetaData>(_fileOperations.ReadAllText(MetaFilePath)).version;
            problem = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            version = 0;
            problem = exception.Message;
            return false;
        }
    }

    private int FirstVersionStillDue(HashSet<string> names, int currentVersion)
    {
        for (var version = 1; version < currentVersion; version++)
        {
            if (_map.GetMigratorFor(version) is { } step && step.RetiredFiles.Any(names.Contains))
            {
                return version;
            }
        }
        return currentVersion;
    }

    private int LastVersionReached(HashSet<string> names, int currentVersion)
    {
        for (var version = currentVersion - 1; version >= 1; version--)
        {
            if (_map.GetMigratorFor(version) is { } step && step.IntroducedFiles.Any(names.Contains))
            {
                return version + 1;
            }
        }
        return 0;
    }

    private HashSet<string> NamesOf(IReadOnlyList<string> files)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            names.Add(_fileOperations.GetDirectoryAndFilename(file).FileName);
        }
        return names;
    }

    // A file where a folder of the save belongs is nothing the game made: kept aside, it no longer stops the start.
    private void ClearFileInPlaceOfFolder(string directory)
    {
        if (_fileOperations.FileExists(directory))
        {
            _logger.Warn("A file stands where the folder ´" + directory + "´ belongs; it is kept as ´" + _fileOperations.KeepAside(directory) + "´.");
        }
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
        ClearFileInPlaceOfFolder(BackupBaseDir);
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
            _fileOperations.CopyFile(file, Path.Combine(partial, _fileOperations.GetDirectoryAndFilename(file).FileName));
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
