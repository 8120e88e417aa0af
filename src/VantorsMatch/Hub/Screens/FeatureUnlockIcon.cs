using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The icon of a new board element, drawn by code from its sprite key ("element/" and a name): a tile in the
/// element's own hue with a shape of its own, so that each element of the unlock track is told apart at a glance.
/// </summary>
public sealed class FeatureUnlockIcon : Graphic
{
    public const string PREFIX = "element/";

    private static readonly Color[] Hues =
    [
        new(226, 84, 72, 255), new(72, 160, 226, 255), new(98, 190, 92, 255), new(238, 186, 64, 255),
        new(168, 102, 214, 255), new(236, 128, 52, 255), new(84, 196, 188, 255), new(214, 92, 152, 255),
    ];

    private string _key = string.Empty;
    private int _seed;

    public string Sprite
    {
        get => _key;
        set
        {
            _key = value ?? string.Empty;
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
