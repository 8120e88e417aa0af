namespace VantorsMatch.Foundation.Config;

/// <summary>Wraps a given remote configuration and reports it unavailable.</summary>
public sealed class DebugRemoteConfigProvider : IRemoteConfigProvider
{
    private readonly IRemoteConfig _remoteConfig;

    public DebugRemoteConfigProvider(IRemoteConfig remoteConfig)
    {
        this._remoteConfig = remoteConfig;
    }

    public IRemoteConfig GetRemoteConfig() => _remoteConfig;

    public bool IsAvailable() => false;
}
