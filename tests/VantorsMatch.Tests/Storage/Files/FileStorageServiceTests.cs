/*
 * Exercises the storage that keeps each record as a JSON file named after its key, using real
 * files below a temporary folder. Loading with a default writes that default when the record is
 * missing or unusable, and loading without one throws. An unusable file is moved aside under a
 * corrupt suffix instead of being overwritten. Two recorders are kept apart: the logger factory
 * holds the storage's and serializer's lines, and the host log holds those of the file operations.
 */
using Host.Loop;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using TestSupport;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Tests.Storage.Files;

public sealed class FileStorageServiceTests : IDisposable
{
    private const string STORAGE_CONTEXT = "VantorsMatch.Storage.Files.FileStorageService: ";

    /// <summary>
    /// The random part gives each test its own root, so tests running at the same time do not meet
    /// in one folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vm-storage-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly HostLog _hostLog = new(null);
    private readonly List<string> _hostLines = new();
    private readonly FileStorageService _storage;

    public FileStorageServiceTests()
    {
        Directory.CreateDirectory(_root);
        // Subscribed before the storage is built, so that no line written during its construction
        // is missed.
        _hostLog.LineWritten += (_, line) => _hostLines.Add(line);
        _storage = Storage(new EngineFileOperations(_hostLog));
    }

    public void Dispose() => Directory.Delete(_root, true);

    private string Folder => Path.Combine(_root, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);

    // Warnings and errors of the storage itself (the serializer reports its own).
    private IEnumerable<string> StorageLines =>
        _loggers.Lines.Where(line => line.Contains(STORAGE_CONTEXT) && !line.StartsWith("[DEBUG]", StringComparison.Ordinal));

    [Fact]
    public void RecordsAreSavedLoadedListedAndDeleted()
    {
        var first = _storage.Load("UserPreferences", new Preferences { Level = 3 });
        Assert.Equal(3, first.Level);
        // The missing record was written as a side effect of loading with a default. Property
        // names keep their casing, and Name is left out because it is null.
        Assert.Equal("{\"GameSoundOn\":true,\"Level\":3}", File.ReadAllText(Path.Combine(Folder, "UserPreferences.json")));

        _storage.Save("UserPreferences", new Preferences { GameSoundOn = false, Level = 7 });
        _storage.Save("Lives", new Preferences());
        var loaded = _storage.Load("UserPreferences", new Preferences());
        Assert.Equal((false, 7), (loaded.GameSoundOn, loaded.Level));
        Assert.Equal(new[] { "Lives.json", "UserPreferences.json" }, new EngineFileOperations(_hostLog).GetFiles(Folder).Select(Path.GetFileName).Order());

        _storage.Delete("Lives");
        // Deleting a record that is already gone must neither throw nor log.
        _storage.Delete("Lives");
        Assert.False(_storage.HasKey("Lives"));
        Assert.True(_storage.HasKey("UserPreferences"));
        Assert.Empty(StorageLines);
    }

    [Fact]
    public void AMissingRecordNamesItsPath()
    {
        var path = Path.Combine(Folder, "tokens.json");

        var error = Assert.Throws<FileNotFoundException>(() => _storage.Load<Preferences>("tokens"));
        Assert.Equal("Persistent data file ´" + path + "´ does not exist.", error.Message);
        Assert.False(_storage.TryLoad<Preferences>("tokens", out var none));
        Assert.Null(none);
        // The missing-file error comes at once, before any task exists.
        Assert.Throws<FileNotFoundException>(() => { _ = _storage.LoadAsync<Preferences>("tokens"); });
    }

