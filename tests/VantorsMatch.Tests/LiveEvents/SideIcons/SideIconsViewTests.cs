/*
 * Boots a hub on a chosen world and stage, tops up the side icons until the edges hold the wanted
 * number, and compares screen rectangles. InTheHub prepares the player's saved worlds and opens
 * the hub; HubView, CollectionsView and TopBar then find the live views under the UI root.
 * HubLayout turns icons, slider, plots, cards and bars into rectangles, and an empty Covered
 * result means no overlap. Icons and safe area must be set before frames are run, and the
 * rectangles read after them.
 */
using Newtonsoft.Json.Linq;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.LiveEvents.SideIcons;

/// <summary>
/// The side icons' columns and the collections slider in the hub as it opens on each world (its first stage to build,
/// and a later one with the earlier stages built and standing tall): two icons at each edge and the slider with the
/// event running cover no plot, no card the build flow would give a plot, no bar and not each other, and stand inside
/// the safe area; more icons than the band holds shrink into it.
/// </summary>
public sealed class SideIconsViewTests
{
    [Theory]
    [InlineData("forest", 0)]
    [InlineData("forest", 2)]
    [InlineData("city", 0)]
    [InlineData("city", 2)]
    [InlineData("food", 0)]
    [InlineData("food", 2)]
    [InlineData("funfair", 0)]
    [InlineData("funfair", 2)]
    [InlineData("haunted", 0)]
    [InlineData("haunted", 2)]
    [InlineData("penandpaper", 0)]
    [InlineData("penandpaper", 2)]
    [InlineData("sakura", 0)]
    [InlineData("sakura", 2)]
    [InlineData("snow", 0)]
    [InlineData("snow", 2)]
    [InlineData("western", 0)]
    [InlineData("western", 2)]
    public void TwoIconsAtEachEdgeAndTheCollectionsSliderCoverNoPlotNoCardNoBarAndNotEachOther(string world, int stage)
    {
        using var game = InTheHub(world, stage);
        var hub = HubView(game);
        // Icons the running events have already put up count towards the two, so the loop adds
        // what is missing, left edge first. The total of 4 asserted below holds as long as neither
        // edge opened with more than two.
        while (hub.SideIcons!.GetParentTransform(SideIconSide.Left).Count < 2 || hub.SideIcons.GetParentTransform(SideIconSide.Right).Count < 2)
        {
            var side = hub.SideIcons.GetParentTransform(SideIconSide.Left).Count < 2 ? SideIconSide.Left : SideIconSide.Right;
            game.Host.Invoke(() => hub.SideIcons.Instantiate(new SideIconView(SideIconsPresenter.SKY_TRIALS_TEMPLATE), side));
        }
        game.RunFrames(2);

        var icons = HubLayout.SideIcons(hub);
        Assert.Equal(4, icons.Count);
        var collections = CollectionsView(game);
        Assert.True(collections.Slider!.SliderParent!.ActiveSelf, "The collections event is not running: the slider shows its locked look");
        var slider = Assert.Single(HubLayout.CollectionsSlider(collections));
        var camera = game.Hub.Resolve<HubCameraService>().Camera;
        var subgrids = game.Hub.Resolve<ISubgridService>();
        // Guards the checks below: with no active subgrid there would be no plots or cards to
        // cover, and their assertions would pass without testing anything.
        Assert.NotEmpty(subgrids.GetActiveSubgrids());
        var plots = HubLayout.Plots(subgrids, camera);
        var cards = HubLayout.Cards(subgrids, camera, game.Hub.Resolve<LinearBuildService>(), game.Hub.Resolve<ScreenSpaceCanvasService>());
        var bars = HubLayout.Bars(hub, TopBar(game));
        Assert.Empty(HubLayout.Covered(icons, plots));
        Assert.Empty(HubLayout.Covered(icons, cards));
        Assert.Empty(HubLayout.Covered(icons, bars));
        Assert.Empty(HubLayout.Covered([slider], plots));
        Assert.Empty(HubLayout.Covered([slider], cards));
        Assert.Empty(HubLayout.Covered([slider], bars));
        Assert.Empty(HubLayout.Covered(icons, [slider]));
        var screen = global::Host.Drawing.Display.Of(game.Host.Loop).SafeArea;
        Assert.All(icons.Select(icon => icon.Rect).Append(slider.Rect), rect => Assert.True(rect.XMin >= screen.XMin && rect.XMax <= screen.XMax
            && rect.YMin >= screen.YMin && rect.YMax <= screen.YMax, rect + " leaves " + screen));
    }

