using VantorsMatch.Analytics.Attribution;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the services of features that are not built yet, so that the boot runs through their steps: nobody
/// starts attribution, and boosters have no catalogue. Each feature's installer takes over its part when it lands.
/// </summary>
public sealed class UnbuiltServices : IAppsFlyerService, ISwitcherBoosterCollection
{
    // Until the booster catalogue ships, booster rewards show their count without a picture.
    public IReadOnlyList<ISwitcherBoosterData> SwitcherBoosters => [];

    public ISwitcherBoosterData? GetBoosterByType(BoosterType boosterType) => null;

    // Starting the attribution does nothing here.
    void IAppsFlyerService.Initialize()
    {
    }

    public string StartSdk() => string.Empty;
}
