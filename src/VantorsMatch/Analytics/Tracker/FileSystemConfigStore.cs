/*
 * Stores the collector's configuration and its stamp in two files, each with a copy in memory.
 * Reads use the memory copy first and go to disk only while it is null; saving and clearing update
 * both. The configuration file decides whether anything is stored: a stamp without it is not read.
 */
using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>Keeps the collector's last configuration answer and its stamp in the tracker's folder, cached once read.</summary>
public sealed class FileSystemConfigStore
{
    public const string ConfigFilename = "runtimeconfigstorage";
    public const string LastUpdatedFilename = "configlastupdated";

    private static readonly UTF8Encoding UTF8_WITHOUT_BOM = new(false);

    private readonly MultiLevelLog _log;
    private readonly TrackerLogLevel _logLevel;
    private string? _lastUpdated;
    private ConfigResponse? _storedResponse;

    public FileSystemConfigStore(string persistentDataPath, MultiLevelLog log, TrackerLogLevel logLevel)
    {
        BasePath = Path.Combine(persistentDataPath, TLFSDK.DataPath);
        this._log = log;
        this._logLevel = logLevel;
    }

    public string BasePath { get; }

    private string ConfigPath => Path.Combine(EnsureFolder(), ConfigFilename);

    private string LastUpdatedPath => Path.Combine(EnsureFolder(), LastUpdatedFilename);

    /// <summary>The stamp of the stored configuration; read only while a stored configuration exists.</summary>
    public string? GetLastUpdated()
    {
        if (_lastUpdated is null && File.Exists(LastUpdatedPath))
        {
            _lastUpdated = ReadFileContent(LastUpdatedPath);
        }

        return _lastUpdated;
    }

    /// <summary>
    /// Null means nothing usable is stored. A damaged file leaves the cache null, so each later
    /// call reads it and logs the warning again.
    /// </summary>
    public ConfigResponse? GetStoredConfigResponse()
    {
        if (_storedResponse is null && File.Exists(ConfigPath))
        {
            var text = ReadFileContent(ConfigPath);
            try
            {
                _storedResponse = text is null ? null : JsonConvert.DeserializeObject<ConfigResponse>(text, RuntimeConfigManager.ResponseSettings);
            }
            catch (JsonException exception)
            {
                // A damaged copy must not stop a session from starting: the defaults serve until the collector answers.
                _log.Log("Ignoring the stored runtime configuration: " + exception.Message, TrackerLogLevel.WARNING, _logLevel);
            }
        }

        return _storedResponse;
    }

    /// <summary>
    /// The stamp is written last: if that write fails, the disk holds the new configuration with
    /// the older stamp, not an old configuration that claims to be new.
    /// </summary>
    public void SaveConfigs(ConfigResponse response)
    {
        _storedResponse = response;
        _lastUpdated = response.UpdatedAt;
        WriteFileContent(ConfigPath, JsonConvert.SerializeObject(response, Formatting.None, RuntimeConfigManager.ResponseSettings));
        WriteFileContent(LastUpdatedPath, response.UpdatedAt ?? string.Empty);
    }

    public void ClearAllConfigData()
    {
        _storedResponse = null;
        _lastUpdated = null;
        // Deleting a missing file is no error, but a missing folder would be; ConfigPath creates
        // it first. A stamp left behind by an interruption here is ignored by ReadFileContent.
        File.Delete(ConfigPath);
        File.Delete(LastUpdatedPath);
    }

    /// <summary>
    /// Tests ConfigPath whichever path is asked for, which ties the stamp to its configuration.
    /// </summary>
    private string? ReadFileContent(string path) => File.Exists(ConfigPath) ? File.ReadAllText(path, UTF8_WITHOUT_BOM) : null;

    private static void WriteFileContent(string path, string text) => TrackerFiles.WriteWhole(path, UTF8_WITHOUT_BOM.GetBytes(text));

    /// <summary>
    /// Runs on each path lookup, so the folder exists before a read, write or delete; creating an
    /// existing one does nothing.
    /// </summary>
    private string EnsureFolder()
    {
        Directory.CreateDirectory(BasePath);
        return BasePath;
    }
}
