using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Ui;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.LiveEvents.SideIcons;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// Where the hub's pieces stand on the screen, all in the UI's world (screen pixels, y up): the side icons, the
/// collections slider, the bars, each plot of the world as the camera sees it and the card the build flow would give it
/// at the camera's pose.
/// </summary>
internal static class HubLayout
{
    /// <summary>The rectangle of every side icon drawn, with its column's side.</summary>
    public static List<(SideIconSide Side, Rect Rect)> SideIcons(UiHubScreenView hub)
    {
        var icons = new List<(SideIconSide, Rect)>();
        foreach (var side in (ReadOnlySpan<SideIconSide>)[SideIconSide.Left, SideIconSide.Right])
        {
            foreach (var icon in hub.SideIcons!.GetParentTransform(side))
            {
                if (icon.RectTransform is { GameObject.ActiveInHierarchy: true } rect)
                {
                    icons.Add((side, rect.WorldRect));
                }
            }
        }
        return icons;
    }

    /// <summary>The collections slider's card, as one named rectangle; none while it is hidden.</summary>
    public static List<(string Name, Rect Rect)> CollectionsSlider(UiCollectionsHubView view) =>
        view.Slider is { GameObject.ActiveInHierarchy: true } slider ? [("collections slider", RectTransform.Of(slider.GameObject).WorldRect)] : [];

    /// <summary>The hub's bars and banners: the footer with the play button's disc, the world's name and its arrows, and the top bar's counters.</summary>
    public static List<(string Name, Rect Rect)> Bars(UiHubScreenView hub, VantorsMatch.Ui.Common.TopBar.UiTopBarScreenView? topBar)
    {
        var bars = new List<(string, Rect)>
        {
            ("footer", RectTransform.Of(hub.Footer!.GameObject).WorldRect),
            ("play button", RectTransform.Of(hub.PlayButtonView!.GameObject).WorldRect),
            ("world banner", RectTransform.Of(hub.WorldBanner!).WorldRect),
        };
        foreach (var arrow in (ReadOnlySpan<Button?>)[hub.PreviousButton, hub.NextButton])
        {
            if (arrow is { GameObject.ActiveInHierarchy: true })
            {
                bars.Add((arrow.GameObject.Name, RectTransform.Of(arrow.GameObject).WorldRect));
            }
        }
        if (topBar != null)
        {
            bars.Add(("gold counter", RectTransform.Of(topBar.GoldCounter.GameObject).WorldRect));
            bars.Add(("scrap counter", RectTransform.Of(topBar.ScrapCounter.GameObject).WorldRect));
            bars.Add(("lives", RectTransform.Of(topBar.LifeView.GameObject).WorldRect));
        }
        return bars;
    }

    /// <summary>Every active plot of the world: what is drawn of it (platform, cubes, set piece; its decorations aside) as the camera sees it.</summary>
    public static List<(string Id, Rect Rect)> Plots(ISubgridService subgrids, Camera camera)
    {
        var plots = new List<(string, Rect)>();
        var renderers = new List<MeshRenderer>();
        foreach (var subgrid in subgrids.GetActiveSubgrids())
        {
            renderers.Clear();
            subgrid.GetTransform().GameObject.GetComponentsInChildren(renderers);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var renderer in renderers)
            {
                if (InDecorations(renderer.Transform))
                {
                    continue;
                }
                var bounds = renderer.WorldBounds;
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                        (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                    var screen = camera.WorldToScreenPoint(point);
                    min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                    max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
                }
            }
            if (min.X <= max.X)
            {
                plots.Add((subgrid.GetId(), Rect.FromMinMax(min, max)));
            }
        }
        return plots;
    }

    /// <summary>
    /// The card of every plot still to build, where the build flow would place it at the camera's pose: over its plot
    /// with the piece's picture on top, or its pointer on the card rectangle's edge.
    /// </summary>
    public static List<(string Id, Rect Rect)> Cards(ISubgridService subgrids, Camera camera, LinearBuildService build, ScreenSpaceCanvasService canvas)
    {
        var space = canvas.GetRectTransform();
        var placer = new BuildCardPlacer(camera) { Parent = space, CardRect = build.ScreenCanvasRect };
        var toWorld = space.LocalToWorldMatrix;
        var cards = new List<(string, Rect)>();
        foreach (var subgrid in subgrids.GetActiveSubgrids())
        {
            if (subgrid.Occupied)
            {
                continue;
            }
            var state = BuildCardPlacement.Place(placer.ToCanvasPoint(subgrid.GetBuildCardWorldPosition()), build.ScreenCanvasRect, out var at, out _);
            var local = state == BuildingInfoState.Full
                ? Rect.FromMinMax(at + new Vector2(-BuildingInfoView.CARD_WIDTH / 2f, BuildingInfoView.CARD_LIFT),
                    at + new Vector2(BuildingInfoView.CARD_WIDTH / 2f, BuildingInfoView.CARD_LIFT + BuildingInfoView.CARD_HEIGHT * 1.62f))
                : Rect.FromMinMax(at - new Vector2(BuildingInfoView.POINTER_SIZE / 2f), at + new Vector2(BuildingInfoView.POINTER_SIZE / 2f));
            var min = Vector3.Transform(new Vector3(local.Min, 0f), toWorld);
            var max = Vector3.Transform(new Vector3(local.Max, 0f), toWorld);
            cards.Add((subgrid.GetId(), Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y))));
        }
        return cards;
    }

    /// <summary>Each pair of an icon and a thing it covers, named; empty when the icons cover nothing.</summary>
    public static List<string> Covered(List<(SideIconSide Side, Rect Rect)> icons, IEnumerable<(string Name, Rect Rect)> things) =>
        Covered(icons.Select(icon => (icon.Side + " icon", icon.Rect)), things);

    /// <summary>Each pair of a piece of the HUD and a thing it covers, named; empty when they cover nothing.</summary>
    public static List<string> Covered(IEnumerable<(string Name, Rect Rect)> pieces, IEnumerable<(string Name, Rect Rect)> things) =>
        pieces.SelectMany(piece => things.Where(thing => piece.Rect.Overlaps(thing.Rect)).Select(thing => piece.Name + " " + piece.Rect + " covers " + thing.Name + " " + thing.Rect))
            .ToList();

    private static bool InDecorations(Host.Objects.Transform? transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Name == "Decorations")
            {
                return true;
            }
        }
        return false;
    }
}
