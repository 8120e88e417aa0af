using System.Globalization;
using System.Numerics;
using System.Text;
using Host.Drawing;
using Host.Loop;
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using TestSupport;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>
/// Every tile look of the board, and every colour of each colour-coded element, in a cell of its own on one board in
/// the window (kept as "element-looks-board.png"), as a player without colour vision sees them: in greyscale, no two
/// cells may look alike. Two cells look alike when they draw the same lines, the edges between their lights and darks,
/// as two kinds told apart by hue alone do: a brighter or darker hue draws the same line, only fainter or stronger.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ElementLooksWindowTests
{
    private const int COLUMNS = 9;
    private const int ROWS = 7;
    private const float EDGE_FLOOR = 12f;
    private const float EDGE_SHARE = 0.2f;
    private const float FAINT_SHARE = 0.3f;

    /// <summary>
    /// The least difference two cells must show, in cell widths of line that one cell has and the other lacks. Kinds
    /// told apart by hue alone (the bricks, pieces, keys and plates of one outline each, before they took their
    /// colours' shapes) measured at most 0.08.
    /// </summary>
    private const float MIN_DIFFERENCE = 0.1f;

    private static readonly LevelDataReader Reader = new(new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer());

    private static readonly TileViewType[] Colored = [TileViewType.Element5Red, TileViewType.Element5Green, TileViewType.Element5Blue, TileViewType.Element5White, TileViewType.Element5Yellow, TileViewType.Element5Orange];

    [WindowFact]
    public void EveryKindAndEveryColourOfAColourCodedKindReadsApartFromEveryOtherInGreyscale()
    {
        var cells = Kinds();
        Assert.True(cells.Count <= COLUMNS * ROWS);
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-element-looks-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        FramePixels empty;
        FramePixels board;
        var rects = new List<(int X0, int Y0, int X1, int Y1)>();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Loop.AddDrawer(capture);
            host.Open();
            using var scene = new BoardScene(host, Reader.Read(Level(), "Looks"), 540, 960, hintsOn: false);
            scene.RunUntil(() => !scene.View.IsPlayingIntro, 600);
            foreach (var id in scene.View.TileViews.Keys.ToList())
            {
                scene.View.DestroyTile(id, false);
            }
            host.RunFrames(10);
            capture.CaptureNext("element-looks-empty.png");
            host.RunFrames(2);
            empty = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");

            var converter = scene.View.GetViewPositionConverter();
            for (var i = 0; i < cells.Count; i++)
            {
                var coord = new Point(i % COLUMNS, i / COLUMNS);
                var (type, color, hp, hpPerColor) = cells[i];
                var id = 10_000 + i;
                if (type == TileViewType.Element15)
                {
                    scene.View.CreateCalendar(id, color, hp, coord, [coord], type, Quaternion.Identity);
                }
                else if (hpPerColor != null)
                {
                    scene.View.CreateMultiColoredTile(id, hpPerColor, coord, type, converter.CoordToViewPos(coord), Quaternion.Identity, animate: false);
                }
                else
                {
                    scene.View.CreateTile(id, coord, color, hp, type, converter.CoordToViewPos(coord), Quaternion.Identity, animate: false, introAnimation: false,
                        type == TileViewType.Element17 ? [coord] : null);
                }
                var camera = scene.View.Camera;
                var centre = converter.CoordToViewPos(coord);
                var low = camera.WorldToScreenPoint(centre - new Vector3(0.45f, 0.45f, 0f));
                var high = camera.WorldToScreenPoint(centre + new Vector3(0.45f, 0.45f, 0f));
                rects.Add(((int)low.X, camera.PixelHeight - (int)high.Y, (int)high.X, camera.PixelHeight - (int)low.Y));
            }
            host.RunFrames(40);
            // The looks at rest: an Element11 piece now and then snaps its jaw open, stretched, which is not its look.
            var pieces = new List<VantorsMatch.Switcher.Views.Elements.Element11Piece>();
            scene.View.GameObject.GetComponentsInChildren(pieces);
            foreach (var piece in pieces)
            {
                piece.SetTiming(interval: float.MaxValue, delay: float.MaxValue);
                piece.PlayIdle();
            }
            host.RunFrames(2);
            capture.CaptureNext("element-looks-board.png");
            host.RunFrames(2);
            board = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var looks = rects.Select(rect => Look(empty, board, rect)).ToList();
        var alike = new StringBuilder();
        for (var a = 0; a < looks.Count; a++)
        {
            Assert.True(looks[a].Drawn > looks[a].Width * looks[a].Height / 20, $"{Name(cells[a])} shows nothing on its cell");
            for (var b = a + 1; b < looks.Count; b++)
            {
                var difference = Difference(looks[a], looks[b]);
                if (difference < MIN_DIFFERENCE)
                {
                    alike.Append(CultureInfo.InvariantCulture, $"{Name(cells[a])} and {Name(cells[b])} ({difference:0.000}); ");
                }
            }
        }
        Assert.True(alike.Length == 0, "alike in greyscale: " + alike);
    }

    // Every look, each colour-coded element once per colour, with the hit points a level would start it with.
    private static List<(TileViewType Type, int Color, int Hp, int[]? HpPerColor)> Kinds()
    {
        var kinds = new List<(TileViewType, int, int, int[]?)>();
        for (var color = 0; color < 6; color++)
        {
            kinds.Add((TileViewType.Matchable, color, 1, null));
        }
        foreach (var special in new[] { TileViewType.VerticalRocket, TileViewType.HorizontalRocket, TileViewType.Bomb, TileViewType.SecondWaveBomb, TileViewType.Ufo, TileViewType.Vantors, TileViewType.UfoSpawner })
        {
            kinds.Add((special, -1, 1, null));
        }
        for (var color = 0; color < 6; color++)
        {
            kinds.Add((Colored[color], color, 1, null));
            kinds.Add((TileViewType.Element11, -1, 2, OneColour(color)));
            kinds.Add((TileViewType.Element22, -1, 2, OneColour(color)));
            kinds.Add((TileViewType.Element25Up, color, 9, null));
            kinds.Add((TileViewType.Element15, color, 5, null));
        }
        (TileViewType, int)[] blockers =
        [
            (TileViewType.Element1, 2), (TileViewType.Element2, 2), (TileViewType.Element3, 1), (TileViewType.Element4, 3), (TileViewType.Element6, 1),
            (TileViewType.Element7, 5), (TileViewType.Element8, 1), (TileViewType.Element9, 2), (TileViewType.Element10, 1), (TileViewType.Element12, 3),
            (TileViewType.Element13, 3), (TileViewType.Element14, 3), (TileViewType.Element16, 1), (TileViewType.Element17, 1), (TileViewType.Element18, 2),
            (TileViewType.Element19, 2), (TileViewType.Element20, 1), (TileViewType.Element21, 3), (TileViewType.Element23, 1), (TileViewType.Element24, 3),
        ];
        foreach (var (type, hp) in blockers)
        {
            kinds.Add((type, -1, hp, null));
        }
        return kinds;
    }

    private static int[] OneColour(int color)
    {
        var hp = new int[6];
        hp[color] = 2;
        return hp;
    }

    private static string Name((TileViewType Type, int Color, int Hp, int[]? HpPerColor) cell)
    {
        var color = cell.HpPerColor != null ? Array.FindIndex(cell.HpPerColor, hp => hp > 0) : cell.Color;
        return color >= 0 ? $"{cell.Type} ({(SharedModel.Switcher.SwitcherColor)color})" : cell.Type.ToString();
    }

    // A board of plain matchables, which the test clears before it lays its own views out.
    private static string Level()
    {
        var count = COLUMNS * ROWS;
        var cells = string.Join(", ", Enumerable.Range(0, count).Select(i => i < COLUMNS ? "{\"cellSpawner\": {\"IsSpawner\": true}}" : "{}"));
        var empty = string.Join(", ", Enumerable.Repeat("null", count));
        var tiles = string.Join(", ", Enumerable.Range(0, count).Select(i => "{\"color\": " + (i * 7 / 3 % 4).ToString(CultureInfo.InvariantCulture) + ", \"archetype\": 1}"));
        return "{\"SpawnerSettings\": [{\"tileData\": {\"color\": 0, \"archetype\": 1}}, {\"tileData\": {\"color\": 1, \"archetype\": 1}}, {\"tileData\": {\"color\": 2, \"archetype\": 1}}],"
            + "\"MetaData\": {\"ProgressionId\": 1, \"LevelOrdinal\": 999, \"Version\": 1, \"MappingId\": 1},"
            + $"\"GridSize\": {{\"x\": {COLUMNS}, \"y\": {ROWS}}}, \"Cells\": [{cells}], \"Objectives\": [{{\"color\": 1}}],"
            + $"\"TileLayers\": [[{empty}], [{tiles}], [{empty}]], \"SwitcherLevelDifficulty\": 1, \"Moves\": 20}}";
    }

    private sealed record CellLook(bool[] Edges, bool[] Faint, int Width, int Height, int Drawn);

    // The cell's lines in greyscale: where its light and dark change sharply, against the sharpest change in the cell,
    // so that a brighter or darker hue of the same drawing leaves the same lines. Drawn counts what differs from the
    // empty board.
    private static CellLook Look(FramePixels empty, FramePixels board, (int X0, int Y0, int X1, int Y1) rect)
    {
        var width = rect.X1 - rect.X0;
        var height = rect.Y1 - rect.Y0;
        var grey = new float[width * height];
        var drawn = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var before = empty.At(rect.X0 + x, rect.Y0 + y);
                var after = board.At(rect.X0 + x, rect.Y0 + y);
                grey[y * width + x] = Luminance(after);
                drawn += Math.Abs(before.R - after.R) + Math.Abs(before.G - after.G) + Math.Abs(before.B - after.B) > 45 ? 1 : 0;
            }
        }
        var gradient = new float[width * height];
        var strongest = 0f;
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var gx = grey[y * width + x + 1] - grey[y * width + x - 1];
                var gy = grey[(y + 1) * width + x] - grey[(y - 1) * width + x];
                var g = MathF.Sqrt(gx * gx + gy * gy);
                gradient[y * width + x] = g;
                strongest = MathF.Max(strongest, g);
            }
        }
        var threshold = MathF.Max(EDGE_FLOOR, strongest * EDGE_SHARE);
        var edges = new bool[width * height];
        var faint = new bool[width * height];
        for (var k = 0; k < edges.Length; k++)
        {
            edges[k] = gradient[k] > threshold;
            faint[k] = gradient[k] > threshold * FAINT_SHARE;
        }
        return new CellLook(edges, faint, width, height, drawn);
    }

    // The share of either cell's lines that the other has nowhere near (within a pixel), not even faintly (a hue of
    // less contrast draws the same line fainter), the larger of the two.
    private static float Difference(CellLook a, CellLook b) => MathF.Max(Unmatched(a, b), Unmatched(b, a));

    private static float Unmatched(CellLook a, CellLook b)
    {
        var width = Math.Min(a.Width, b.Width);
        var height = Math.Min(a.Height, b.Height);
        var lines = 0;
        var unmatched = 0;
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                if (!a.Edges[y * a.Width + x])
                {
                    continue;
                }
                lines++;
                var near = false;
                for (var dy = -1; dy <= 1 && !near; dy++)
                {
                    for (var dx = -1; dx <= 1 && !near; dx++)
                    {
                        near = b.Faint[(y + dy) * b.Width + x + dx];
                    }
                }
                unmatched += near ? 0 : 1;
            }
        }
        return unmatched / (float)width;
    }

    private static float Luminance(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
