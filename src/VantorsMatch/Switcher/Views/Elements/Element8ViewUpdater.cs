/*
 * Keeps a map of the occupied cells, a light value per cell corner and the list of registered
 * views, all indexed or looked up by board coordinates. Views add and remove themselves, which
 * only updates the map and marks the component dirty; the next Update computes the light and hands
 * map and light to each view's SetState. Init must come first, because it sizes both grids and
 * empties the list.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board's Element8 patches: which cells hold one, the corner light across each patch, and one recomputation of
/// every view in the frame after any change (the component is enabled only until then). It also plays the exit of
/// an Element8 cell when a tile falls out from under it.
/// </summary>
public sealed class Element8ViewUpdater : Component
{
    private const float MIN_DIRECTION = 0.00001f;

    private readonly List<Element8View> _element8Views = new();
    private int[,] _element8Map = new int[0, 0];
    private Vector4[,] _lightMap = new Vector4[0, 0];

    public Point BoardSize { get; private set; }

    public bool Dirty { get; private set; }

    /// <summary>Recomputations run, for tests and the benchmark.</summary>
    public int Refreshes { get; private set; }

    public IReadOnlyList<Element8View> Views => _element8Views;

    /// <summary>Once per level, before any tile view exists.</summary>
    public void Init(Point size)
    {
        BoardSize = size;
        InitArrays();
    }

    public Point GetBoardSize() => BoardSize;

    /// <summary>
    /// The view's coordinate must already be final: it picks the map cell here, and removal reads
    /// it again to clear that cell.
    /// </summary>
    public void AddElement8View(Element8View view)
    {
        _element8Views.Add(view);
        Set(view.GetCoord(), 1);
        MarkDirty();
    }

    public void RemoveElement8View(Element8View view)
    {
        Set(view.GetCoord(), 0);
        _element8Views.Remove(view);
        MarkDirty();
    }

    /// <summary>
    /// Coordinates off the board count as empty, so the lighting can ask for neighbours beyond an
    /// edge without checks of its own.
    /// </summary>
    public bool IsElement8(int x, int y) => x >= 0 && y >= 0 && x < BoardSize.x && y < BoardSize.y && _element8Map[x, y] == 1;

    /// <summary>The light at a cell's top-left, top-right, bottom-left and bottom-right corner.</summary>
    public Vector4 LightAt(int x, int y) => _lightMap[x, y];

    public Element8View? GetStartdustViewAtCoord(Point coord)
    {
        foreach (var view in _element8Views)
        {
            if (view.GetCoord() == coord)
            {
                return view;
            }
        }
        return null;
    }

    /// <param name="fallingDir">The tile's falling direction, in view orientation (y up).</param>
    public void TileViewCoverStatusChanged(BaseTileView tileView, Point fallingDir, bool wasCovered, bool isCovered)
    {
        ArgumentNullException.ThrowIfNull(tileView);
        // Only the change from covered to uncovered plays the exit.
        if (!wasCovered || isCovered)
        {
            return;
        }
        var view = GetStartdustViewAtCoord(Element8View.WorldPosToGridCoord(tileView.Transform.Position, BoardSize));
        if (view == null || (fallingDir.x == 0 && fallingDir.y == 0))
        {
            return;
        }
        var dir = new Vector3(fallingDir.x, fallingDir.y, 0f);
        // Only the direction counts, not the distance fallen: (0, -2) becomes (0, -1, 0).
        view.PlayExitEffect(dir.Length() < MIN_DIRECTION ? Vector3.Zero : Vector3.Normalize(dir));
    }

    public void RefreshElement8Views()
    {
        CalculateLighting();
        foreach (var view in _element8Views)
        {
            var c = view.GetCoord();
            // A view off the board has no entry in the light map, so it gets zero light instead of
            // an index out of range.
            view.SetState(_element8Map, InBoard(c) ? _lightMap[c.x, c.y] : Vector4.Zero);
        }
        Refreshes++;
    }

    /// <summary>
    /// Rows run downwards and cells left to right, because each cell continues from the light of
    /// its left and upper neighbours, which must be computed in the same pass. A lone cell gets (4,
    /// 3, 2, 1); one to its right starts from that 3 and gets (3, 2, 1, 0), one below starts from
    /// the 2 and gets (2, 1, 0, -1).
    /// </summary>
    public void CalculateLighting()
    {
        for (var y = 0; y < BoardSize.y; y++)
        {
            for (var x = 0; x < BoardSize.x; x++)
            {
                if (!IsElement8(x, y))
                {
                    continue;
                }
                var left = IsElement8(x - 1, y);
                var up = IsElement8(x, y - 1);
                if (!left && !up)
                {
                    _lightMap[x, y] = new Vector4(4f, 3f, 2f, 1f);
                    continue;
                }
                var d = 0f;
                if (left)
                {
                    d = _lightMap[x - 1, y].Y;
                }
                if (up)
                {
                    // With both neighbours present the brighter value wins, and is written back to
                    // them below so that the shared corners match and no seam shows.
                    d = MathF.Max(d, _lightMap[x, y - 1].Z);
                }
                if (left)
                {
                    ref var l = ref _lightMap[x - 1, y];
                    l.Y = d;
                    l.W = d - 2f;
                }
                if (up)
                {
                    ref var u = ref _lightMap[x, y - 1];
                    u.Z = d;
                    u.W = d - 1f;
                    if (IsElement8(x + 1, y - 1))
                    {
                        // The upper-right cell touches this same corner with its bottom left, so
                        // it has to take the new value too.
                        _lightMap[x + 1, y - 1].Z = u.W;
                    }
                }
                _lightMap[x, y] = new Vector4(d, d - 1f, d - 2f, d - 3f);
            }
        }
    }

    protected override void Update()
    {
        if (Dirty)
        {
            RefreshElement8Views();
            Dirty = false;
        }
        // Nothing runs per frame from here until MarkDirty enables the component again.
        Enabled = false;
    }

    private void InitArrays()
    {
        _element8Map = new int[BoardSize.x, BoardSize.y];
        _lightMap = new Vector4[BoardSize.x, BoardSize.y];
        _element8Views.Clear();
    }

    private void MarkDirty()
    {
        Dirty = true;
        Enabled = true;
    }

    /// <summary>
    /// Off-board coordinates are ignored, so such a view can be listed without ever being marked in
    /// the map.
    /// </summary>
    private void Set(Point c, int value)
    {
        if (InBoard(c))
        {
            _element8Map[c.x, c.y] = value;
        }
    }

    private bool InBoard(Point c) => c.x >= 0 && c.y >= 0 && c.x < BoardSize.x && c.y < BoardSize.y;
}
