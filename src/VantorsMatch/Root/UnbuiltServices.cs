using VantorsMatch.Analytics.Attribution;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the services of features that are not built yet, so that the boot runs through their steps: nobody
/// starts attribution. Each feature's installer takes over its part when it lands.
/// </summary>
public sealed class UnbuiltServices : IAppsFlyerService
{
    // Starting the attribution does nothing here.
    void IAppsFlyerService.Initialize()
    {
    }

    public string StartSdk() => string.Empty;
}
