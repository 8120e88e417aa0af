using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// Builds the pieces the title screens share, placed by anchors (fractions of the parent, y up) so that they keep
/// their places at any window size.
/// </summary>
public static class BrandLayout
{
    public const string GAME_NAME = "Vantors Match";

    private static readonly Vector2[] OUTLINE =
        [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    /// <summary>A child that fills the given fractions of its parent.</summary>
    public static RectTransform Area(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        var rect = parent.CreateChild(name);
        rect.AnchorMin = new Vector2(xMin, yMin);
        rect.AnchorMax = new Vector2(xMax, yMax);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static WarmBackdrop Backdrop(RectTransform parent)
    {
        var backdrop = Area(parent, "Backdrop", 0f, 0f, 1f, 1f).GameObject.AddComponent<WarmBackdrop>();
        backdrop.RaycastTarget = false;
        return backdrop;
    }

    public static BrandLogo Logo(RectTransform parent, float yMin, float yMax)
    {
        var logo = Area(parent, "Logo", 0.08f, yMin, 0.92f, yMax).GameObject.AddComponent<BrandLogo>();
        logo.RaycastTarget = false;
        return logo;
    }

    /// <summary>
    /// The game's name on two lines, cream over gold, each with a soft drop shadow; returns the group of both. The
    /// group is a cached layer: its outlines and shadows are drawn once into a texture, and a frame shows that.
    /// </summary>
    public static RectTransform Title(RectTransform parent, float yMin, float yMax)
    {
        var title = Area(parent, "Title", 0.04f, yMin, 0.96f, yMax);
        Shadowed(Area(title, "Vantors", 0f, 0.45f, 1f, 1f), "Vantors", 168f, BrandPalette.CREAM, UiAlignment.LowerCenter);
        Shadowed(Area(title, "Match", 0f, 0f, 1f, 0.5f), "Match", 132f, BrandPalette.GOLD, UiAlignment.UpperCenter);
        title.GameObject.AddComponent<CachedLayer>();
        return title;
    }

    /// <summary>A text in the area; no wrap unless asked.</summary>
    public static Label Text(RectTransform area, string text, float size, Color color, UiAlignment alignment, bool wrap = false)
    {
        var label = area.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A text that code writes in the player's language (a countdown in the language's units): it shrinks to its place
    /// where the language makes it longer than the place was laid out for.
    /// </summary>
    public static Label FittedText(RectTransform area, string text, float size, Color color, UiAlignment alignment, bool wrap = false)
    {
        var label = Text(area, text, size, color, alignment, wrap);
        LocalizedLabel.FitToPlace(label);
        return label;
    }

    /// <summary>A text of the string tables in the area, shown in the player's language once the element is made.</summary>
    public static Label Localized(RectTransform area, string table, string key, float size, Color color, UiAlignment alignment, bool wrap = false) =>
        LocalizedLabel.Attach(Text(area, string.Empty, size, color, alignment, wrap), table, key);

    /// <summary>
    /// A text with a dark outline and a shadow beneath it, as a game's logo type is set: copies of the text under the
    /// face, so it is best kept inside a cached layer (as <see cref="Title"/> is), which draws them once.
    /// </summary>
    public static Label Shadowed(RectTransform area, string text, float size, Color color, UiAlignment alignment)
    {
        Copy(area, "Shadow", text, size, BrandPalette.SHADOW, alignment, new Vector2(size * 0.03f, -size * 0.07f));
        var outline = size * 0.022f;
        foreach (var offset in OUTLINE)
        {
            Copy(area, "Outline", text, size, BrandPalette.WINE, alignment, offset * outline);
        }
        return Text(Area(area, "Face", 0f, 0f, 1f, 1f), text, size, color, alignment);
    }

    /// <summary>
    /// <see cref="Shadowed"/> with a text of the string tables: the face and each of its copies show it in the player's
    /// language once the element is made.
    /// </summary>
    public static Label LocalizedShadowed(RectTransform area, string table, string key, float size, Color color, UiAlignment alignment)
    {
        var face = Shadowed(area, string.Empty, size, color, alignment);
        var labels = new List<Label>();
        area.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            LocalizedLabel.Attach(label, table, key);
        }
        return face;
    }

    private static void Copy(RectTransform area, string name, string text, float size, Color color, UiAlignment alignment, Vector2 offset)
    {
        var copy = Area(area, name, 0f, 0f, 1f, 1f);
        copy.AnchoredPosition = offset;
        Text(copy, text, size, color, alignment);
    }

    /// <summary>A rounded panel of one colour.</summary>
    public static Image Panel(RectTransform area, Color color, float cornerRadius)
    {
        var image = area.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }
}
