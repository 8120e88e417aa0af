namespace VantorsMatch.Foundation.Config;

/// <summary>A remote configuration that answers every key with "0".</summary>
public sealed class DebugRemoteConfig : IRemoteConfig
{
    public IValue GetValue(string key) => new DefaultValue("0");
}
