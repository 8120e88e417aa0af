using System.Globalization;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Files;

/// <summary>
/// Records as JSON files named "&lt;key&gt;.json" in "storage-service" under the persistent data path, written whole with
/// the include-defaults preset. No cache: every load reads the file and every save writes it.
/// </summary>
/// <remarks>
/// Every load goes through one path that reads a record only when it is a file no larger than
/// <see cref="MaxRecordBytes"/>, parses it and checks it against its type's shape (no null where the type has none).
/// A record that fails any of these is logged and kept aside under a name of its own, never overwritten, and from
/// then on counts as missing, so its owner starts again from its default and the next start does not meet it again.
/// </remarks>
public sealed class FileStorageService : IStorageService
{
    public const string STORAGE_SERVICE_FOLDER_NAME = "storage-service";
    public const string FILE_EXTENSION = ".json";
    public const string CORRUPT_SUFFIX = Host.Files.SafeFileWriter.CORRUPT_SUFFIX;

    /// <summary>The largest record read by default: the save's parts are kilobytes, so only a damaged or planted file is larger.</summary>
    public const long MAX_RECORD_BYTES = 8 * 1024 * 1024;

    private readonly IFileOperations _fileOperations;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly ILogger _logger;

    public FileStorageService(JsonSerializerFactory jsonSerializerFactory, ILoggerFactory loggerFactory, IFileOperations fileOperations, ApplicationInfo application)
        : this(jsonSerializerFactory, loggerFactory, fileOperations, application.PersistentDataPath)
    {
    }

    internal FileStorageService(
        JsonSerializerFactory jsonSerializerFactory,
        ILoggerFactory loggerFactory,
        IFileOperations fileOperations,
        string persistentDataPath,
        long maxRecordBytes = MAX_RECORD_BYTES)
    {
        this._fileOperations = fileOperations;
        _jsonSerializer = jsonSerializerFactory.IncludeDefaultsSerializer();
        _logger = loggerFactory.Create(this);
        StorageFolder = Path.Combine(persistentDataPath, STORAGE_SERVICE_FOLDER_NAME);
        MaxRecordBytes = maxRecordBytes;
    }

    public string StorageFolder { get; }

    public long MaxRecordBytes { get; }

    /// <summary>A storage over the given file operations (a new in-memory one by default) with its folders made; for tests and tools.</summary>
    public static FileStorageService StorageServiceForTesting(string persistentDataPath, IFileOperations? fileOperations = null)
    {
        fileOperations ??= new InMemoryFileOperations();
        var loggerFactory = new ConsoleLoggerFactory();
        var storage = new FileStorageService(new JsonSerializerFactory(loggerFactory), loggerFactory, fileOperations, persistentDataPath);
        fileOperations.CreateDirectory(persistentDataPath);
        fileOperations.CreateDirectory(storage.StorageFolder);
        return storage;
    }

    public string GetFilePath(string key)
    {
        StorageKeys.Validate(key);
        return Path.Combine(StorageFolder, key + FILE_EXTENSION);
    }

    public bool HasKey(string key)
    {
        var path = GetFilePath(key);
        if (_fileOperations.DirectoryExists(path))
        {
            // Nothing of the game makes a directory there; moved away, it no longer blocks the record's next save.
            KeepAside(path, "it is a directory");
            return false;
        }
        return _fileOperations.FileExists(path);
    }

    public Task<bool> HasKeyAsync(string key) => Task.FromResult(HasKey(key));

    public T Load<T>(string key)
    {
        var path = GetFilePath(key);
        RequireFile(path);
        var outcome = Read<T>(path, null, keepAside: true);
        return outcome.Readable ? outcome.Value : throw Unreadable(path, outcome.KeptAs);
    }

    public T Load<T>(string key, T defaultValue)
    {
        var path = GetFilePath(key);
        if (HasKey(key) && Read<T>(path, null, keepAside: true) is { Readable: true } outcome)
        {
            return outcome.Value;
        }
        Save(key, defaultValue);
        return defaultValue;
    }

    public bool TryLoad<T>(string key, out T result)
    {
        var path = GetFilePath(key);
        var outcome = _fileOperations.FileExists(path) ? Read<T>(path, null, keepAside: false) : default;
        result = outcome.Readable ? outcome.Value : default!;
        return outcome.Readable;
    }

    public bool TryLoad<T>(string key, Func<T, string?> check, out T result)
    {
        var path = GetFilePath(key);
        var outcome = HasKey(key) ? Read(path, check, keepAside: true) : default;
        result = outcome.Readable ? outcome.Value : default!;
        return outcome.Readable;
    }

    public Task<T> LoadAsync<T>(string key)
    {
        var path = GetFilePath(key);
        RequireFile(path);
        return LoadExistingAsync<T>(path);
    }

    public async Task<T> LoadAsync<T>(string key, T defaultValue)
    {
        var path = GetFilePath(key);
        if (HasKey(key) && await ReadAsync<T>(path) is { Readable: true } outcome)
        {
            return outcome.Value;
        }
        await SaveAsync(key, defaultValue);
        return defaultValue;
    }

