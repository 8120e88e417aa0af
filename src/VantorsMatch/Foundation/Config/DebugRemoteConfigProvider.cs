namespace VantorsMatch.Foundation.Config;

/// <summary>Wraps a given remote configuration and reports it unavailable.</summary>
public sealed class DebugRemoteConfigProvider : IRemoteConfigProvider
{
    private readonly IRemoteConfig remoteConfig;

    public DebugRemoteConfigProvider(IRemoteConfig remoteConfig)
    {
        this.remoteConfig = remoteConfig;
    }

    public IRemoteConfig GetRemoteConfig() => remoteConfig;

    public bool IsAvailable() => false;
}
