/*
 * Turns story data into sprites by drawing plain shapes on an in-memory pixel canvas. Definitions
 * pairs each distinct key with a deferred painter, so listing the assets paints nothing; Memory or
 * Character runs when the asset is asked for, while WorldBadge is called directly with its
 * colours. Each painter makes its own Canvas, draws from back to front and ends in ToSprite, so
 * the order of the drawing calls decides what covers what. Coordinates are pixels with y growing
 * downwards, so a smaller y is higher in the picture.
 */
using Host.Drawing;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The story's pictures, painted by code from the data's keys: each memory picture shows the world's skyline more
/// rebuilt the further its stage ("locked", "stage0", "stage1", "restored"; the world's polaroid is the restored
/// view), and each character is a round figure whose face and arms tell its pose. Painted once, when first loaded.
/// </summary>
public static class StoryArt
{
    public const int PICTURE_WIDTH = 320;
    public const int PICTURE_HEIGHT = 256;
    /// <summary>
    /// The character painter centres on half this width, but its heights and radii are fixed pixel
    /// numbers for a 240 by 300 canvas; changing either size moves or crops the figure instead of
    /// scaling it.
    /// </summary>
    public const int CHARACTER_WIDTH = 240;
    public const int CHARACTER_HEIGHT = 300;
    public const int BADGE_SIZE = 128;

    /// <summary>
    /// Body colours by character id, matched by exact case; an id not listed here is still painted,
    /// in amber.
    /// </summary>
    private static readonly Dictionary<string, Color> CharacterColors = new(StringComparer.Ordinal)
    {
        ["daisy"] = new Color(240, 150, 170, 255),
        ["bram"] = new Color(120, 170, 230, 255),
        ["pip"] = new Color(150, 210, 140, 255),
    };

    /// <summary>An asset for every picture the memories and the conversations name.</summary>
    public static IEnumerable<AssetDefinition> Definitions(AllMemories memories, NarrativeConversationMapSo narrative)
    {
        // This is an iterator, so the null checks run when the caller starts to enumerate, not
        // when it calls the method.
        ArgumentNullException.ThrowIfNull(memories);
        ArgumentNullException.ThrowIfNull(narrative);
        // Shared by both loops, so each key is defined once and the first user of it wins: a
        // memory's key comes before a character's.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var memory in memories.MemoryDatas)
        {
            var data = memory;
            foreach (var key in memory.PictureKeys())
            {
                if (keys.Add(key))
                {
                    var picture = key;
                    yield return AssetDefinition.Of(picture, () => Memory(data, picture));
                }
            }
        }
        foreach (var character in narrative.Characters)
        {
            foreach (NarrativePose pose in Enum.GetValues<NarrativePose>())
            {
                var key = character.GetSprite(pose);
                // A pose with an empty key gets no asset. When two poses of a character share a
                // key, the picture shows the one that comes first in the enum's value order.
                if (key.Length > 0 && keys.Add(key))
                {
                    var id = character.Id;
                    var shown = pose;
                    yield return AssetDefinition.Of(key, () => Character(id, shown, key));
                }
            }
        }
    }

    /// <summary>How many of the eight skyline pieces a picture shows, by its key's last part.</summary>
    public static int BuiltPieces(string key) => key[(key.LastIndexOf('/') + 1)..] switch
    {
        "locked" or "polaroid_locked" => 0,
        "stage0" => 3,
        "stage1" => 6,
        "background" => 0,
        _ => 8,
    };

