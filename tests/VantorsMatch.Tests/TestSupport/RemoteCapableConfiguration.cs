using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The configuration with a remote source that a test fills: debug overrides first, then the remote values,
/// then the defaults. Until a remote value is set, it answers that no remote source is available.
/// </summary>
public sealed class RemoteCapableConfiguration(IConfigurationService local) : IConfigurationService
{
    private readonly Dictionary<string, string> remote = new(StringComparer.Ordinal);

    public void SetRemote(string key, string value) => remote[key] = value;

    public IValue GetValue(string key)
    {
        var value = local.GetValue(key);
        return value.Source != AbAssignmentSource.Override && remote.TryGetValue(key, out var text) ? new MockRemoteValue(text) : value;
    }

    public bool IsRemoteConfigAvailable() => remote.Count > 0;
}
