using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// A mission's picture drawn by code from the key its view data names: a gem of the colour to collect, the special
/// to make, or a mark for the level missions; a key the game draws elsewhere falls back to the shared pictures.
/// </summary>
public sealed class MissionIcon : Graphic
{
    private static readonly Dictionary<string, Color> Gems = new(StringComparer.Ordinal)
    {
        ["element/matchable_red"] = new Color(236, 74, 84, 255),
        ["element/matchable_green"] = new Color(116, 198, 92, 255),
        ["element/matchable_blue"] = new Color(78, 168, 236, 255),
        ["element/matchable_white"] = new Color(240, 240, 248, 255),
        ["element/matchable_yellow"] = new Color(255, 214, 72, 255),
        ["element/matchable_orange"] = new Color(255, 150, 50, 255),
    };

    private static readonly Dictionary<string, string> Boosters = new(StringComparer.Ordinal)
    {
        ["element/bomb"] = PictureArt.BOOSTERS + "Bomb",
        ["element/vantors"] = PictureArt.BOOSTERS + "Vantors",
        ["element/horizontal_snake"] = PictureArt.BOOSTERS + "LineBlast",
        ["mission/combine_specials"] = PictureArt.BOOSTERS + "Shuffle",
    };

    private string? _key;

    public string? Key
    {
        get => _key;
        set
        {
            if (!string.Equals(_key, value, StringComparison.Ordinal))
            {
                _key = value;
                SetVerticesDirty();
            }
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        if (tint.A == 0 || _key == null)
        {
            return;
        }
        var rect = context.Rect;
        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (Gems.TryGetValue(_key, out var gem))
        {
            list.AddRegularPolygon(context.Matrix, c, r * 0.9f, 6, 90f, Multiply(BrandPalette.SHADOW, tint));
            list.AddRegularPolygon(context.Matrix, c, r * 0.78f, 6, 90f, Multiply(gem, tint));
            list.AddEllipse(context.Matrix, new Rect(c + new Vector2(-r * 0.38f, r * 0.12f), new Vector2(r * 0.3f, r * 0.22f)), Multiply(new Color(255, 255, 255, 150), tint));
            return;
        }
        if (Boosters.TryGetValue(_key, out var booster))
        {
            PictureArt.Draw(list, context.Matrix, rect, booster, tint);
            return;
        }
        switch (_key)
        {
            case "element/pyramid":
                list.AddTriangle(context.Matrix, c + new Vector2(-r * 0.8f, -r * 0.6f), c + new Vector2(r * 0.8f, -r * 0.6f), c + new Vector2(0f, r * 0.8f), Multiply(BrandPalette.GOLD, tint));
                list.AddTriangle(context.Matrix, c + new Vector2(0f, -r * 0.6f), c + new Vector2(r * 0.8f, -r * 0.6f), c + new Vector2(0f, r * 0.8f), Multiply(BrandPalette.AMBER, tint));
                break;
            case "mission/any_special":
                list.AddStar(context.Matrix, c, r * 0.85f, r * 0.4f, 5, 90f, Multiply(BrandPalette.GOLD, tint));
                break;
            case "mission/consecutive_wins":
                for (var i = 0; i < 3; i++)
                {
                    list.AddStar(context.Matrix, c + new Vector2((i - 1) * r * 0.6f, (i == 1 ? 0.2f : -0.1f) * r), r * 0.36f, r * 0.16f, 5, 90f, Multiply(BrandPalette.AMBER, tint));
                }
                break;
            case "mission/beat_level":
            case "mission/beat_hard_level":
            case "mission/beat_super_hard_level":
                var flag = _key == "mission/beat_level" ? new Color(78, 168, 236, 255) : _key == "mission/beat_hard_level" ? BrandPalette.EMBER : new Color(150, 60, 200, 255);
                list.AddLine(context.Matrix, c + new Vector2(-r * 0.5f, -r * 0.85f), c + new Vector2(-r * 0.5f, r * 0.85f), r * 0.12f, Multiply(BrandPalette.NIGHT, tint));
                list.AddTriangle(context.Matrix, c + new Vector2(-r * 0.45f, r * 0.85f), c + new Vector2(-r * 0.45f, r * 0.15f), c + new Vector2(r * 0.75f, r * 0.5f), Multiply(flag, tint));
                break;
            default:
                PictureArt.Draw(list, context.Matrix, rect, _key, tint);
                break;
        }
    }
}