    public static Sprite Memory(MemoryData memory, string key)
    {
        ArgumentNullException.ThrowIfNull(memory);
        ArgumentNullException.ThrowIfNull(key);
        var canvas = new Canvas(PICTURE_WIDTH, PICTURE_HEIGHT);
        // Only the part after the last slash counts: "a/stage1" gives 6 pieces, and a key with no
        // slash is read whole. A name the switch doesn't list counts as fully rebuilt, with 8.
        var built = BuiltPieces(key);
        var locked = key.EndsWith("locked", StringComparison.Ordinal);
        var sky = locked ? new Color(90, 90, 100, 255) : BrandPalette.Lerp(memory.PatternColor, Color.White, 0.45f);
        var ground = locked ? new Color(70, 70, 78, 255) : memory.StickerColor;
        // The background is only a pattern, so it returns before any sky, ground or skyline is
        // drawn.
        if (key.EndsWith("background", StringComparison.Ordinal))
        {
            for (var y = 0; y < PICTURE_HEIGHT; y++)
            {
                for (var x = 0; x < PICTURE_WIDTH; x++)
                {
                    // Integer division cuts x + y into diagonal bands 18 pixels wide: sums 0 to 17
                    // give band 0 in the pattern colour, 18 to 35 give band 1 in the lighter one,
                    // and so on.
                    canvas.Set(x, y, ((x + y) / 18) % 2 == 0 ? memory.PatternColor : BrandPalette.Lerp(memory.PatternColor, Color.White, 0.25f));
                }
            }
            return canvas.ToSprite(key);
        }
        // Both gradients use the same split, 256 * 0.68 cut to row 174. The sky fills rows 0 to
        // 173 and the ground starts at 174, which leaves neither a gap nor an overlap.
        canvas.VerticalGradient(0, (int)(PICTURE_HEIGHT * 0.68f), sky, BrandPalette.Lerp(sky, Color.White, 0.5f));
        canvas.VerticalGradient((int)(PICTURE_HEIGHT * 0.68f), PICTURE_HEIGHT, ground, BrandPalette.Lerp(ground, Color.Black, 0.3f));
        // The sun appears only in the fully rebuilt view.
        if (built >= 8)
        {
            canvas.Circle(PICTURE_WIDTH * 0.82f, PICTURE_HEIGHT * 0.18f, 22f, new Color(255, 226, 120, 255));
        }
        // About row 179, a little below the horizon at 174, so the pieces stand on the ground and
        // not on its edge.
        var baseline = PICTURE_HEIGHT * 0.7f;
        for (var i = 0; i < 8; i++)
        {
            // Spreads eight centres evenly between margins of 22 pixels: the first is at 22, the
            // second near 61.4 and the last at 298.
            var x = 22f + i * (PICTURE_WIDTH - 44f) / 7f;
            // Pieces are rebuilt from left to right: with 3 built, indexes 0 to 2 stand and 3 to 7
            // are ruins.
            var standing = i < built;
            var tint = standing ? BrandPalette.Lerp(memory.PatternColor, i % 2 == 0 ? BrandPalette.CREAM : memory.StickerColor, 0.45f) : new Color(60, 58, 66, 255);
            // Indexes 1, 4 and 7 are trees and the other five are houses, so the first stage, with
            // 3 pieces, shows house, tree, house.
            if (i % 3 == 1)
            {
                // A tree: broken to a stump until it is rebuilt.
                canvas.Rect(x - 4f, baseline - (standing ? 34f : 14f), 8f, standing ? 34f : 14f, new Color(110, 76, 50, 255));
                if (standing)
                {
                    canvas.Circle(x, baseline - 48f, 20f, BrandPalette.Lerp(memory.StickerColor, new Color(40, 120, 60, 255), 0.5f));
                }
            }
            else
            {
                // A standing house is 46 pixels high at an even index and 62 at an odd one; a ruin
                // is 18 high, with no roof or door.
                var height = standing ? 46f + (i % 2) * 16f : 18f;
                canvas.Rect(x - 16f, baseline - height, 32f, height, tint);
                if (standing)
                {
                    // The roof sits on the wall's top edge, reaches 4 pixels past each side of the
                    // 32-pixel wall and peaks 22 pixels above it.
                    canvas.Triangle(x - 20f, baseline - height, x + 20f, baseline - height, x, baseline - height - 22f, BrandPalette.Lerp(tint, BrandPalette.WINE, 0.55f));
                    canvas.Rect(x - 5f, baseline - 16f, 10f, 16f, BrandPalette.Lerp(tint, Color.Black, 0.45f));
                }
            }
        }
        return canvas.ToSprite(key);
    }