    [Fact]
    public void AnUnreadableRecordIsLoggedKeptAsideAndTreatedAsMissing()
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, "UserPreferences.json");
        // The JSON breaks off inside the word true, as a partly written file would.
        File.WriteAllText(path, "{\"GameSoundOn\":tr");

        // A plain TryLoad reports failure but logs nothing and leaves the file where it is. It is
        // the Load with a default below that moves it aside.
        Assert.False(_storage.TryLoad<Preferences>("UserPreferences", out _));
        Assert.Empty(StorageLines);
        var fresh = _storage.Load("UserPreferences", new Preferences { Level = 1 });

        Assert.Equal(1, fresh.Level);
        Assert.Equal("{\"GameSoundOn\":tr", File.ReadAllText(path + FileStorageService.CORRUPT_SUFFIX));
        // Loading without a default works now because the previous Load stored its default as the
        // new record.
        Assert.Equal(1, _storage.Load<Preferences>("UserPreferences").Level);
        Assert.Contains(StorageLines, line => line.StartsWith("[ERROR] " + STORAGE_CONTEXT + "Failed to deserialize json data stored in file ´" + path + "´ to type T : ", StringComparison.Ordinal));

        // A second corruption of the same record is kept beside the first one.
        File.WriteAllText(path, "[]");
        // "[]" is valid JSON but not an object, so it counts as unreadable too. With no default to
        // fall back on, the load moves the file aside and then reports it missing.
        Assert.Throws<FileNotFoundException>(() => _storage.Load<Preferences>("UserPreferences"));
        Assert.False(_storage.HasKey("UserPreferences"));
        Assert.Equal("{\"GameSoundOn\":tr", File.ReadAllText(path + FileStorageService.CORRUPT_SUFFIX));
        // The corrupt name was already taken, so a number goes in before the suffix and the first
        // copy keeps its content.
        Assert.Equal("[]", File.ReadAllText(path + ".1" + FileStorageService.CORRUPT_SUFFIX));
    }

    [Fact]
    public void ADirectoryOrAnOversizedFileWhereARecordBelongsIsKeptAsideAndTheDefaultWritten()
    {
        // The limit is lowered to 64 bytes so that a small file can exceed it.
        var small = new FileStorageService(new JsonSerializerFactory(_loggers), _loggers, new EngineFileOperations(_hostLog), _root, maxRecordBytes: 64);
        // The inner folder shows that a directory is moved aside together with its contents.
        Directory.CreateDirectory(Path.Combine(Folder, "Lives.json", "inner"));
        File.WriteAllText(Path.Combine(Folder, "Wallet.json"), "{\"Name\":\"" + new string('x', 100) + "\"}");

        Assert.False(small.HasKey("Lives"));
        Assert.Equal(4, small.Load("Lives", new Preferences { Level = 4 }).Level);
        Assert.Equal(2, small.Load("Wallet", new Preferences { Level = 2 }).Level);

        Assert.True(Directory.Exists(Path.Combine(Folder, "Lives.json.corrupt", "inner")));
        // The name and the punctuation around the 100 letters make 11 characters, so the file
        // holds 111, above the limit of 64, and was kept whole.
        Assert.Equal(100 + 11, File.ReadAllText(Path.Combine(Folder, "Wallet.json.corrupt")).Length);
        Assert.Equal(2, small.Load<Preferences>("Wallet").Level);
        Assert.Contains(StorageLines, line => line.Contains("it is a directory", StringComparison.Ordinal));
        Assert.Contains(StorageLines, line => line.Contains("above the 64 a record may hold", StringComparison.Ordinal));
    }

    [Fact]
    public void ACheckedLoadKeepsAsideARecordItsOwnerRefusesAndAPlainTryLoadLogsNothing()
    {
        _storage.Save("identity_refresh_token", "abc");

        Assert.True(_storage.TryLoad<string>("identity_refresh_token", out var plain));
        Assert.Equal("abc", plain);
        // The check returns null for an acceptable value and otherwise the reason for refusing it.
        // "abc" has no dot, so the record is moved aside although its JSON is readable, and the
        // reason ends up in the log.
        Assert.False(_storage.TryLoad<string>("identity_refresh_token", token => token.Contains('.') ? null : "it is no token", out var refused));

        Assert.Null(refused);
        Assert.False(_storage.HasKey("identity_refresh_token"));
        Assert.Equal("\"abc\"", File.ReadAllText(Path.Combine(Folder, "identity_refresh_token.json.corrupt")));
        Assert.Contains(StorageLines, line => line.Contains("is not valid : it is no token", StringComparison.Ordinal));
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task ASecretIsWrittenForItsOwnerAloneThroughTheBackgroundWriterToo()
    {
        using var writer = new Host.Files.BackgroundFileWriter(_hostLog);
        var storage = Storage(new EngineFileOperations(_hostLog, writer));

        await storage.SaveSecretAsync("identity_refresh_token", "a.b.c");
        // An ordinary save over a secret must not widen its permissions, so the mode is checked
        // after this second write.
        await storage.SaveAsync("identity_refresh_token", "d.e.f");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(Folder, "identity_refresh_token.json")));
        Assert.Equal("d.e.f", storage.Load<string>("identity_refresh_token"));
    }

    /// <summary>
    /// A key becomes part of a file path, so separators, double dots, blanks and null characters
    /// are refused by saving, loading, looking up and deleting alike.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("saves/slot")]
    [InlineData("saves\\slot")]
    [InlineData("/etc/passwd")]
    [InlineData("a..b")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("nul\0char")]
    public void KeysThatAreNoPlainFileNameAreRefused(string key)
    {
        Assert.Throws<ArgumentException>(() => _storage.Save(key, new Preferences()));
        Assert.Throws<ArgumentException>(() => _storage.Load(key, new Preferences()));
        Assert.Throws<ArgumentException>(() => _storage.HasKey(key));
        Assert.Throws<ArgumentException>(() => _storage.Delete(key));
        // The root is still empty, so the keys were refused before the storage folder was created.
        Assert.Empty(Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldRecordIntact()
    {
        _storage.Save("Wallet", new Preferences { Level = 5 });
        // The delegate runs after the new content is written and before it replaces the old file,
        // which makes its exception act as a crash at that point.
        var crashing = Storage(new EngineFileOperations(_hostLog, (_, _) => throw new IOException("power lost")));

        var error = Assert.Throws<IOException>(() => crashing.Save("Wallet", new Preferences { Level = 6 }));

        Assert.Equal("power lost", error.Message);
        Assert.Equal(5, _storage.Load<Preferences>("Wallet").Level);
        // Wallet.json is the sole file left, so the temporary one was removed when the save
        // failed.
        Assert.Equal(new[] { "Wallet.json" }, Directory.GetFiles(Folder).Select(Path.GetFileName));
        Assert.Contains(StorageLines, line => line.Contains("Failed to save file ´" + Path.Combine(Folder, "Wallet.json") + "´ : power lost"));
    }

    [Fact]
    public async Task TheAsynchronousFormsReadAndWriteTheSameFiles()
    {
        // Like the synchronous form, this load stores its default when the record is missing.
        Assert.Equal(2, (await _storage.LoadAsync("Lives", new Preferences { Level = 2 })).Level);
        await _storage.SaveAsync("Lives", new Preferences { Level = 4 });

        Assert.Equal(4, (await _storage.LoadAsync<Preferences>("Lives")).Level);
        Assert.True(await _storage.HasKeyAsync("Lives"));
        await _storage.DeleteAsync("Lives");
        Assert.False(_storage.HasKey("Lives"));
    }

    [Fact]
    public void SavingRecreatesADeletedFolder()
    {
        _storage.Save("Lives", new Preferences());
        // The folder goes away while the storage is in use, so a save cannot rely on an earlier
        // one having created it.
        Directory.Delete(Folder, true);

        _storage.Save("Lives", new Preferences { Level = 9 });

        Assert.Equal(9, _storage.Load<Preferences>("Lives").Level);
    }

    [Fact]
    public void CopyingAMissingFolderWarnsAndCreatesNothing()
    {
        new EngineFileOperations(_hostLog).CopyDirectoryRecursive(Path.Combine(_root, "absent"), Path.Combine(_root, "copy"));

        // Comparing the whole list also shows that the missing source is reported once, through
        // the host log.
        Assert.Equal(new[] { "[WARN] Source dir does not exist: " + Path.Combine(_root, "absent") }, _hostLines);
        Assert.False(Directory.Exists(Path.Combine(_root, "copy")));
    }

    /// <summary>
    /// Builds a storage on the test's root with the given file operations, so tests can swap in a
    /// background writer or a failing rename and still read the same files.
    /// </summary>
    private FileStorageService Storage(IFileOperations files) =>
        new(new JsonSerializerFactory(_loggers), _loggers, files, new ApplicationInfo(_root, _root, "1.0.0"));

    private sealed class Preferences
    {
        /// <summary>
        /// True by default, so reading back false proves that the value came from the file.
        /// </summary>
        public bool GameSoundOn { get; set; } = true;

        public int Level { get; set; }

        public string? Name { get; set; }
    }
}