    [Fact]
    public void IconsAndTheSliderKeepInsideASafeAreaAndMoreIconsThanTheBandHoldsShrinkIntoIt()
    {
        using var game = InTheHub("forest", 0);
        var display = global::Host.Drawing.Display.Of(game.Host.Loop);
        // Insets the screen by 30 at both sides, 40 at the low end of y and 60 at the high end: y
        // starts at 40 and ends at 40 + height - 100 = height - 60. The unequal ends show up a
        // layout that assumes a centred area.
        var safe = new global::Host.Drawing.Rect(30f, 40f, display.Width - 60f, display.Height - 100f);
        // The area changes while the hub is already open, so the views have to follow it live and
        // not just read it when they are created.
        game.Host.Invoke(() => display.SetSafeArea(safe));
        var hub = HubView(game);
        var left = hub.SideIcons!.GetParentTransform(SideIconSide.Left);
        // Found by its path in the hierarchy, so renaming either object breaks this test.
        var column = global::Host.Ui.RectTransform.Of(hub.GameObject.Transform.Find("SideIconsSafeArea/LeftSideIcons")!.GameObject);
        while (left.Count < 4)
        {
            game.Host.Invoke(() => hub.SideIcons.Instantiate(new SideIconView(SideIconsPresenter.SKY_TRIALS_TEMPLATE), SideIconSide.Left));
        }
        game.RunFrames(2);

        var icons = HubLayout.SideIcons(hub);
        var band = column.WorldRect;
        // Proves that four icons are too many for the band at full size; at a scale of 1 the
        // checks below would say nothing about shrinking.
        Assert.True(column.GetComponent<SideIconColumn>()!.IconScale < 1f);
        // Half a unit of tolerance absorbs rounding in the scaled layout. Icons of both edges are
        // held to the left column's band, so the two columns have to share its vertical range.
        Assert.All(icons, icon => Assert.True(icon.Rect.YMin >= band.YMin - 0.5f && icon.Rect.YMax <= band.YMax + 0.5f, icon.Rect + " leaves " + band));
        Assert.All(icons, icon => Assert.True(icon.Rect.XMin >= safe.XMin && icon.Rect.XMax <= safe.XMax, icon.Rect + " leaves " + safe));
        var slider = Assert.Single(HubLayout.CollectionsSlider(CollectionsView(game))).Rect;
        Assert.True(slider.XMin >= safe.XMin && slider.XMax <= safe.XMax && slider.YMin >= safe.YMin && slider.YMax <= safe.YMax, slider + " leaves " + safe);
        // Compares neighbours in the order HubLayout lists them, which is enough for icons stacked
        // one after another.
        for (var i = 1; i < icons.Count; i++)
        {
            Assert.False(icons[i].Rect.Overlaps(icons[i - 1].Rect), "Icons " + (i - 1) + " and " + i + " overlap");
        }
    }

    // A returning player in the world, the given stages built before it and their plots placed, the hub open on it.
    private static HubGame InTheHub(string world, int stage)
    {
        // The saved worlds have to be in place before EnterHub, since the hub opens on what the
        // player has stored.
        var game = new HubGame().Boot(GameStateId.Switcher);
        var data = new WorldData { WorldName = world, StageLevel = stage };
        var plots = JObject.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path(), "Hub", "Worlds", world + ".json")))["plots"]!;
        // Takes the plots of the stages before the given one from the world's shipped content:
        // stage 2 builds those of stages 0 and 1, stage 0 builds none.
        foreach (var plot in plots.Where(plot => (int)plot["stage"]! < stage))
        {
            data.AddBuilding(new SubgridData((string)plot["id"]!, (string)plot["setPiece"]!));
        }
        // Another world is added behind a fresh forest record and reached by travelling below. For
        // the forest itself the one record is enough, and a second would duplicate it.
        game.MakeReturningPlayer(world == "forest" ? [data] : [new WorldData { WorldName = "forest" }, data]);
        game.EnterHub();
        if (world != "forest")
        {
            game.Travel(world);
        }
        game.RunFrames(30);
        return game;
    }

    private static UiHubScreenView HubView(HubGame game) =>
        game.Container.Resolve<UiService>().UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;

    private static UiCollectionsHubView CollectionsView(HubGame game) =>
        game.Container.Resolve<UiService>().UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiCollectionsHubView>()!;

    /// <summary>
    /// Null when the top bar screen is not open; HubLayout.Bars is handed that null as it is.
    /// </summary>
    private static UiTopBarScreenView? TopBar(HubGame game) =>
        game.Container.Resolve<UiService>().TryGetScreen<UiTopBarScreen>(out var screen) ? (UiTopBarScreenView)screen.View : null;
}