    /// <summary>
    /// The world's badge on the stage bar: a round sky of the world's colour over a little rebuilt skyline in its
    /// silhouette colour, transparent outside the circle.
    /// </summary>
    public static Sprite WorldBadge(Color primary, Color silhouette, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var canvas = new Canvas(BADGE_SIZE, BADGE_SIZE);
        var centre = BADGE_SIZE / 2f;
        // The centre is 64, so the radius is 62 and a two-pixel transparent margin stays around
        // the disc.
        var radius = centre - 2f;
        var top = BrandPalette.Lerp(primary, Color.White, 0.55f);
        var bottom = BrandPalette.Lerp(primary, Color.White, 0.15f);
        for (var y = 0; y < BADGE_SIZE; y++)
        {
            // Dividing by the size less one lets the last row, 127, reach the bottom colour
            // exactly.
            var row = BrandPalette.Lerp(top, bottom, y / (float)(BADGE_SIZE - 1));
            for (var x = 0; x < BADGE_SIZE; x++)
            {
                // Measures from the pixel's middle, which keeps the disc symmetric about 64:
                // columns 0 and 127 lie equally far from it.
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                if (dx * dx + dy * dy <= radius * radius)
                {
                    canvas.Set(x, y, row);
                }
            }
        }
        canvas.Circle(centre + 22f, centre - 26f, 13f, new Color(255, 232, 140, 255));
        // Row 90, from which the houses and the tree are measured upwards. They are drawn without
        // a circle test and stay inside the disc only because their offsets are small enough;
        // check that when moving or enlarging one.
        var ground = centre + 26f;
        var roof = BrandPalette.Lerp(silhouette, BrandPalette.WINE, 0.35f);
        // Two houses and a tree, clipped to the circle by the ground's ellipse below them.
        canvas.Rect(centre - 34f, ground - 30f, 26f, 30f, silhouette);
        canvas.Triangle(centre - 38f, ground - 30f, centre - 4f, ground - 30f, centre - 21f, ground - 48f, roof);
        canvas.Rect(centre + 2f, ground - 20f, 20f, 20f, silhouette);
        canvas.Triangle(centre - 1f, ground - 20f, centre + 25f, ground - 20f, centre + 12f, ground - 34f, roof);
        canvas.Rect(centre + 31f, ground - 18f, 5f, 18f, silhouette);
        canvas.Circle(centre + 33.5f, ground - 26f, 11f, silhouette);
        // Fills the disc from the ground row down in the silhouette colour, repeating the circle
        // test so that the ground doesn't spill into the transparent corners.
        for (var y = (int)ground; y < BADGE_SIZE; y++)
        {
            for (var x = 0; x < BADGE_SIZE; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                if (dx * dx + dy * dy <= radius * radius)
                {
                    canvas.Set(x, y, silhouette);
                }
            }
        }
        return canvas.ToSprite(key);
    }

