namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The desktop has no cloud services: initialising only records the environment the store runs in.</summary>
public sealed class PlatformServicesWrapper : IPlatformServicesWrapper
{
    public PlatformServicesState State { get; private set; }

    public string? ExternalUserId { get; set; }

    public string? EnvironmentName { get; private set; }

    public Task InitializeAsync(string environmentName)
    {
        EnvironmentName = environmentName;
        State = PlatformServicesState.Initialized;
        return Task.CompletedTask;
    }
}
