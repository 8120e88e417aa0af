/*
 * Gives a test a throwaway save folder, the services the migration needs, and short helpers to
 * seed and inspect it. WithSave writes the starting files, Run builds a migrator over them and
 * takes it to the current version, and Read, Has, FileNames and Storage show the result. The
 * object also passes itself to the migrator as its breadcrumb service, so a test can see which
 * steps began.
 */
using Host.Loop;
using Host.Settings;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration;

namespace VantorsMatch.Tests.Storage.SaveMigration;

/// <summary>A persistent data folder on disk (or in memory) with the save migration over it.</summary>
internal sealed class SaveFolder : IDisposable, IBreadcrumbService
{
    /// <summary>
    /// Root is made on the real disk even for in-memory file operations, because the stored
    /// settings have their path there and Dispose deletes it. The second create call makes the same
    /// folder known to the file operations in use.
    /// </summary>
    public SaveFolder(IFileOperations? fileOperations = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "vm-migration-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        FileOperations = fileOperations ?? new EngineFileOperations(new HostLog(null));
        FileOperations.CreateDirectory(Root);
        Settings = new StoredSettings(Path.Combine(Root, StoredSettings.FILE_NAME), new HostLog(null));
        Config = SaveFileMigratorConfig.ForPersistentDataPath(Root);
    }

    public string Root { get; }

    public IFileOperations FileOperations { get; }

    public StoredSettings Settings { get; }

    public SaveFileMigratorConfig Config { get; }

    public string BaseDir => Config.BaseDir;

    public RecordingLoggerFactory Loggers { get; } = new();

    public List<string> Breadcrumbs { get; } = new();

    /// <summary>Raised after each breadcrumb; the migration leaves one as every step begins.</summary>
    public event Action? BreadcrumbLogged;

    public void LogBreadcrumb(string message)
    {
        // The message is stored before the event is raised, so a handler already finds it in
        // Breadcrumbs.
        Breadcrumbs.Add(message);
        BreadcrumbLogged?.Invoke();
    }

    /// <summary>Writes the files of an old save; a version other than 1 also gets its meta file.</summary>
    public SaveFolder WithSave(int? version, params (string Name, string Text)[] files)
    {
        FileOperations.CreateDirectory(BaseDir);
        // Null decides whether the meta file is left out, not the number: passing 1 does write
        // one, with version 1 in it.
        if (version != null)
        {
            Write(SaveFileMigrator.SAVE_META_FILE, "{\"version\":" + version + "}");
        }
        foreach (var (name, text) in files)
        {
            Write(name, text);
        }
        return this;
    }

    public void Write(string name, string text) => FileOperations.WriteAllText(Path.Combine(BaseDir, name), text);

    public string Read(string name) => FileOperations.ReadAllText(Path.Combine(BaseDir, name));

    public bool Has(string name) => FileOperations.FileExists(Path.Combine(BaseDir, name));

    /// <summary>
    /// Ordinal order makes listings the same on every platform and culture.
    /// </summary>
    public SortedSet<string> FileNames(string? directory = null) =>
        new(FileOperations.GetFiles(directory ?? BaseDir).Select(Path.GetFileName).OfType<string>(), StringComparer.Ordinal);

    public string BackupDir(string version) => Path.Combine(Config.BackupBaseDir, version);

    public SaveFileMigrator Migrator(IFileOperations? fileOperations = null)
    {
        // The replacement goes to the migrator and to its steps alike, so an injected failure can
        // strike in either. The helpers of this class keep using FileOperations and can still read
        // the folder afterwards.
        var files = fileOperations ?? FileOperations;
        var json = new JsonSerializerFactory(Loggers);
        return new SaveFileMigrator(Config, files, json, SaveFileMigration.CreateMap(files, json, Settings), Loggers, this);
    }

    /// <summary>
    /// A new migrator is built per call, so calling Run twice acts like two starts of the game over
    /// the same folder.
    /// </summary>
    public bool Run(IFileOperations? fileOperations = null) => Migrator(fileOperations).RunMigration(SaveFileMigrator.CURRENT_SAVE_FILE_VERSION);

    /// <summary>The live storage over the folder, as the game reads it after the migration.</summary>
    public FileStorageService Storage() => FileStorageService.StorageServiceForTesting(Root, FileOperations);

    public void Dispose() => Directory.Delete(Root, true);
}
