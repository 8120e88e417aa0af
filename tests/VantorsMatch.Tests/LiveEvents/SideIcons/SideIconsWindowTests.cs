using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Hub.Events.Collections;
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
/// edge, two offers' at the right, and the collections slider of the running event; none covers a plot of the world,
/// the card the build flow would give it, the footer, the world's name, the top bar or another of them. The frame is
/// kept under "screenshots" (hub-side-icons-layout); a click on the slider opens the collections dialog.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SideIconsWindowTests
{
    [WindowFact]
    public void TheHubsSideIconsAndCollectionsSliderStandClearOfThePlotsTheirCardsTheBarsAndEachOther()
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
        var collections = window.Ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiCollectionsHubView>()!;
        Assert.True(collections.Slider!.SliderParent!.ActiveSelf, "The collections event is not running: the slider shows its locked look");
        var slider = HubLayout.CollectionsSlider(collections);
        Assert.Single(slider);
        var camera = window.HubCamera.Camera;
        var subgrids = scope.Resolve<ISubgridService>();
        var plots = HubLayout.Plots(subgrids, camera);
        var cards = HubLayout.Cards(subgrids, camera, scope.Resolve<LinearBuildService>(), scope.Resolve<ScreenSpaceCanvasService>());
        var topBar = window.Ui.TryGetScreen<UiTopBarScreen>(out var bar) ? (UiTopBarScreenView)bar.View : null;
        Assert.NotNull(topBar);
        var bars = HubLayout.Bars(hub, topBar);
        Assert.Empty(HubLayout.Covered(icons, plots));
        Assert.Empty(HubLayout.Covered(icons, cards));
        Assert.Empty(HubLayout.Covered(icons, bars));
        Assert.Empty(HubLayout.Covered(slider, plots));
        Assert.Empty(HubLayout.Covered(slider, cards));
        Assert.Empty(HubLayout.Covered(slider, bars));
        Assert.Empty(HubLayout.Covered(icons, slider));

        // Small as it is, the slider is still the player's way into the event: a click on it opens its dialog.
        var opened = false;
        window.Ui.DialogOpened += dialog => opened |= dialog is UiCollectionsDialog;
        window.Click(global::Host.Ui.RectTransform.Of(collections.Slider.GameObject));
        window.Until(() => opened, "the collections dialog");
    }
}