    public void Save<T>(string key, T value)
    {
        var path = GetFilePath(key);
        _logger.Debug("Saving file: " + key + ": " + (value?.ToString() ?? string.Empty));
        var text = Serialize(value);
        EnsureFolder();
        try
        {
            _fileOperations.WriteAllText(path, text);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to save file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    public Task SaveAsync<T>(string key, T value) => SaveAsync(key, value, ownerOnly: false);

    public Task SaveSecretAsync<T>(string key, T value) => SaveAsync(key, value, ownerOnly: true);

    public void Delete(string key)
    {
        var path = GetFilePath(key);
        try
        {
            if (_fileOperations.FileExists(path))
            {
                _fileOperations.DeleteFile(path);
            }
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to delete file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    public Task DeleteAsync(string key)
    {
        Delete(key);
        return Task.CompletedTask;
    }

    public Task WhenSavedAsync() => _fileOperations.WhenWrittenAsync();

    private async Task SaveAsync<T>(string key, T value, bool ownerOnly)
    {
        var path = GetFilePath(key);
        var text = Serialize(value);
        EnsureFolder();
        try
        {
            await (ownerOnly ? _fileOperations.WriteOwnerOnlyTextAsync(path, text) : _fileOperations.WriteAllTextAsync(path, text));
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to save file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    private async Task<T> LoadExistingAsync<T>(string path)
    {
        var outcome = await ReadAsync<T>(path);
        return outcome.Readable ? outcome.Value : throw Unreadable(path, outcome.KeptAs);
    }

    private void RequireFile(string path)
    {
        if (_fileOperations.DirectoryExists(path))
        {
            throw Unreadable(path, KeepAside(path, "it is a directory"));
        }
        if (!_fileOperations.FileExists(path))
        {
            throw new FileNotFoundException("Persistent data file ´" + path + "´ does not exist.", path);
        }
    }

    // The one load path: a file within the size cap, read, parsed into its type's shape and, where the owner has
    // rules of its own, checked by them. A record that fails is logged (unless its owner only asks whether it reads)
    // and kept aside.
    private Outcome<T> Read<T>(string path, Func<T, string?>? check, bool keepAside)
    {
        string text;
        try
        {
            RequireWithinCap(path);
            text = _fileOperations.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Refused<T>(path, "Failed to load file ´" + path + "´ : " + exception.Message, keepAside);
        }
        return Parse(path, text, check, keepAside);
    }

    private async Task<Outcome<T>> ReadAsync<T>(string path)
    {
        string text;
        try
        {
            RequireWithinCap(path);
            text = await _fileOperations.ReadAllTextAsync(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Refused<T>(path, "Failed to load file ´" + path + "´ : " + exception.Message, keepAside: true);
        }
        return Parse<T>(path, text, null, keepAside: true);
    }

    private Outcome<T> Parse<T>(string path, string text, Func<T, string?>? check, bool keepAside)
    {
        T value;
        try
        {
            value = _jsonSerializer.DeserializeRecord<T>(text);
        }
        catch (Exception exception)
        {
            return Refused<T>(path, "Failed to deserialize json data stored in file ´" + path + "´ to type T : " + exception.Message, keepAside);
        }
        if (check?.Invoke(value) is { } problem)
        {
            return Refused<T>(path, "The record stored in file ´" + path + "´ is not valid : " + problem, keepAside);
        }
        return new Outcome<T>(true, value, null);
    }

    private void RequireWithinCap(string path)
    {
        var length = _fileOperations.GetFileLength(path);
        if (length > MaxRecordBytes)
        {
            throw new InvalidDataException(string.Format(
                CultureInfo.InvariantCulture, "it holds {0} bytes, above the {1} a record may hold", length, MaxRecordBytes));
        }
    }

    private Outcome<T> Refused<T>(string path, string reason, bool keepAside)
    {
        if (!keepAside)
        {
            return default;
        }
        _logger.Error(reason);
        return new Outcome<T>(false, default!, KeepAside(path, null));
    }

    // Kept under a name of its own, so the next save cannot overwrite it and the key reads as missing from now on.
    private string? KeepAside(string path, string? reason)
    {
        if (reason != null)
        {
            _logger.Error("The record ´" + path + "´ cannot be read : " + reason);
        }
        try
        {
            var aside = _fileOperations.KeepAside(path);
            if (aside == null)
            {
                _logger.Error("Failed to keep the unreadable file ´" + path + "´ aside.");
                return null;
            }
            _logger.Warn("The unreadable file ´" + path + "´ is kept as ´" + aside + "´ and counts as missing.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _logger.Error("Failed to keep the unreadable file ´" + path + "´ aside : " + exception.Message);
            return null;
        }
    }

    private static FileNotFoundException Unreadable(string path, string? keptAs) => new(
        "Persistent data file ´" + path + "´ could not be read" + (keptAs != null ? " and is kept as ´" + keptAs + "´." : "."),
        path);

    private string Serialize<T>(T value)
    {
        try
        {
            return _jsonSerializer.Serialize(value);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to serialize object of type T to json : " + exception.Message);
            throw;
        }
    }

    // A folder that cannot be made now is no reason to drop the save: the write makes the folder itself, and a write
    // that still cannot go there fails with its own reason (and the background writer keeps it and tries again).
    private void EnsureFolder()
    {
        try
        {
            if (!_fileOperations.DirectoryExists(StorageFolder))
            {
                _fileOperations.CreateDirectory(StorageFolder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _logger.Debug("The storage folder ´" + StorageFolder + "´ cannot be made now : " + exception.Message);
        }
    }

    private readonly record struct Outcome<T>(bool Readable, T Value, string? KeptAs);
}
