using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>
/// The icon of a new board element by its sprite key ("element/" and a name): the element's own picture; where none
/// can be drawn, a tile in a hue and with a shape chosen by the key.
/// </summary>
public sealed class FeatureUnlockIcon : Graphic
{
    public const string PREFIX = "element/";

    private static readonly Color[] Hues =
    [
        new(226, 84, 72, 255), new(72, 160, 226, 255), new(98, 190, 92, 255), new(238, 186, 64, 255),
        new(168, 102, 214, 255), new(236, 128, 52, 255), new(84, 196, 188, 255), new(214, 92, 152, 255),
    ];

    private readonly ElementPictureLookup _element;
    private string _key = string.Empty;
    private int _seed;

    public FeatureUnlockIcon()
    {
        _element = new ElementPictureLookup(SetVerticesDirty);
    }

    /// <summary>Given when the scope makes the icon.</summary>
    public void Construct(IElementPictures? elementPictures = null) => _element.Source = elementPictures;

    /// <summary>The element picture shown, if any.</summary>
    public Host.Drawing.Sprite? Picture => _element.Picture;

    public string Sprite
    {
        get => _key;
        set
        {
            _key = value ?? string.Empty;
            _element.Key = _key;
            SetVerticesDirty();
            // A stable seed from the name, so an element keeps its look from run to run.
            var seed = 17;
            foreach (var c in _key)
            {
                seed = unchecked(seed * 31 + c);
            }
            _seed = seed & int.MaxValue;
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0 || _key.Length == 0)
        {
            return;
        }
        var rect = context.Rect;
        var m = context.Matrix;
        if (_element.Picture != null)
        {
            _element.Draw(list, in m, rect, color);
            return;
        }
        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var hue = Hues[_seed % Hues.Length];
        var tile = new Rect(c - new Vector2(r * 0.86f), new Vector2(r * 1.72f));
        list.AddRoundedRect(in m, new Rect(tile.Min + new Vector2(0f, -r * 0.08f), tile.Size), r * 0.3f, Multiplied(BrandPalette.SHADOW, color));
        list.AddRoundedRect(in m, tile, r * 0.3f, Multiplied(hue, color));
        var inner = Multiplied(BrandPalette.Lerp(hue, BrandPalette.CREAM, 0.65f), color);
        switch (_seed / Hues.Length % 4)
        {
            case 0:
                list.AddStar(in m, c, r * 0.55f, r * 0.25f, 5, 90f, inner);
                break;
            case 1:
                list.AddRegularPolygon(in m, c, r * 0.5f, 4, 45f, inner);
                break;
            case 2:
                list.AddEllipse(in m, new Rect(c - new Vector2(r * 0.45f), new Vector2(r * 0.9f)), inner);
                break;
            default:
                list.AddRegularPolygon(in m, c, r * 0.52f, 6, 0f, inner);
                break;
        }
    }

    private static Color Multiplied(Color a, Color b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
