namespace VantorsMatch.Foundation.Config;

/// <summary>Reads and writes the stored list of configuration overrides.</summary>
public interface IOverrideConfigLoader
{
    List<ConfigOverrideData> Load(string settingKey);

    void Save(string settingKey, List<ConfigOverrideData> overrides);
}