    public static Sprite Character(string characterId, NarrativePose pose, string key)
    {
        var canvas = new Canvas(CHARACTER_WIDTH, CHARACTER_HEIGHT);
        var body = CharacterColors.TryGetValue(characterId, out var color) ? color : BrandPalette.AMBER;
        var dark = BrandPalette.Lerp(body, Color.Black, 0.45f);
        var cx = CHARACTER_WIDTH / 2f;
        // Added to the x of the head and of every facial feature, so they shift 10 pixels to the
        // right together while the body stays put.
        var tilt = pose == NarrativePose.Wondering ? 10f : 0f;
        // Arms: up when cheering, on the hips when determined, down otherwise.
        var armY = pose == NarrativePose.Cheering ? 120f : 200f;
        // Hands 86 pixels out stay clear of the head, whose radius is 62, even when raised to row
        // 120; at 70 they sit on the body's edge.
        var armReach = pose == NarrativePose.Determined ? 70f : 86f;
        canvas.Circle(cx - armReach, armY, 18f, body);
        canvas.Circle(cx + armReach, armY, 18f, body);
        // Reaches down to row 300, one past the canvas; Set drops that row.
        canvas.Ellipse(cx, 225f, 70f, 75f, body);
        canvas.Ellipse(cx, 235f, 40f, 45f, BrandPalette.Lerp(body, Color.White, 0.4f));
        // Drawn after the body, which it overlaps at the neck, and before the eyes, brows and
        // mouth, which it would otherwise cover.
        canvas.Circle(cx + tilt, 110f, 62f, BrandPalette.Lerp(body, BrandPalette.CREAM, 0.5f));
        var eyeY = 100f;
        var eyeSize = pose == NarrativePose.Wondering ? 10f : 8f;
        canvas.Circle(cx - 22f + tilt, eyeY, eyeSize, BrandPalette.NIGHT);
        canvas.Circle(cx + 22f + tilt, eyeY, eyeSize, BrandPalette.NIGHT);
        if (pose == NarrativePose.Determined)
        {
            // The inner end is lower, 88 against 80, so the brows slope down towards the middle in
            // a frown.
            canvas.Line(cx - 36f + tilt, 80f, cx - 10f + tilt, 88f, 5f, dark);
            canvas.Line(cx + 36f + tilt, 80f, cx + 10f + tilt, 88f, 5f, dark);
        }
        switch (pose)
        {
            case NarrativePose.Gloomy:
                canvas.Arc(cx + tilt, 150f, 20f, false, dark);
                break;
            case NarrativePose.Cheering:
                canvas.Ellipse(cx + tilt, 134f, 20f, 16f, BrandPalette.WINE);
                break;
            case NarrativePose.Wondering:
                canvas.Circle(cx + tilt, 136f, 8f, BrandPalette.WINE);
                break;
            case NarrativePose.Determined:
                canvas.Rect(cx - 16f + tilt, 132f, 32f, 5f, dark);
                break;
            // A pose with no case of its own gets a smile.
            default:
                canvas.Arc(cx + tilt, 124f, 22f, true, dark);
                break;
        }
        return canvas.ToSprite(key);
    }

    /// <summary>A small software raster: top-down pixels, blended over what is there.</summary>
    private sealed class Canvas
    {
        /// <summary>
        /// Stored row by row from the top, with pixel (x, y) at y * Width + x.
        /// </summary>
        private readonly Color[] _pixels;

        public Canvas(int width, int height)
        {
            Width = width;
            Height = height;
            _pixels = new Color[width * height];
        }

        public int Width { get; }

        public int Height { get; }

        public void Set(int x, int y, Color color)
        {
            // Dropping points outside the canvas lets the shapes run over its edges without
            // clipping themselves; without this, x = Width would land on the next row.
            if (x < 0 || y < 0 || x >= Width || y >= Height)
            {
                return;
            }
            ref var pixel = ref _pixels[y * Width + x];
            // An opaque colour, or any colour on an empty pixel, is stored as it is. Otherwise
            // alpha is the share of the new colour: 51 mixes in a fifth of it.
            pixel = color.A == 255 || pixel.A == 0 ? color : BrandPalette.Lerp(pixel, color with { A = 255 }, color.A / 255f);
        }

        public void VerticalGradient(int top, int bottom, Color from, Color to)
        {
            for (var y = top; y < bottom; y++)
            {
                // The bottom row is excluded, so the last one drawn gets exactly the end colour.
                // The minimum of 1 avoids dividing by zero for a single row, which takes the start
                // colour.
                var color = BrandPalette.Lerp(from, to, (y - top) / (float)Math.Max(bottom - top - 1, 1));
                for (var x = 0; x < Width; x++)
                {
                    Set(x, y, color);
                }
            }
        }

