/*
 * Draws a goal's icon from its sprite name, using a looked-up picture if there is one and simple
 * shapes otherwise. Setting the name keeps it in two forms: the full name is the key for the
 * picture, the one without its prefix picks the drawing. Drawing tries the picture first, then the
 * matchable names, the brick names and last the named cases, and the first hit ends the choice.
 * Drawn shapes are sized from half the rectangle's shorter side, and later shapes cover earlier
 * ones.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// A goal's picture by its sprite name: the board element's own picture when the name is an element's picture key;
/// else drawn by code: a matchable in its colour and shape as on the board, a coloured brick, the brick of several
/// colours, the plain brick, and a steel block with a mark for the other goals.
/// </summary>
public sealed class UiSwitcherObjectiveIcon : Graphic
{
    public const string PREFIX = "objective_";

    private static readonly Color Brick = new(184, 92, 62, 255);
    private static readonly Color Mortar = new(236, 206, 176, 255);
    private static readonly Color Steel = new(150, 160, 176, 255);
    private static readonly Color SteelDark = new(86, 94, 110, 255);

    /// <summary>
    /// Keys are matched by exact case and without the prefix, so objective_matchableR and
    /// matchableR find the same entry.
    /// </summary>
    private static readonly Dictionary<string, SwitcherColor> MatchableColors = new(StringComparer.Ordinal)
    {
        ["matchableR"] = SwitcherColor.Red, ["matchableG"] = SwitcherColor.Green, ["matchableB"] = SwitcherColor.Blue,
        ["matchableW"] = SwitcherColor.White, ["matchableY"] = SwitcherColor.Yellow, ["matchableO"] = SwitcherColor.Orange,
    };

    private static readonly Dictionary<string, SwitcherColor> BrickColors = new(StringComparer.Ordinal)
    {
        ["brickR"] = SwitcherColor.Red, ["brickG"] = SwitcherColor.Green, ["brickB"] = SwitcherColor.Blue,
        ["brickW"] = SwitcherColor.White, ["brickY"] = SwitcherColor.Yellow, ["brickO"] = SwitcherColor.Orange,
    };

    private readonly ElementPictureLookup _element;
    private string _sprite = string.Empty;
    private string _name = string.Empty;

    public UiSwitcherObjectiveIcon()
    {
        // The lookup is handed the redraw request, so it can ask for the icon to be drawn again by
        // itself.
        _element = new ElementPictureLookup(SetVerticesDirty);
    }

    /// <summary>Given when the scope makes the icon.</summary>
    public void Construct(IElementPictures? elementPictures = null) => _element.Source = elementPictures;

    /// <summary>The element picture shown, if any.</summary>
    public Host.Drawing.Sprite? Picture => _element.Picture;

    /// <summary>The sprite name of the goal (the sprite map's), such as "element/matchable_red" or "objective_combo".</summary>
    public string Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value ?? string.Empty;
            // A name without the prefix stays whole: objective_combo becomes combo, while
            // element/matchable_red is unchanged.
            _name = _sprite.StartsWith(PREFIX, StringComparison.Ordinal) ? _sprite[PREFIX.Length..] : _sprite;
            _element.Key = _sprite;
            SetVerticesDirty();
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var m = context.Matrix;
        if (_element.Picture != null)
        {
            _element.Draw(list, in m, rect, Shade(in context, Host.Drawing.Color.White));
            return;
        }
        var c = rect.Center;
        // The shorter side sets the size, so the icon keeps its proportions in a rectangle that is
        // not square: 120 by 100 gives r = 50.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // The shadow goes in first so that the shapes added after it lie on top.
        list.AddEllipse(in m, new Rect(c - new Vector2(r * 0.9f, r * 0.9f) + new Vector2(r * 0.06f, -r * 0.1f), new Vector2(r * 1.8f)), Shade(in context, BrandPalette.SHADOW));
        if (MatchableColors.TryGetValue(_name, out var matchable))
        {
            var (color, shape) = BoardPalette.Matchable((int)matchable);
            // The darker shape at 0.78r lies under the true colour at 0.68r, so the part that
            // sticks out reads as a rim.
            TileArt.Shape(list, in m, c, r * 0.78f, shape, Shade(in context, BrandPalette.Lerp(color, BrandPalette.NIGHT, 0.3f)));
            TileArt.Shape(list, in m, c + new Vector2(0f, r * 0.05f), r * 0.68f, shape, Shade(in context, color));
            return;
        }
        if (BrickColors.TryGetValue(_name, out var brick))
        {
            Block(list, in m, in context, c, r, BoardPalette.Matchable((int)brick).Color);
            return;
        }
        switch (_name)
        {
            case "coloredBrick":
                Block(list, in m, in context, c, r, Brick);
                // Three stripes of 0.4r fill the span from -0.6r to 0.6r, inside the face, which
                // reaches 0.68r to each side. At r = 50 each is 20 wide, and they start at -30,
                // -10 and 10 from the centre.
                var stripe = r * 1.2f / 3f;
                for (var i = 0; i < 3; i++)
                {
                    // Takes the palette entries 0, 2 and 4.
                    var color = BoardPalette.Matchable(i * 2).Color;
                    list.AddRect(in m, new Rect(c.X - r * 0.6f + stripe * i, c.Y - r * 0.45f, stripe, r * 0.9f), Shade(in context, color));
                }
                break;
            case "brick":
                Block(list, in m, in context, c, r, Brick);
                list.AddRect(in m, new Rect(c.X - r * 0.7f, c.Y - r * 0.04f, r * 1.4f, r * 0.08f), Shade(in context, Mortar));
                list.AddRect(in m, new Rect(c.X - r * 0.04f, c.Y, r * 0.08f, r * 0.6f), Shade(in context, Mortar));
                // The height of 0.56r ends this joint at -0.04r, just where the horizontal one
                // begins. The joint before it runs from the centre the other way, so the two are
                // staggered as in a wall.
                list.AddRect(in m, new Rect(c.X - r * 0.4f, c.Y - r * 0.6f, r * 0.08f, r * 0.56f), Shade(in context, Mortar));
                break;
            default:
                Block(list, in m, in context, c, r, Steel);
                // A name with no drawing of its own still gets a mark: its length picks three to
                // six sides, so combo with 5 letters gives 3 + 1 = 4. Names whose lengths differ
                // by a multiple of four look the same, and an empty name gives a triangle.
                list.AddRegularPolygon(in m, c, r * 0.36f, 3 + (int)((uint)_name.Length % 4), 90f, Shade(in context, SteelDark));
                break;
        }
    }

    private void Block(DrawList list, in Matrix4x4 m, in UiDrawContext context, Vector2 c, float r, Color color)
    {
        var half = r * 0.78f;
        list.AddRoundedRect(in m, new Rect(c - new Vector2(half), new Vector2(half * 2f)), r * 0.2f, Shade(in context, BrandPalette.Lerp(color, BrandPalette.NIGHT, 0.3f)));
        // The face is smaller than the rim and shifted by 0.05r. With r = 50 the rim is 78 wide
        // and the face 68, which leaves 2.5 of rim on one edge and 7.5 on the opposite one.
        half = r * 0.68f;
        list.AddRoundedRect(in m, new Rect(c - new Vector2(half) + new Vector2(0f, r * 0.05f), new Vector2(half * 2f)), r * 0.16f, Shade(in context, color));
    }

    private Color Shade(in UiDrawContext context, Color color) => context.Fade(Multiply(color, Color));
}
