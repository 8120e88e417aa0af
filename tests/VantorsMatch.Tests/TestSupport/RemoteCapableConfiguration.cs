using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The configuration with a remote source that a test fills: debug overrides first, then the remote values,
/// then the defaults. Until a remote value is set, it answers that no remote source is available.
/// </summary>
public sealed class RemoteCapableConfiguration(IConfigurationService local) : IConfigurationService
{
    private readonly Dictionary<string, string> _remote = new(StringComparer.Ordinal);

    public void SetRemote(string key, string value) => _remote[key] = value;

    public IValue GetValue(string key)
    {
        var value = local.GetValue(key);
        return value.Source != AbAssignmentSource.Override && _remote.TryGetValue(key, out var text) ? new MockRemoteValue(text) : value;
    }

    public bool IsRemoteConfigAvailable() => _remote.Count > 0;
}
