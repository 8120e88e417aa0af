using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Tests.TestSupport;

public sealed class InMemoryOverrideConfigLoader : IOverrideConfigLoader
{
    private readonly Dictionary<string, List<ConfigOverrideData>> _settings = new();

    public List<ConfigOverrideData> Load(string settingKey) => _settings.TryGetValue(settingKey, out var list) ? new(list) : new();

    public void Save(string settingKey, List<ConfigOverrideData> overrides) => _settings[settingKey] = new(overrides);
}
