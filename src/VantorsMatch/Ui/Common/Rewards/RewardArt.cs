/*
 * Draws flat reward pictures from layered simple shapes, sizing each as a fraction of half the
 * rectangle's shorter side so that a picture keeps its proportions at different sizes.
 * RewardIconMappings hands out the keys, RewardIcon asks Contains whether a key belongs here, and
 * Draw then picks the shapes. Later shapes cover earlier ones, so the order of the calls is part
 * of each picture. Y grows upwards, and nothing is kept between calls.
 */
using System.Numerics;
using Host.Drawing;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// The reward pictures drawn by code, by key: a heap of gold coins, a scrap cog with its bolt, the unlimited-lives heart
/// with its loop, and the three chests (wood, silver, gold), each shape its own so they read without colour.
/// </summary>
public static class RewardArt
{
    public const string GOLD = "Rewards/Gold";
    public const string SCRAP = "Rewards/Scrap";
    public const string UNLIMITED_LIFE = "Rewards/UnlimitedLife";
    public const string CHEST_1 = "Rewards/Chest1";
    public const string CHEST_2 = "Rewards/Chest2";
    public const string CHEST_3 = "Rewards/Chest3";

    private static readonly Color CoinRim = new(214, 140, 30, 255);
    private static readonly Color Steel = new(150, 160, 176, 255);
    private static readonly Color SteelDark = new(86, 94, 110, 255);
    private static readonly Color HeartRed = new(232, 58, 82, 255);
    private static readonly Color Wood = new(150, 88, 44, 255);
    private static readonly Color WoodDark = new(96, 52, 26, 255);
    private static readonly Color Silver = new(196, 206, 222, 255);
    /// <summary>
    /// The body of the third chest; its gold is in the bands and lock plate only.
    /// </summary>
    private static readonly Color Violet = new(118, 64, 170, 255);

    /// <summary>
    /// Must list the same keys as the cases in Draw. RewardIcon sends a key accepted here to Draw
    /// and others to PictureArt, so a key missing here never reaches its case. Null gives false.
    /// </summary>
    public static bool Contains(string? key) => key is GOLD or SCRAP or UNLIMITED_LIFE or CHEST_1 or CHEST_2 or CHEST_3;

    /// <summary>Draws the key's picture into the square in the middle of the rectangle; an unknown key draws nothing.</summary>
    public static void Draw(DrawList list, in Matrix4x4 m, Rect rect, string key, Color tint)
    {
        var c = rect.Center;
        // Half the shorter side: a 200 x 100 rectangle gives 50, and the picture stays centred in
        // the long direction.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        switch (key)
        {
            case GOLD:
                // The two lower coins come first so that the larger upper one overlaps them. The
                // offsets keep the heap inside the square: the left coin reaches -0.38 - 0.5 =
                // -0.88 of r, the top one 0.2 + 0.62 = 0.82.
                Coin(list, in m, c + new Vector2(-r * 0.38f, -r * 0.3f), r * 0.5f, tint);
                Coin(list, in m, c + new Vector2(r * 0.4f, -r * 0.34f), r * 0.46f, tint);
                Coin(list, in m, c + new Vector2(0f, r * 0.2f), r * 0.62f, tint);
                break;
            case SCRAP:
                list.AddStar(in m, c, r * 0.95f, r * 0.74f, 8, 0f, Tinted(SteelDark, tint));
                list.AddEllipse(in m, Square(c, r * 0.7f), Tinted(Steel, tint));
                list.AddRegularPolygon(in m, c, r * 0.34f, 6, 0f, Tinted(SteelDark, tint));
                list.AddEllipse(in m, Square(c, r * 0.16f), Tinted(Steel, tint));
                list.AddEllipse(in m, Square(c + new Vector2(-r * 0.3f, r * 0.34f), r * 0.12f), Tinted(BrandPalette.WithAlpha(Color.White, 0.55f), tint));
                break;
            case UNLIMITED_LIFE:
                Heart(list, in m, c + new Vector2(0f, r * 0.1f), r * 0.85f, tint);
                var loop = r * 0.22f;
                var middle = c + new Vector2(0f, r * 0.05f);
                // The rings sit 0.187 r either side of the middle with a radius of 0.22 r, so they
                // overlap and read as one loop. Their holes are not cut out but painted over the
                // cream in the heart's red, so they must come after it and keep its colour.
                list.AddEllipse(in m, Square(middle + new Vector2(-loop * 0.85f, 0f), loop), Tinted(BrandPalette.CREAM, tint));
                list.AddEllipse(in m, Square(middle + new Vector2(loop * 0.85f, 0f), loop), Tinted(BrandPalette.CREAM, tint));
                list.AddEllipse(in m, Square(middle + new Vector2(-loop * 0.85f, 0f), loop * 0.5f), Tinted(HeartRed, tint));
                list.AddEllipse(in m, Square(middle + new Vector2(loop * 0.85f, 0f), loop * 0.5f), Tinted(HeartRed, tint));
                break;
            case CHEST_1:
                Chest(list, in m, c, r, Wood, WoodDark, CoinRim, tint);
                break;
            case CHEST_2:
                Chest(list, in m, c, r, Silver, SteelDark, Steel, tint);
                break;
            case CHEST_3:
                Chest(list, in m, c, r, Violet, BrandPalette.WINE, BrandPalette.GOLD, tint);
                break;
        }
    }