        public void Rect(float x, float y, float width, float height, Color color)
        {
            // Both edges are cut to whole pixels and the far one is excluded: a stump from 165.2
            // to 179.2 fills rows 165 to 178.
            for (var py = (int)y; py < (int)(y + height); py++)
            {
                for (var px = (int)x; px < (int)(x + width); px++)
                {
                    Set(px, py, color);
                }
            }
        }

        public void Circle(float cx, float cy, float radius, Color color) => Ellipse(cx, cy, radius, radius, color);

        public void Ellipse(float cx, float cy, float rx, float ry, Color color)
        {
            for (var y = (int)(cy - ry); y <= (int)(cy + ry); y++)
            {
                for (var x = (int)(cx - rx); x <= (int)(cx + rx); x++)
                {
                    var dx = (x - cx) / rx;
                    var dy = (y - cy) / ry;
                    // Dividing by the radii turns the ellipse into a unit circle. A zero radius
                    // draws nothing, as the division gives infinity or NaN and the test fails.
                    if (dx * dx + dy * dy <= 1f)
                    {
                        Set(x, y, color);
                    }
                }
            }
        }

        public void Triangle(float ax, float ay, float bx, float by, float px, float py, Color color)
        {
            var minX = (int)MathF.Min(ax, MathF.Min(bx, px));
            var maxX = (int)MathF.Max(ax, MathF.Max(bx, px));
            var minY = (int)MathF.Min(ay, MathF.Min(by, py));
            var maxY = (int)MathF.Max(ay, MathF.Max(by, py));
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var d1 = Side(x, y, ax, ay, bx, by);
                    var d2 = Side(x, y, bx, by, px, py);
                    var d3 = Side(x, y, px, py, ax, ay);
                    var negative = d1 < 0 || d2 < 0 || d3 < 0;
                    var positive = d1 > 0 || d2 > 0 || d3 > 0;
                    // A point is outside only when it lies on different sides of two edges. The
                    // corners may therefore be given in either turning direction, and points
                    // exactly on an edge are filled.
                    if (!(negative && positive))
                    {
                        Set(x, y, color);
                    }
                }
            }
        }

        public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
        {
            // One step more than the longer axis keeps the stamped circles less than a pixel
            // apart, and a line of no length still has a step to divide by. A brow 26 wide and 8
            // high takes 27 steps.
            var steps = (int)MathF.Max(MathF.Abs(bx - ax), MathF.Abs(by - ay)) + 1;
            for (var i = 0; i <= steps; i++)
            {
                var t = i / (float)steps;
                Circle(ax + (bx - ax) * t, ay + (by - ay) * t, thickness / 2f, color);
            }
        }

        /// <summary>A smile (or, upside down, a frown) under the given centre.</summary>
        public void Arc(float cx, float cy, float radius, bool smile, Color color)
        {
            for (var i = 0; i <= 24; i++)
            {
                // Runs from 27 to 153 degrees in 25 dots, leaving out the flat ends of the half
                // circle.
                var angle = MathF.PI * (0.15f + 0.7f * i / 24f);
                // As y grows downwards, adding the sine makes the middle the lowest point, a
                // smile. The frown subtracts it and moves down by 0.6 of the radius, so its middle
                // lies at cy: with cy 150 and radius 20, the middle is at 150 and the ends near
                // 156.5.
                var y = smile ? cy + MathF.Sin(angle) * radius * 0.6f : cy - MathF.Sin(angle) * radius * 0.6f + radius * 0.6f;
                Circle(cx + MathF.Cos(angle) * radius, y, 3f, color);
            }
        }

        public Sprite ToSprite(string name) => new(ImageTexture.FromPixels(Width, Height, _pixels), name);

        /// <summary>
        /// A cross product whose sign tells on which side of the line through a and b the point
        /// lies; zero means on the line.
        /// </summary>
        private static float Side(float x, float y, float ax, float ay, float bx, float by) => (x - bx) * (ay - by) - (ax - bx) * (y - by);
    }
}
