using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The on-top screen on which rewards fly in the hub, open for the whole visit.</summary>
[AssetKey("Ui/UiHubFlyRewardScreen")]
public sealed class UiHubFlyRewardScreen : UiScreenHandle<HubFlyRewardView, HubFlyRewardPresenter>
{
}
