/*
 * Maps string keys to painter methods and draws the picture a key names out of simple shapes.
 * Build fills the table once, when the type is initialised; each entry pairs a painter with a
 * variant number, so that one method can serve a family of pictures. Draw looks the key up and
 * hands the painter the matrix, rectangle, tint and variant. Painters keep no state: they measure
 * from the rectangle's centre in fractions of its half side, with y growing upwards, and paint
 * back to front, so reordering their calls changes the picture.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The game's pictures drawn by code, by key: the boosters (with their soft "_Blur" glow), the avatars, the sign-in
/// states and the Pimblet who reports them, the win-streak parts, the objective marks and the reward chest.
/// </summary>
public static class PictureArt
{
    /// <summary>
    /// A prefix, completed by a name from the list in Build: "Boosters/Hammer", or
    /// "Boosters/Hammer_Blur" with the suffix for its glow.
    /// </summary>
    public const string BOOSTERS = "Boosters/";
    public const string BLUR_SUFFIX = "_Blur";
    /// <summary>
    /// The avatar's number follows directly, from "Avatars/Avatar0" to "Avatars/Avatar5".
    /// </summary>
    public const string AVATARS = "Avatars/Avatar";
    public const string SIGN_IN_SUCCESS = "SignIn/Success";
    public const string SIGN_IN_FAILED = "SignIn/Failed";
    public const string SIGN_IN_NO_INTERNET = "SignIn/NoInternet";
    public const string PIMBLET_WAVING = "Pimblet/Waving";
    public const string PIMBLET_HAPPY = "Pimblet/Happy";
    public const string PIMBLET_WORRIED = "Pimblet/Worried";
    public const string TICK = "Marks/Tick";
    public const string CROSS = "Marks/Cross";
    public const string CHEST = "Rewards/Chest";
    public const string SPINNER = "Marks/Spinner";
    public const string LOCK = "Marks/Lock";
    public const string HOUSINGS = "Housings/";
    /// <summary>
    /// Completed by a direction from 0 to 3, which Arrow turns into an angle.
    /// </summary>
    public const string BUBBLE_ARROWS = "Bubbles/Arrow";
    /// <summary>
    /// Bounds the avatar keys that Build registers; a key with a higher number is unknown to
    /// Contains and draws nothing.
    /// </summary>
    public const int AVATAR_COUNT = 6;

    /// <summary>The settings switches' icons: "Settings/Music", "Settings/MusicOff" and so on for Sound, Hints and Haptics.</summary>
    public const string SETTINGS = "Settings/";

    /// <summary>The icon of a new thing to come, for an element without a drawing of its own.</summary>
    public const string FEATURE_STAR = "element/new";

    /// <summary>
    /// The shape all painters share, so the table can hold them side by side. What the variant
    /// means is each painter's own affair: a booster's type, a mood, a level, a direction or a
    /// state.
    /// </summary>
    private delegate void Painter(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int variant);

    private static readonly Color Steel = new(150, 160, 176, 255);
    private static readonly Color SteelDark = new(70, 78, 96, 255);
    private static readonly Color Flame = new(255, 120, 40, 255);
    private static readonly Color Leaf = new(116, 198, 92, 255);
    private static readonly Color Sky = new(78, 168, 236, 255);
    private static readonly Color Berry = new(236, 74, 84, 255);

    /// <summary>
    /// Only read after Build returns, so lookups need no lock.
    /// </summary>
    private static readonly Dictionary<string, (Painter Paint, int Variant)> Pictures = Build();

    /// <summary>
    /// Accepts null, so callers can ask about an unset key; the match is ordinal and therefore
    /// case-sensitive.
    /// </summary>
    public static bool Contains(string? key) => key != null && Pictures.ContainsKey(key);

    /// <summary>
    /// An unknown key draws nothing, but a null one makes the dictionary lookup throw, so callers
    /// rule null out first, as Contains does.
    /// </summary>
    public static void Draw(DrawList list, in Matrix4x4 matrix, Rect rect, string key, Color tint)
    {
        if (Pictures.TryGetValue(key, out var picture))
        {
            picture.Paint(list, in matrix, rect, tint, picture.Variant);
        }
    }

    /// <summary>
    /// The positions in the name lists below are the variant numbers the painters switch on.
    /// Reordering a list, or inserting into its middle, gives names the wrong drawing; add new
    /// names at the end together with their case.
    /// </summary>
    private static Dictionary<string, (Painter, int)> Build()
    {
        var pictures = new Dictionary<string, (Painter, int)>(StringComparer.Ordinal);
        string[] boosters = ["VerticalBlast", "HorizontalBlast", "Shuffle", "Hammer", "LineBlast", "Bomb", "Vantors"];
        for (var i = 0; i < boosters.Length; i++)
        {
            // Types count from 1, matching BoosterPicture's cases: "VerticalBlast" is 1, "Hammer"
            // is 4 and "Vantors", at 7, takes the default.
            pictures[BOOSTERS + boosters[i]] = (BoosterPicture, i + 1);
            pictures[BOOSTERS + boosters[i] + BLUR_SUFFIX] = (Glow, i + 1);
        }
        for (var i = 0; i < AVATAR_COUNT; i++)
        {
            pictures[AVATARS + i.ToString(CultureInfo.InvariantCulture)] = (Avatar, i);
        }
        pictures[SIGN_IN_SUCCESS] = (Badge, 0);
        pictures[SIGN_IN_FAILED] = (Badge, 1);
        pictures[SIGN_IN_NO_INTERNET] = (Badge, 2);
        // The marks reuse the sign-in badges: the tick is the success picture and the cross the
        // failed one.
        pictures[TICK] = (Badge, 0);
        pictures[CROSS] = (Badge, 1);
        pictures[LOCK] = (Lock, 0);
        pictures[SPINNER] = (Spinner, 0);
        pictures[PIMBLET_WAVING] = (Pimblet, 0);
        pictures[PIMBLET_HAPPY] = (Pimblet, 1);
        pictures[PIMBLET_WORRIED] = (Pimblet, 2);
        pictures[CHEST] = (Chest, 0);
        for (var i = 0; i < 4; i++)
        {
            pictures[BUBBLE_ARROWS + i.ToString(CultureInfo.InvariantCulture)] = (Arrow, i);
        }
        string[] housings = ["Locked", "Empty", "Available", "Selected", "TimeLimited"];
        for (var i = 0; i < housings.Length; i++)
        {
            pictures[HOUSINGS + housings[i]] = (Housing, i);
        }
        // Levels run from 0 to 3 inclusive, giving keys such as "streak/2/progress".
        for (var level = 0; level <= 3; level++)
        {
            var prefix = "streak/" + level.ToString(CultureInfo.InvariantCulture) + "/";
            pictures[prefix + "snake"] = (StreakSnake, level);
            pictures[prefix + "progress"] = (StreakProgress, level);
            pictures[prefix + "reward"] = (StreakReward, level);
        }
        string[] settings = ["Music", "Sound", "Hints", "Haptics"];
        for (var i = 0; i < settings.Length; i++)
        {
            // Packs subject and state into one number, even for on and odd for off: "HintsOff" is
            // 2 * 2 + 1 = 5, which SettingIcon takes apart again.
            pictures[SETTINGS + settings[i]] = (SettingIcon, i * 2);
            pictures[SETTINGS + settings[i] + "Off"] = (SettingIcon, i * 2 + 1);
        }
        // The matchable colours are not contiguous: red is 1 and the others are 5 to 9, so Element
        // lists them case by case. "new" at 0 is the key FEATURE_STAR names.
        string[] elements = ["new", "matchable_red", "floor", "bag", "cover", "matchable_green", "matchable_blue", "matchable_white", "matchable_yellow", "matchable_orange"];
        for (var i = 0; i < elements.Length; i++)
        {
            pictures["element/" + elements[i]] = (Element, i);
        }
        return pictures;
    }

    /// <summary>
    /// Each colour a painter uses goes through here, so the caller's tint and transparency reach
    /// the whole picture.
    /// </summary>
    private static Color Tinted(Color color, Color tint) => Graphic.Multiply(color, tint);

    private static Rect Square(Vector2 center, float radius) => new(center - new Vector2(radius), new Vector2(radius * 2f));

    /// <summary>
    /// Half the shorter side: a rectangle of 200 by 100 gives 50, and the picture fills the middle
    /// square.
    /// </summary>
    private static float Radius(Rect rect) => MathF.Min(rect.Width, rect.Height) * 0.5f;

    /// <summary>
    /// Types are the one-based numbers from Build; 7 and anything unlisted draw the cube.
    /// </summary>
    private static void BoosterPicture(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int type)
    {
        var c = rect.Center;
        var r = Radius(rect);
        switch (type)
        {
            case 1: // vertical blast: a rocket pointing up with its flame
            case 2: // horizontal blast: the same lying down
                var up = type == 1 ? Vector2.UnitY : Vector2.UnitX;
                // Swapping the components gives the perpendicular only because up lies along an
                // axis: (0, 1) becomes (1, 0) and the reverse. A slanted rocket would need a true
                // rotation.
                var side = new Vector2(up.Y, up.X);
                list.AddLine(in m, c - up * r * 0.55f, c + up * r * 0.45f, r * 0.42f, Tinted(Steel, tint));
                // The nose's base is 0.21 r to either side, half the body's width of 0.42 r, so
                // the two meet flush.
                list.AddTriangle(in m, c + up * r * 0.45f + side * r * 0.21f, c + up * r * 0.45f - side * r * 0.21f, c + up * r * 0.9f, Tinted(Berry, tint));
                list.AddTriangle(in m, c - up * r * 0.55f + side * r * 0.2f, c - up * r * 0.55f - side * r * 0.2f, c - up * r * 0.95f, Tinted(Flame, tint));
                list.AddEllipse(in m, Square(c + up * r * 0.1f, r * 0.12f), Tinted(Sky, tint));
                break;
            case 3: // shuffle: two arrows chasing round
                // The two sectors start half a turn apart and each covers 0.4 of the circle, which
                // leaves a gap between them for the arrowheads.
                list.AddRadial(in m, Square(c, r * 0.8f), 0.4f, 20f, true, Tinted(Leaf, tint));
                list.AddRadial(in m, Square(c, r * 0.8f), 0.4f, 200f, true, Tinted(Sky, tint));
                // Covers the middle of both sectors, leaving only a band from 0.5 r to 0.8 r that
                // reads as a pair of curved arrows.
                list.AddEllipse(in m, Square(c, r * 0.5f), Tinted(BrandPalette.NIGHT, tint));
                list.AddRegularPolygon(in m, c + new Vector2(r * 0.62f, -r * 0.15f), r * 0.25f, 3, 270f, Tinted(Leaf, tint));
                list.AddRegularPolygon(in m, c + new Vector2(-r * 0.62f, r * 0.15f), r * 0.25f, 3, 90f, Tinted(Sky, tint));
                break;
            case 4: // hammer
                list.AddLine(in m, c + new Vector2(-r * 0.55f, -r * 0.75f), c + new Vector2(r * 0.2f, r * 0.3f), r * 0.2f, Tinted(new Color(176, 112, 60, 255), tint));
                // Drawn after the handle to cover its upper end; the lighter strip that follows is
                // inset 0.07 r from the head's left, right and lower edges.
                list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.25f, r * 0.15f), new Vector2(r * 1.0f, r * 0.55f)), r * 0.1f, Tinted(SteelDark, tint));
                list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.18f, r * 0.22f), new Vector2(r * 0.86f, r * 0.2f)), r * 0.06f, Tinted(Steel, tint));
                break;
            case 5: // line blast: a striped tile
                list.AddRoundedRect(in m, Square(c, r * 0.75f), r * 0.25f, Tinted(Sky, tint));
                for (var i = -1; i <= 1; i++)
                {
                    // Stripes are centred at -0.4 r, 0 and 0.4 r. The top one ends at 0.48 r, just
                    // below where the tile's corners begin to round at 0.5 r, so none sticks out
                    // at a corner.
                    list.AddRect(in m, new Rect(c + new Vector2(-r * 0.7f, i * r * 0.4f - r * 0.08f), new Vector2(r * 1.4f, r * 0.16f)), Tinted(Color.White, tint));
                }
                break;
            case 6: // bomb
                list.AddEllipse(in m, Square(c - new Vector2(0f, r * 0.1f), r * 0.72f), Tinted(SteelDark, tint));
                list.AddEllipse(in m, Square(c + new Vector2(-r * 0.25f, r * 0.15f), r * 0.18f), Tinted(Steel, tint));
                list.AddLine(in m, c + new Vector2(r * 0.35f, r * 0.5f), c + new Vector2(r * 0.6f, r * 0.8f), r * 0.1f, Tinted(new Color(176, 112, 60, 255), tint));
                list.AddStar(in m, c + new Vector2(r * 0.65f, r * 0.85f), r * 0.22f, r * 0.1f, 6, 0f, Tinted(Flame, tint));
                break;
            default: // Vantors: the many-coloured cube
                list.AddRegularPolygon(in m, c, r * 0.9f, 6, 90f, Tinted(BrandPalette.NIGHT, tint));
                for (var i = 0; i < 6; i++)
                {
                    // Six marks at 30, 90, 150 degrees and so on, 60 apart, on a circle of 0.45 r.
                    // The loop indexes TILES directly, so that table must hold at least six
                    // entries.
                    var angle = (30f + 60f * i) * MathF.PI / 180f;
                    var at = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r * 0.45f;
                    TileArt.Shape(list, in m, at, r * 0.2f, TileArt.TILES[i].Shape, Tinted(TileArt.TILES[i].Color, tint));
                }
                list.AddStar(in m, c, r * 0.3f, r * 0.14f, 4, 45f, Tinted(Color.White, tint));
                break;
        }
    }

    /// <summary>
    /// A glow is the same for every booster. The discs shrink from r to 0.4 r while their alpha
    /// climbs from 0.12 to 0.36; as they overlap, the light gathers in the middle and thins out
    /// towards the edge.
    /// </summary>
    private static void Glow(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int type)
    {
        var c = rect.Center;
        var r = Radius(rect);
        for (var i = 0; i < 4; i++)
        {
            list.AddEllipse(in m, Square(c, r * (1f - i * 0.2f)), Tinted(BrandPalette.WithAlpha(BrandPalette.GOLD, 0.12f + 0.08f * i), tint));
        }
    }

    private static void Avatar(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int index)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // The modulo keeps the lookup in range should there be more avatars than tiles; the extra
        // ones would repeat earlier faces.
        var (color, shape) = TileArt.TILES[index % TileArt.TILES.Length];
        // The backdrop is the tile's own colour taken 55 percent towards NIGHT, so the
        // full-coloured shape stands out on it.
        list.AddEllipse(in m, Square(c, r), Tinted(BrandPalette.Lerp(color, BrandPalette.NIGHT, 0.55f), tint));
        TileArt.Shape(list, in m, c - new Vector2(0f, r * 0.05f), r * 0.72f, shape, Tinted(color, tint));
        var eye = r * 0.12f;
        list.AddEllipse(in m, Square(c + new Vector2(-r * 0.24f, r * 0.12f), eye), Tinted(Color.White, tint));
        list.AddEllipse(in m, Square(c + new Vector2(r * 0.24f, r * 0.12f), eye), Tinted(Color.White, tint));
        // Both pupils are shifted by the same 0.02 r right and down from their eyes, so the face
        // looks one way instead of squinting.
        list.AddEllipse(in m, Square(c + new Vector2(-r * 0.22f, r * 0.1f), eye * 0.5f), Tinted(BrandPalette.NIGHT, tint));
        list.AddEllipse(in m, Square(c + new Vector2(r * 0.26f, r * 0.1f), eye * 0.5f), Tinted(BrandPalette.NIGHT, tint));
        list.AddLine(in m, c + new Vector2(-r * 0.2f, -r * 0.22f), c + new Vector2(r * 0.2f, -r * 0.22f), r * 0.07f, Tinted(BrandPalette.NIGHT, tint));
    }

    private static void Badge(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int kind)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // 0 is success, 1 failure and the rest no connection; the switch below must agree with
        // this one on the numbers.
        var face = kind switch { 0 => Leaf, 1 => Berry, _ => Steel };
        list.AddEllipse(in m, Square(c, r), Tinted(BrandPalette.Lerp(face, BrandPalette.NIGHT, 0.35f), tint));
        list.AddEllipse(in m, Square(c, r * 0.86f), Tinted(face, tint));
        var white = Tinted(Color.White, tint);
        var stroke = r * 0.2f;
        switch (kind)
        {
            case 0:
                list.AddLine(in m, c + new Vector2(-r * 0.45f, 0f), c + new Vector2(-r * 0.1f, -r * 0.35f), stroke, white);
                // Begins at -0.17 r, a little left of where the short stroke ends at -0.1 r, so
                // the thick strokes overlap and the corner of the tick has no notch.
                list.AddLine(in m, c + new Vector2(-r * 0.17f, -r * 0.35f), c + new Vector2(r * 0.5f, r * 0.38f), stroke, white);
                break;
            case 1:
                list.AddLine(in m, c + new Vector2(-r * 0.4f, -r * 0.4f), c + new Vector2(r * 0.4f, r * 0.4f), stroke, white);
                list.AddLine(in m, c + new Vector2(-r * 0.4f, r * 0.4f), c + new Vector2(r * 0.4f, -r * 0.4f), stroke, white);
                break;
            default:
                // A signal fan with a stroke through it.
                list.AddRadial(in m, Square(c - new Vector2(0f, r * 0.35f), r * 0.75f), 0.25f, 45f, false, white);
                // Painted in the face's colour to cut the fan down to an arc between 0.42 r and
                // 0.75 r. It must come after the fan and before the dot, which shares its centre
                // and would be covered.
                list.AddEllipse(in m, Square(c - new Vector2(0f, r * 0.35f), r * 0.42f), Tinted(face, tint));
                list.AddEllipse(in m, Square(c - new Vector2(0f, r * 0.35f), r * 0.14f), white);
                list.AddLine(in m, c + new Vector2(-r * 0.5f, r * 0.5f), c + new Vector2(r * 0.5f, -r * 0.5f), stroke * 0.7f, Tinted(Berry, tint));
                break;
        }
    }

    // A switch's subject in white on the switch's colour; off, it is greyed and struck through.
    private static void SettingIcon(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int variant)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // Undoes Build's packing: variant 5 leaves remainder 1, so off, and 5 / 2 gives subject 2,
        // the hints.
        var off = variant % 2 == 1;
        var ink = Tinted(off ? Steel : Color.White, tint);
        var stroke = r * 0.14f;
        switch (variant / 2)
        {
            case 0: // music: two joined notes
                list.AddEllipse(in m, Square(c + new Vector2(-r * 0.42f, -r * 0.45f), r * 0.22f), ink);
                list.AddEllipse(in m, Square(c + new Vector2(r * 0.38f, -r * 0.3f), r * 0.22f), ink);
                // The stems stand 0.2 r right of each note's centre, just inside the head's radius
                // of 0.22 r, so they touch it; the thicker beam then joins their tops.
                list.AddLine(in m, c + new Vector2(-r * 0.22f, -r * 0.45f), c + new Vector2(-r * 0.22f, r * 0.55f), stroke, ink);
                list.AddLine(in m, c + new Vector2(r * 0.58f, -r * 0.3f), c + new Vector2(r * 0.58f, r * 0.7f), stroke, ink);
                list.AddLine(in m, c + new Vector2(-r * 0.22f, r * 0.55f), c + new Vector2(r * 0.58f, r * 0.7f), stroke * 1.6f, ink);
                break;
            case 1: // sound: a speaker with its waves
                list.AddRect(in m, new Rect(c + new Vector2(-r * 0.7f, -r * 0.22f), new Vector2(r * 0.3f, r * 0.44f)), ink);
                // The cone's tip lies at -0.45 r, inside the box that ends at -0.4 r, so the two
                // read as one speaker.
                list.AddTriangle(in m, c + new Vector2(-r * 0.45f, 0f), c + new Vector2(0f, r * 0.55f), c + new Vector2(0f, -r * 0.55f), ink);
                list.AddLine(in m, c + new Vector2(r * 0.25f, r * 0.3f), c + new Vector2(r * 0.35f, -r * 0.3f), stroke * 0.8f, ink);
                list.AddLine(in m, c + new Vector2(r * 0.5f, r * 0.55f), c + new Vector2(r * 0.65f, -r * 0.55f), stroke * 0.8f, ink);
                break;
            case 2: // hints: a light bulb
                list.AddEllipse(in m, Square(c + new Vector2(0f, r * 0.18f), r * 0.48f), ink);
                // The socket's top at -0.28 r reaches just into the bulb, whose lowest point is
                // -0.3 r.
                list.AddRect(in m, new Rect(c + new Vector2(-r * 0.22f, -r * 0.7f), new Vector2(r * 0.44f, r * 0.42f)), ink);
                break;
            default: // haptics: a phone between two buzzes
                list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.28f, -r * 0.6f), new Vector2(r * 0.56f, r * 1.2f)), r * 0.1f, ink);
                list.AddLine(in m, c + new Vector2(-r * 0.5f, r * 0.35f), c + new Vector2(-r * 0.5f, -r * 0.35f), stroke * 0.8f, ink);
                list.AddLine(in m, c + new Vector2(r * 0.5f, r * 0.35f), c + new Vector2(r * 0.5f, -r * 0.35f), stroke * 0.8f, ink);
                break;
        }
        if (off)
        {
            // Comes last so that the stroke crosses the finished icon, whichever subject was
            // drawn.
            list.AddLine(in m, c + new Vector2(-r * 0.75f, r * 0.75f), c + new Vector2(r * 0.75f, -r * 0.75f), stroke, Tinted(Berry, tint));
        }
    }

    // The board elements the unlock track names: a tile of the board with the element's mark on it.
    private static void Element(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int kind)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // The plate is shared by all kinds and goes first, as the marks lie on top of it.
        list.AddRoundedRect(in m, Square(c, r), r * 0.25f, Tinted(BrandPalette.Lerp(Sky, BrandPalette.NIGHT, 0.55f), tint));
        switch (kind)
        {
            case 1: // a matchable: a rounded gem in its colour
            case 5:
            case 6:
            case 7:
            case 8:
            case 9:
                // A new matchable needs both a case label above and a colour here; without the
                // colour it falls to the last arm and looks like the orange one, 9.
                var gem = kind switch { 1 => Berry, 5 => Leaf, 6 => Sky, 7 => new Color(236, 236, 246, 255), 8 => BrandPalette.GOLD, _ => Flame };
                list.AddRegularPolygon(in m, c, r * 0.62f, 6, 30f, Tinted(gem, tint));
                list.AddEllipse(in m, Square(c + new Vector2(-r * 0.2f, r * 0.2f), r * 0.14f), Tinted(Color.White, tint));
                break;
            case 2: // a floor tile: the cell's plate with its seams
                list.AddRoundedRect(in m, Square(c, r * 0.72f), r * 0.12f, Tinted(Steel, tint));
                list.AddLine(in m, c - new Vector2(r * 0.72f, 0f), c + new Vector2(r * 0.72f, 0f), r * 0.06f, Tinted(SteelDark, tint));
                list.AddLine(in m, c - new Vector2(0f, r * 0.72f), c + new Vector2(0f, r * 0.72f), r * 0.06f, Tinted(SteelDark, tint));
                break;
            case 3: // a school bag with its flap
                list.AddRoundedRect(in m, new Rect(c - new Vector2(r * 0.55f, r * 0.6f), new Vector2(r * 1.1f, r * 1.05f)), r * 0.2f, Tinted(Flame, tint));
                // The flap ends at the same height as the bag, 0.45 r, and covers only its upper
                // part, down to 0.05 r.
                list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.55f, r * 0.05f), new Vector2(r * 1.1f, r * 0.4f)), r * 0.15f, Tinted(BrandPalette.GOLD, tint));
                list.AddLine(in m, c + new Vector2(-r * 0.25f, r * 0.45f), c + new Vector2(r * 0.25f, r * 0.45f), r * 0.1f, Tinted(SteelDark, tint));
                break;
            case 4: // a cover: a lattice over the cell
                for (var i = -1; i <= 1; i++)
                {
                    // One offset serves both directions: -0.42 r, 0 and 0.42 r give three upright
                    // and three level bars.
                    var d = i * r * 0.42f;
                    list.AddLine(in m, c + new Vector2(d, -r * 0.75f), c + new Vector2(d, r * 0.75f), r * 0.12f, Tinted(Leaf, tint));
                    list.AddLine(in m, c + new Vector2(-r * 0.75f, d), c + new Vector2(r * 0.75f, d), r * 0.12f, Tinted(Leaf, tint));
                }
                break;
            // Kind 0, the "new" entry, arrives here, as would a name added to the list without a
            // case.
            default: // something new: a star
                list.AddStar(in m, c, r * 0.7f, r * 0.3f, 5, 90f, Tinted(BrandPalette.GOLD, tint));
                break;
        }
    }

    // Eight dots fading round a ring: turned in steps, it reads as waiting.
    private static void Spinner(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int variant)
    {
        var c = rect.Center;
        var r = Radius(rect);
        for (var i = 0; i < 8; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees. From first to last dot
            // the radius falls from 0.2 r to 0.116 r and the alpha from 1 to 0.23. The picture
            // itself is still; any turning comes from outside.
            var angle = (90f - 45f * i) * MathF.PI / 180f;
            var at = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r * 0.72f;
            list.AddEllipse(in m, Square(at, r * (0.2f - i * 0.012f)), Tinted(BrandPalette.WithAlpha(BrandPalette.GOLD, 1f - i * 0.11f), tint));
        }
    }

    private static void Lock(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int variant)
    {
        var c = rect.Center;
        var r = Radius(rect);
        list.AddRadial(in m, Square(c + new Vector2(0f, r * 0.2f), r * 0.5f), 0.5f, 0f, false, Tinted(Steel, tint));
        // Hollows the half disc into a shackle 0.18 r thick. The lower half of this dark disc is
        // hidden by the body, whose top edge runs through its centre, so the body has to follow.
        list.AddEllipse(in m, Square(c + new Vector2(0f, r * 0.2f), r * 0.32f), Tinted(BrandPalette.NIGHT, tint));
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.6f, -r * 0.75f), new Vector2(r * 1.2f, r * 0.95f)), r * 0.15f, Tinted(BrandPalette.GOLD, tint));
        list.AddEllipse(in m, Square(c + new Vector2(0f, -r * 0.3f), r * 0.13f), Tinted(BrandPalette.NIGHT, tint));
    }

    // The Pimblet, the game's little builder robot: waving, cheering or worried.
    private static void Pimblet(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int mood)
    {
        var c = rect.Center;
        var r = Radius(rect);
        var body = Tinted(BrandPalette.AMBER, tint);
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.45f, -r * 0.9f), new Vector2(r * 0.9f, r * 0.8f)), r * 0.2f, body);
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.55f, -r * 0.1f), new Vector2(r * 1.1f, r * 0.8f)), r * 0.3f, Tinted(Steel, tint));
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.42f, r * 0.02f), new Vector2(r * 0.84f, r * 0.56f)), r * 0.22f, Tinted(BrandPalette.NIGHT, tint));
        list.AddLine(in m, c + new Vector2(0f, r * 0.7f), c + new Vector2(0f, r * 0.9f), r * 0.06f, Tinted(SteelDark, tint));
        list.AddEllipse(in m, Square(c + new Vector2(0f, r * 0.92f), r * 0.08f), Tinted(Berry, tint));
        // Moods are 0 waving, 1 happy and 2 worried. Worry lowers the eyes by 0.06 r, flattens the
        // mouth and drops the arm on the right.
        var eyeY = mood == 2 ? r * 0.26f : r * 0.32f;
        list.AddEllipse(in m, Square(c + new Vector2(-r * 0.18f, eyeY), r * 0.08f), Tinted(Sky, tint));
        list.AddEllipse(in m, Square(c + new Vector2(r * 0.18f, eyeY), r * 0.08f), Tinted(Sky, tint));
        if (mood == 2)
        {
            list.AddLine(in m, c + new Vector2(-r * 0.15f, r * 0.12f), c + new Vector2(r * 0.15f, r * 0.12f), r * 0.05f, Tinted(Sky, tint));
        }
        else
        {
            // The lower half of a disc, flat side up, makes the smile.
            list.AddRadial(in m, Square(c + new Vector2(0f, r * 0.2f), r * 0.14f), 0.5f, 180f, false, Tinted(Sky, tint));
        }
        var armY = mood == 2 ? -r * 0.7f : r * 0.5f;
        list.AddLine(in m, c + new Vector2(r * 0.45f, -r * 0.5f), c + new Vector2(r * 0.85f, armY), r * 0.1f, body);
        // Only the happy mood lifts this arm, so waving has one arm up, happy both and worried
        // none.
        list.AddLine(in m, c + new Vector2(-r * 0.45f, -r * 0.5f), c + new Vector2(-r * 0.85f, mood == 1 ? r * 0.5f : -r * 0.8f), r * 0.1f, body);
    }

    private static void Chest(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int variant)
    {
        var c = rect.Center;
        var r = Radius(rect);
        var wood = Tinted(new Color(150, 84, 44, 255), tint);
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.85f, -r * 0.7f), new Vector2(r * 1.7f, r * 0.95f)), r * 0.1f, wood);
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.85f, r * 0.15f), new Vector2(r * 1.7f, r * 0.5f)), r * 0.25f, Tinted(new Color(182, 104, 56, 255), tint));
        // Spans 0.1 r to 0.22 r, over the line where the lid, starting at 0.15 r, overlaps the
        // box; the clasp then goes over the band.
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.85f, r * 0.1f), new Vector2(r * 1.7f, r * 0.12f)), Tinted(BrandPalette.GOLD, tint));
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.15f, -r * 0.15f), new Vector2(r * 0.3f, r * 0.4f)), r * 0.06f, Tinted(BrandPalette.GOLD, tint));
    }

    // The round housing of a booster button, its rim coloured by state.
    private static void Housing(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int state)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // The numbers follow the housings list: 0 locked, 1 empty, 2 available, 3 selected, 4
        // time-limited. Available has no arm of its own and takes the gold default.
        var rim = state switch { 0 => Steel, 1 => BrandPalette.CREAM, 3 => Leaf, 4 => Sky, _ => BrandPalette.GOLD };
        // As large as the whole housing but set 0.06 r lower, so a thin crescent shows beneath the
        // smaller rim.
        list.AddEllipse(in m, Square(c - new Vector2(0f, r * 0.06f), r), Tinted(BrandPalette.SHADOW, tint));
        list.AddEllipse(in m, Square(c, r * 0.96f), Tinted(rim, tint));
        // A locked housing mixes in only a tenth of WINE instead of half, which leaves its face
        // darker than the others.
        list.AddEllipse(in m, Square(c, r * 0.84f), Tinted(BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, state == 0 ? 0.1f : 0.5f), tint));
        list.AddEllipse(in m, Square(c + new Vector2(0f, r * 0.35f), r * 0.5f), Tinted(BrandPalette.WithAlpha(Color.White, 0.08f), tint));
    }

    // A speech bubble's arrow in the bubble's cream, pointing down, right, up or left.
    private static void Arrow(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int direction)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // Direction 0 gives 270 degrees, down; 1 gives 360, right; 2 gives 450, the same as 90,
        // up; 3 gives 540, the same as 180, left.
        var angle = (270f + 90f * direction) * MathF.PI / 180f;
        var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The tip direction turned a quarter, so the base stays square to it in all four
        // directions.
        var side = new Vector2(-tip.Y, tip.X);
        list.AddTriangle(in m, c - tip * r + side * r, c - tip * r - side * r, c + tip * r, Tinted(BrandPalette.CREAM, tint));
    }

    private static void StreakSnake(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int level)
    {
        var c = rect.Center;
        var r = Radius(rect);
        for (var i = 0; i < 4; i++)
        {
            // The comparison is inclusive, so level 0 already lights one bead and level 3 all
            // four.
            var color = i <= level ? TileArt.TILES[i].Color : Steel;
            // Beads are 0.4 r apart with a radius of 0.26 r, so neighbours overlap into one body;
            // the sine lifts and lowers them into a wave.
            list.AddEllipse(in m, Square(c + new Vector2(-r * 0.6f + i * r * 0.4f, MathF.Sin(i * 1.4f) * r * 0.2f), r * 0.26f), Tinted(color, tint));
        }
    }

    private static void StreakProgress(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int level)
    {
        var c = rect.Center;
        var r = Radius(rect);
        list.AddRoundedRect(in m, new Rect(c - new Vector2(r * 0.95f, r * 0.25f), new Vector2(r * 1.9f, r * 0.5f)), r * 0.25f, Tinted(BrandPalette.NIGHT, tint));
        // An empty bar is skipped, since its fill would have no width.
        if (level > 0)
        {
            // The width is worked out in floating point, so thirds are not cut off: level 2 gives
            // 1.2 r and level 3 the full 1.8 r, inside the trough's 1.9 r.
            list.AddRoundedRect(in m, new Rect(c - new Vector2(r * 0.9f, r * 0.2f), new Vector2(r * 1.8f * level / 3f, r * 0.4f)), r * 0.2f, Tinted(BrandPalette.GOLD, tint));
        }
    }

    private static void StreakReward(DrawList list, in Matrix4x4 m, Rect rect, Color tint, int level)
    {
        var c = rect.Center;
        var r = Radius(rect);
        // The points grow from 0.6 r at level 0 to 0.9 r at level 3 while the inner radius stays
        // at 0.3 r, so the star gets sharper as well as bigger; grey marks level 0.
        list.AddStar(in m, c, r * (0.6f + 0.1f * level), r * 0.3f, 5, 90f, Tinted(level == 0 ? Steel : BrandPalette.GOLD, tint));
    }
}
