namespace Host.Settings;

/// <summary>Small key-value settings of the device (strings and integers) kept in one file.</summary>
public interface IStoredSettings
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the settings to their file now.</summary>
    void Save();
}
