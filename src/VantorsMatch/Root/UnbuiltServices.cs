using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the services of features that are not built yet, so that the boot runs through their steps: nobody
/// starts attribution. Each feature's installer takes over its part when it lands.
/// </summary>
public sealed class UnbuiltServices :
    IAppsFlyerService,
    IQualityLevelManager
{
    // Starting the attribution and the quality level does nothing here.
    void IAppsFlyerService.Initialize()
    {
    }

    public string StartSdk() => string.Empty;

    void IQualityLevelManager.Initialize()
    {
    }
}
