namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The platform's cloud services, which the store needs initialised with the environment's name.</summary>
public interface IPlatformServicesWrapper
{
    PlatformServicesState State { get; }

    string? ExternalUserId { get; set; }

    Task InitializeAsync(string environmentName);
}
