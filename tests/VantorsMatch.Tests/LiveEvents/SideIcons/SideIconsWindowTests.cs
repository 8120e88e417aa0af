using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Tests.Hub.Events.SkyTrials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Tests.LiveEvents.SideIcons;

/// <summary>
/// The hub in its window with the events' icons the game draws: Ziv Eredor's and Ostrel's Challenge's at the left
/// edge, two offers' at the right; none covers a plot of the world, the card the build flow would give it, the
/// footer or the top bar. The frame is kept under "screenshots" (hub-side-icons-layout).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SideIconsWindowTests
{
    [WindowFact]
    public void TheHubsSideIconsStandAtTheEdgesClearOfThePlotsTheirCardsAndTheBars()
    {
        using var device = new TemporaryFolder();
        using var window = new SkyTrialsWindow(device.Path, builder => builder.RegisterInstance(new OstrelsChallengeEventConfig
        {
            EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
        }), "toggle_timeLimitedOffers");
        window.Until(() => !window.Ui.TryGetCurrentDialog(out _), "the hub's windows closed");
        window.RunFrames(60);
        var hub = window.HubView!;
        var scope = window.Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!.Container;

        window.Capture("hub-side-icons-layout.png");

        var icons = HubLayout.SideIcons(hub);
        Assert.Equal(2, icons.Count(icon => icon.Side == SideIconSide.Left));
        Assert.Equal(2, icons.Count(icon => icon.Side == SideIconSide.Right));
        var camera = window.HubCamera.Camera;
        var subgrids = scope.Resolve<ISubgridService>();
        Assert.Empty(HubLayout.Covered(icons, HubLayout.Plots(subgrids, camera)));
        Assert.Empty(HubLayout.Covered(icons, HubLayout.Cards(subgrids, camera, scope.Resolve<LinearBuildService>(), scope.Resolve<ScreenSpaceCanvasService>())));
        var topBar = window.Ui.TryGetScreen<UiTopBarScreen>(out var bar) ? (UiTopBarScreenView)bar.View : null;
        Assert.NotNull(topBar);
        Assert.Empty(HubLayout.Covered(icons, HubLayout.Bars(hub, topBar)));
    }
}
