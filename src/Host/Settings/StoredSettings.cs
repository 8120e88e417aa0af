/*
 * Keeps string and integer settings in memory and mirrors them to one JSON file. The constructor
 * loads the file, after which reads and changes touch only the two dictionaries. Changes set
 * IsDirty, and nothing reaches the disk until a caller runs Save. A load that fails ends with
 * empty settings and a logged error instead of an exception for the failure kinds that Load
 * catches.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Host.Files;
using Host.Loop;

namespace Host.Settings;

/// <summary>
/// The stored settings in one JSON file, read at start and written whole to a temporary file that is then renamed over
/// the old one. A file that cannot be read (broken, larger than <see cref="MAX_FILE_BYTES"/>, or a directory in its
/// place) is logged, kept aside (as "&lt;name&gt;.corrupt", or the next free numbered name) and read as empty.
/// </summary>
public sealed class StoredSettings : IStoredSettings
{
    public const string FILE_NAME = "stored-settings.json";

    /// <summary>Far above what the settings hold (the analytics' offline events stop at about a megabyte).</summary>
    public const long MAX_FILE_BYTES = 16 * 1024 * 1024;

    private const int FORMAT_VERSION = 1;

    /// <summary>
    /// Unknown properties are skipped on load, and since Save writes only the SettingsFile members,
    /// the next save drops them.
    /// </summary>
    private static readonly JsonSerializerOptions JSON = new()
    {
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    private readonly string _path;
    private readonly IHostLog _log;
    private readonly SafeFileWriter _files;
    /// <summary>
    /// A key lives in at most one of the two dictionaries; the setters and Load both keep to this.
    /// </summary>
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    public StoredSettings(string path, IHostLog log)
        : this(path, log, new SafeFileWriter())
    {
    }

    internal StoredSettings(string path, IHostLog log, SafeFileWriter files)
    {
        _path = path;
        _log = log;
        _files = files;
        Load();
    }

    public string FilePath => _path;

    /// <summary>Changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _strings.ContainsKey(key) || _ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // Setting a string takes the key away from the integers: after SetInt("a", 5) and
        // SetString("a", "x"), GetInt("a") gives its default, 0.
        _ints.Remove(key);
        _strings[key] = value;
        IsDirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _strings.Remove(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        // The single | evaluates both sides, so both dictionaries are cleared of the key; deleting
        // an absent key leaves IsDirty as it was.
        if (_strings.Remove(key) | _ints.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _strings.Clear();
        _ints.Clear();
        IsDirty = true;
    }

    public void Save()
    {
        // Sorted by ordinal key, so equal settings are written in the same order whatever order
        // they were set in.
        var file = new SettingsFile
        {
            Version = FORMAT_VERSION,
            Strings = new SortedDictionary<string, string>(_strings, StringComparer.Ordinal),
            Ints = new SortedDictionary<string, int>(_ints, StringComparer.Ordinal),
        };
        _files.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(file, JSON));
        // Reached only when the write did not throw; after a failed save the settings still count
        // as changed.
        IsDirty = false;
    }

    private void Load()
    {
        // File.Exists is false for a directory, so without this check one would pass for a missing
        // file and go unreported.
        if (Directory.Exists(_path))
        {
            KeepAside("a directory stands in its place");
            return;
        }
        if (!File.Exists(_path))
        {
            // No file yet is a normal start: empty settings, nothing logged or kept aside.
            return;
        }
        try
        {
            // A file holding just the JSON literal null deserializes to null; throwing here sends
            // it down the same path as broken JSON.
            var file = JsonSerializer.Deserialize<SettingsFile>(BoundedFileReader.ReadAllBytes(_path, MAX_FILE_BYTES), JSON)
                ?? throw new JsonException("The file holds no settings.");
            foreach (var (key, value) in file.Strings ?? new())
            {
                // JSON can hold a null string even though the type forbids it; such an entry is
                // dropped, so HasKey is false for it.
                if (value != null)
                {
                    _strings[key] = value;
                }
            }
            foreach (var (key, value) in file.Ints ?? new())
            {
                // If the file lists a key in both sections, the string wins and the integer is
                // ignored.
                if (!_strings.ContainsKey(key))
                {
                    _ints[key] = value;
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            _strings.Clear();
            _ints.Clear();
            KeepAside(exception.Message);
        }
    }

    private void KeepAside(string reason)
    {
        // Null when no kept name came back, in which case the message leaves out where the file
        // went.
        var kept = SafeFileWriter.KeepAside(_path);
        _log.Error($"Stored settings in \"{_path}\" could not be read ({reason}); starting with empty settings" +
            (kept != null ? $", the unreadable file is kept as \"{kept}\"." : "."));
    }

    private sealed class SettingsFile
    {
        [JsonPropertyName("version")]
        public int Version { get; set; }

        [JsonPropertyName("strings")]
        public SortedDictionary<string, string>? Strings { get; set; }

        [JsonPropertyName("ints")]
        public SortedDictionary<string, int>? Ints { get; set; }
    }
}