    private static void Coin(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        // The shadow is a disc of the same size moved down by 0.12 r, so only a thin crescent
        // shows below the rim.
        list.AddEllipse(in m, Square(c + new Vector2(0f, -r * 0.12f), r), Tinted(BrandPalette.SHADOW, tint));
        list.AddEllipse(in m, Square(c, r), Tinted(CoinRim, tint));
        list.AddEllipse(in m, Square(c, r * 0.8f), Tinted(BrandPalette.GOLD, tint));
        list.AddStar(in m, c, r * 0.45f, r * 0.2f, 5, 90f, Tinted(BrandPalette.CREAM, tint));
    }

    private static void Heart(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        var lobe = r * 0.5f;
        var red = Tinted(HeartRed, tint);
        list.AddEllipse(in m, Square(c + new Vector2(-lobe * 0.95f, lobe * 0.45f), lobe), red);
        list.AddEllipse(in m, Square(c + new Vector2(lobe * 0.95f, lobe * 0.45f), lobe), red);
        // The top corners lie almost on the outer edges of the lobes: at a height of 0.3 r a lobe
        // reaches about 0.969 r sideways, against 0.97 r here. Moving the lobes or the corners
        // alone would leave a notch or a spur in the outline.
        list.AddTriangle(in m, c + new Vector2(-r * 0.97f, r * 0.3f), c + new Vector2(r * 0.97f, r * 0.3f), c + new Vector2(0f, -r), red);
    }

    // A chest seen from the front: the body with its planks, the domed lid, two bands and the lock plate.
    private static void Chest(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color body, Color dark, Color band, Color tint)
    {
        var w = r * 1.7f;
        var bodyRect = new Rect(c.X - w / 2f, c.Y - r * 0.8f, w, r * 0.95f);
        list.AddRoundedRect(in m, new Rect(bodyRect.X, bodyRect.Y - r * 0.08f, bodyRect.Width, bodyRect.Height), r * 0.12f, Tinted(BrandPalette.SHADOW, tint));
        list.AddRoundedRect(in m, bodyRect, r * 0.1f, Tinted(body, tint));
        // The lid starts at 0.1 r while the body ends at 0.15 r, and this overlap keeps a gap from
        // opening between their rounded corners.
        var lid = new Rect(c.X - w / 2f, c.Y + r * 0.1f, w, r * 0.6f);
        list.AddRoundedRect(in m, lid, r * 0.28f, Tinted(dark, tint));
        // The dark lid shows as an outline because the body colour is inset by 0.06 r on each
        // side, which takes 0.12 r off the width and height.
        list.AddRoundedRect(in m, new Rect(lid.X + r * 0.06f, lid.Y + r * 0.06f, lid.Width - r * 0.12f, lid.Height - r * 0.12f), r * 0.24f, Tinted(body, tint));
        list.AddRect(in m, new Rect(bodyRect.X, c.Y - r * 0.33f, bodyRect.Width, r * 0.06f), Tinted(dark, tint));
        // Runs for -1 and 1, giving a left and a right band from the bottom of the body to the top
        // of the lid. They follow the plank line and the lid so that they cross both.
        for (var side = -1; side <= 1; side += 2)
        {
            list.AddRect(in m, new Rect(c.X + side * 0.55f * r - r * 0.1f, bodyRect.Y, r * 0.2f, lid.YMax - bodyRect.Y), Tinted(band, tint));
        }
        list.AddRoundedRect(in m, new Rect(c.X - r * 0.18f, c.Y - r * 0.2f, r * 0.36f, r * 0.44f), r * 0.06f, Tinted(band, tint));
        list.AddEllipse(in m, Square(c + new Vector2(0f, r * 0.04f), r * 0.07f), Tinted(dark, tint));
    }

    /// <summary>
    /// Each colour goes through here so that the caller's tint, its fade included, reaches the
    /// whole picture.
    /// </summary>
    private static Color Tinted(Color color, Color tint) => Host.Ui.Graphic.Multiply(color, tint);

    /// <summary>
    /// Turns a centre and radius into a corner and size: centre (10, 10) with radius 3 gives corner
    /// (7, 7) and size 6.
    /// </summary>
    private static Rect Square(Vector2 center, float radius) => new(center - new Vector2(radius), new Vector2(radius * 2f));
}
