using Host.Loop;
using SharedModel.Json;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Files;

/// <summary>
/// Records as JSON files named "&lt;key&gt;.json" in "storage-service" under the persistent data path, written whole with
/// the include-defaults preset. No cache: every load reads the file and every save writes it.
/// </summary>
public sealed class FileStorageService : IStorageService
{
    public const string STORAGE_SERVICE_FOLDER_NAME = "storage-service";
    public const string FILE_EXTENSION = ".json";
    public const string CORRUPT_SUFFIX = ".corrupt";

    private readonly IFileOperations _fileOperations;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly ILogger _logger;

    public FileStorageService(JsonSerializerFactory jsonSerializerFactory, ILoggerFactory loggerFactory, IFileOperations fileOperations, ApplicationInfo application)
        : this(jsonSerializerFactory, loggerFactory, fileOperations, application.PersistentDataPath)
    {
    }

    internal FileStorageService(JsonSerializerFactory jsonSerializerFactory, ILoggerFactory loggerFactory, IFileOperations fileOperations, string persistentDataPath)
    {
        this._fileOperations = fileOperations;
        _jsonSerializer = jsonSerializerFactory.IncludeDefaultsSerializer();
        _logger = loggerFactory.Create(this);
        StorageFolder = Path.Combine(persistentDataPath, STORAGE_SERVICE_FOLDER_NAME);
    }

    public string StorageFolder { get; }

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

    public bool HasKey(string key) => _fileOperations.FileExists(GetFilePath(key));

    public Task<bool> HasKeyAsync(string key) => Task.FromResult(HasKey(key));

    public T Load<T>(string key)
    {
        var path = GetFilePath(key);
        RequireFile(path);
        if (TryDeserialize<T>(path, ReadText(path), out var value, out var keptAs))
        {
            return value;
        }
        throw Unreadable(path, keptAs);
    }

    public T Load<T>(string key, T defaultValue)
    {
        var path = GetFilePath(key);
        if (_fileOperations.FileExists(path) && TryDeserialize<T>(path, ReadText(path), out var value, out _))
        {
            return value;
        }
        Save(key, defaultValue);
        return defaultValue;
    }

    public bool TryLoad<T>(string key, out T result)
    {
        var path = GetFilePath(key);
        result = default!;
        if (!_fileOperations.FileExists(path))
        {
            return false;
        }
        try
        {
            result = _jsonSerializer.Deserialize<T>(_fileOperations.ReadAllText(path));
            return true;
        }
        catch (Exception)
        {
            result = default!;
            return false;
        }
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
        if (_fileOperations.FileExists(path) && TryDeserialize<T>(path, await ReadTextAsync(path), out var value, out _))
        {
            return value;
        }
        await SaveAsync(key, defaultValue);
        return defaultValue;
    }

    public void Save<T>(string key, T value)
    {
        var path = GetFilePath(key);
        _logger.Debug("Saving file: " + key + ": " + (value?.ToString() ?? string.Empty));
        var text = Serialize(value);
        try
        {
            EnsureFolder();
            _fileOperations.WriteAllText(path, text);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to save file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    public async Task SaveAsync<T>(string key, T value)
    {
        var path = GetFilePath(key);
        var text = Serialize(value);
        try
        {
            EnsureFolder();
            await _fileOperations.WriteAllTextAsync(path, text);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to save file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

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

    private async Task<T> LoadExistingAsync<T>(string path)
    {
        var text = await ReadTextAsync(path);
        if (TryDeserialize<T>(path, text, out var value, out var keptAs))
        {
            return value;
        }
        throw Unreadable(path, keptAs);
    }

    private void RequireFile(string path)
    {
        if (!_fileOperations.FileExists(path))
        {
            throw new FileNotFoundException("Persistent data file ´" + path + "´ does not exist.", path);
        }
    }

    private string ReadText(string path)
    {
        try
        {
            return _fileOperations.ReadAllText(path);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to load file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    private async Task<string> ReadTextAsync(string path)
    {
        try
        {
            return await _fileOperations.ReadAllTextAsync(path);
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to load file ´" + path + "´ : " + exception.Message);
            throw;
        }
    }

    // A record that does not parse is kept beside its key under another name, so the next save cannot overwrite it
    // and the key reads as missing from now on.
    private bool TryDeserialize<T>(string path, string text, out T value, out string? keptAs)
    {
        keptAs = null;
        try
        {
            value = _jsonSerializer.Deserialize<T>(text);
            return true;
        }
        catch (Exception exception)
        {
            _logger.Error("Failed to deserialize json data stored in file ´" + path + "´ to type T : " + exception.Message);
            keptAs = KeepAside(path, text);
            value = default!;
            return false;
        }
    }

    private string? KeepAside(string path, string text)
    {
        var aside = path + CORRUPT_SUFFIX;
        try
        {
            _fileOperations.WriteAllText(aside, text);
            _fileOperations.DeleteFile(path);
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

    private void EnsureFolder()
    {
        if (!_fileOperations.DirectoryExists(StorageFolder))
        {
            _fileOperations.CreateDirectory(StorageFolder);
        }
    }
}
