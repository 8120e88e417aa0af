using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>The dimmer drawn by code: a deep plum veil with a full-screen button, and its three kinds of cut-out piece.</summary>
public static class UiDimmerTemplates
{
    public static readonly Color DIM_COLOR = new(22, 6, 24, 190);

    /// <summary>The tilted hole: a rounded diamond, as a subgrid of the hub's ground looks from its camera.</summary>
    public static readonly Vector2 TILTED_SIZE = new(320f, 320f);

    public static readonly GameObjectTemplate CUTOUT = Piece("Cutout", DimmerCutoutShape.RoundedRectangle, 0.22f);

    public static readonly GameObjectTemplate CUTOUT_CORNER = Piece("CutoutCorner", DimmerCutoutShape.CornerFillet, 0.22f);

    public static readonly GameObjectTemplate CUTOUT_TILTED = new("CutoutTilted", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = TILTED_SIZE;
        root.Transform.LocalRotation = HostMath.Euler(0f, 0f, 45f);
        root.AddComponent<UiDimmerCutout>(c =>
        {
            c.Shape = DimmerCutoutShape.RoundedRectangle;
            c.CornerRadiusRatio = 0.12f;
        });
    });

    /// <summary>Makes the dimmer on a full-screen layer of the stack: switched off, with a canvas of its own to sort by.</summary>
    public static UiDimmer Build(RectTransform layer, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var root = layer.GameObject;
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        var container = layer.CreateChild("CutoutContainer");
        container.StretchToParent();
        root.AddComponent<UiDimmerGraphic>(g =>
        {
            g.Color = DIM_COLOR;
            g.CutoutContainer = container;
        });
        var button = root.AddComponent<Button>(b =>
        {
            // The veil keeps its colour when pressed.
            b.PressedColor = Color.White;
            b.DisabledColor = Color.White;
        });
        var dimmer = root.AddComponent<UiDimmer>(d =>
        {
            d.CutoutContainer = container;
            d.CutoutTemplate = CUTOUT;
            d.CutoutCornerTemplate = CUTOUT_CORNER;
            d.CutoutTiltedTemplate = CUTOUT_TILTED;
            d.Button = button;
        });
        root.SetActive(false);
        return dimmer;
    }

    private static GameObjectTemplate Piece(string name, DimmerCutoutShape shape, float radius) => new(name, root =>
    {
        RectTransform.Of(root);
        root.AddComponent<UiDimmerCutout>(c =>
        {
            c.Shape = shape;
            c.CornerRadiusRatio = radius;
        });
    });
}
