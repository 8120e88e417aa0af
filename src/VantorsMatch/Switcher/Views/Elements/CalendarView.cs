/*
 * Builds the calendar's layout from its cells and then counts it down. Setup must run before
 * SetData: it stores and measures the cells and keeps the converter, and SetData uses them to
 * place the pieces, choose the meshes for the colour and write the starting number. From then on
 * SetHp drives the view, lowering Hp by one per call and refreshing clip, sound, digits and punch.
 * The units digit and the positioning transform can move during the countdown, so Awake records
 * their resting places and SetData restores them, which lets one instance be used again.
 */
using System.Numerics;
using Host.Meshes;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The wall calendar over a rectangle of cells: a header of its colour with a hook hole, a torn page edge per column,
/// paper corners, edges and middle stretched to the rectangle, the colour's icon and a one- or two-digit count of
/// the colour tiles still needed. Each piece that lands counts it down, punches it and plays its clip.
/// </summary>
public class CalendarView : ColorCollectorView
{
    public const int HEALTH_SINGLE_DIGIT = 9;
    public const float TOP_PAPER_Y_OFFSET = 0.12f;
    public const float TORN_PAGES_Y_OFFSET = 0.46f;
    public const float TORN_PAGES_Z_OFFSET = 0.014f;
    public const float HOOK_HOLE_Z_OFFSET = 0.17f;
    public const float MATCHABLE_TEXT_X_OFFSET = 0.2f;

    private readonly List<Point> _coords = new();
    private IViewPositionConverter? _viewPositionConverter;
    /// <summary>
    /// Resting places taken in Awake, before the one-digit layout moves anything.
    /// </summary>
    private Vector3 _positioningRest;
    private Vector3 _unitsRest;

    public MeshFilter? TopLeftHeader { get; set; }

    public MeshFilter? TopMidHeader { get; set; }

    public MeshFilter? TopRightHeader { get; set; }

    public MeshFilter? HookHole { get; set; }

    /// <summary>The last entry is the edge of the last column.</summary>
    public List<Transform> TornPagesTransform { get; set; } = new();

    public Transform? BotRightCornerTransform { get; set; }

    public Transform? BotLeftCornerTransform { get; set; }

    public Transform? BotMidTransform { get; set; }

    public Transform? TopLeftPaperCornerTransform { get; set; }

    public Transform? TopMidPaperCornerTransform { get; set; }

    public Transform? TopRightPaperCornerTransform { get; set; }

    public Transform? MidLeftPaperCornerTransform { get; set; }

    public Transform? MidRightPaperCornerTransform { get; set; }

    public Transform? MidPaperCornerTransform { get; set; }

    /// <summary>The colour icon's mesh per colour.</summary>
    public IReadOnlyList<Mesh> Meshes { get; set; } = [];

    public MeshFilter? MatchableColor { get; set; }

    public Transform? MatchablePositioningTransform { get; set; }

    public PunchObjectAnimation? PunchObjectAnimation { get; set; }

    public Transform? CalendarTransform { get; set; }

    /// <summary>The digits 0 to 9.</summary>
    public IReadOnlyList<Mesh> MeshNumbers { get; set; } = [];

    /// <summary>Entry 0 the units digit (the only one in the one-digit layout), entry 1 the tens digit.</summary>
    public List<MeshFilter> MeshNumbersSingleDigit { get; set; } = new();

    public CalendarAnimation? CalendarAnimation { get; set; }

    public List<HeaderMesh> HeaderMeshes { get; set; } = new();

    /// <summary>The calendar's width in cells.</summary>
    public int RowCount { get; private set; }

    /// <summary>The calendar's height in cells.</summary>
    public int ColCount { get; private set; }

    public IReadOnlyList<Point> Coords => _coords;

    public void Setup(IReadOnlyList<Point> coords, IViewPositionConverter viewPositionConverter)
    {
        ArgumentNullException.ThrowIfNull(coords);
        _coords.Clear();
        // Copied, so the sort leaves the caller's list alone. SetupView reads the first and last
        // sorted cells as opposite corners.
        _coords.AddRange(coords);
        _coords.Sort();
        _viewPositionConverter = viewPositionConverter;
        RowCount = 0;
        ColCount = 0;
        if (_coords.Count == 0)
        {
            return;
        }
        var first = _coords[0];
        foreach (var cell in _coords)
        {
            // Counts the cells sharing the first cell's y and x, which gives both sides of a
            // filled rectangle: six cells, 3 wide and 2 high, give RowCount 3 and ColCount 2.
            RowCount += cell.y == first.y ? 1 : 0;
            ColCount += cell.x == first.x ? 1 : 0;
        }
    }

    /// <summary>The mean x and y of the cells.</summary>
    public Vector2 GetMiddlePos()
    {
        if (_coords.Count == 0)
        {
            // With no cells the view's own coordinate stands in, which also avoids a division by
            // zero below.
            return new Vector2(Coord.x, Coord.y);
        }
        var sum = Vector2.Zero;
        foreach (var coord in _coords)
        {
            sum += new Vector2(coord.x, coord.y);
        }
        return sum / _coords.Count;
    }

    protected override void Awake()
    {
        _positioningRest = MatchablePositioningTransform?.LocalPosition ?? Vector3.Zero;
        _unitsRest = MeshNumbersSingleDigit.Count > 0 ? MeshNumbersSingleDigit[0].Transform.LocalPosition : Vector3.Zero;
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        // Back to the resting layout first, because UpdateText can hide the tens digit and move
        // the units but does not undo either.
        ResetNumberLayout(hp);
        SetupView();
        // A colour without an entry gives null, which clears the four header meshes; an icon index
        // outside the list leaves the icon as it was.
        var header = HeaderMeshes.Find(h => h.Color == color);
        SetMesh(HookHole, header?.HookHoleMesh);
        SetMesh(TopLeftHeader, header?.LeftSideMesh);
        SetMesh(TopMidHeader, header?.MiddleMesh);
        SetMesh(TopRightHeader, header?.RightSideMesh);
        if (MatchableColor != null && color >= 0 && color < Meshes.Count)
        {
            MatchableColor.SharedMesh = Meshes[color];
        }
        UpdateText();
    }

    public override Vector2 GetColorCollectorTarget()
    {
        var position = MatchableColor?.Transform.Position ?? Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>One collected tile arrived; the values are not used, the shown count simply goes down by one.</summary>
    public override void SetHp(int colorTileHp, bool animate)
    {
        // Lowered before anything else, since the choice of clip and the digits both read the new
        // value: from 1 it goes to 0 and the destroy clip plays.
        Hp--;
        if (Hp > 0)
        {
            CalendarAnimation?.PlayClip(CalendarAnimation.DamageAnimationClip);
        }
        else
        {
            CalendarAnimation?.PlayClip(CalendarAnimation.DestroyAnimationClip);
        }
        PlaySoundAtPos(Settings.SoundWhenDamaged);
        UpdateText();
        PunchObjectAnimation?.DoAnimation();
    }

    public static Vector3 ClampVector3(Vector3 vector, Vector3 minVector, Vector3 maxVector) => Vector3.Clamp(vector, minVector, maxVector);

    /// <summary>The digits shown, tens first (-1 for a hidden holder), for tests and the window checks.</summary>
    public (int Tens, int Units) ShownDigits()
    {
        var units = MeshNumbersSingleDigit.Count > 0 ? DigitOf(MeshNumbersSingleDigit[0]) : -1;
        var tens = MeshNumbersSingleDigit.Count > 1 && MeshNumbersSingleDigit[1].GameObject.ActiveSelf ? DigitOf(MeshNumbersSingleDigit[1]) : -1;
        return (tens, units);
    }

    /// <summary>
    /// Finds the digit by comparing mesh references; a mesh outside MeshNumbers gives -1.
    /// </summary>
    private int DigitOf(MeshFilter holder)
    {
        for (var i = 0; i < MeshNumbers.Count; i++)
        {
            if (ReferenceEquals(MeshNumbers[i], holder.SharedMesh))
            {
                return i;
            }
        }
        return -1;
    }

    private void SetupView()
    {
        // Without cells and a converter there are no corners to measure from, so the pieces keep
        // their places.
        if (_viewPositionConverter == null || _coords.Count == 0)
        {
            return;
        }
        var tl = ViewPos(_coords[0]);
        var br = ViewPos(_coords[^1]);
        var midX = (tl.X + br.X) / 2f;
        // A calendar one cell wide has no middle: its pieces shrink to nothing rather than turn inside out.
        var stretch = Math.Max(RowCount - 2, 0);

        // The corner pieces take one column each and the middle pieces fill the rest: a calendar 4
        // wide has a stretch of 2, centred on midX.
        Place(TopLeftHeader?.Transform, tl.X, tl.Y);
        Place(TopRightHeader?.Transform, br.X, tl.Y);
        Place(TopMidHeader?.Transform, midX, tl.Y);
        if (HookHole != null && TopMidHeader != null)
        {
            // Read after the middle header has been placed, so the hole follows its new place and
            // differs only in depth.
            var mid = TopMidHeader.Transform.LocalPosition;
            HookHole.Transform.LocalPosition = new Vector3(mid.X, mid.Y, -HOOK_HOLE_Z_OFFSET);
        }
        Scale(TopMidHeader?.Transform, new Vector3(stretch, 1f, 1f));

        var headerLeft = TopLeftHeader?.Transform.LocalPosition ?? Vector3.Zero;
        // The columns before the last take entries from the start of the list, one unit apart:
        // width 4 uses entries 0 to 2, and the list's last entry goes to offset 3. With width 1
        // the loop does not run and only the last entry is placed.
        for (var i = 0; i <= RowCount - 2 && i < TornPagesTransform.Count; i++)
        {
            TornPagesTransform[i].LocalPosition = new Vector3(headerLeft.X + i, headerLeft.Y - TORN_PAGES_Y_OFFSET, -TORN_PAGES_Z_OFFSET);
            TornPagesTransform[i].GameObject.SetActive(true);
        }
        if (TornPagesTransform.Count > 0)
        {
            var last = TornPagesTransform[^1];
            last.LocalPosition = new Vector3(headerLeft.X + RowCount - 1, headerLeft.Y - TORN_PAGES_Y_OFFSET, -TORN_PAGES_Z_OFFSET);
            last.GameObject.SetActive(true);
        }

        var topPaperY = tl.Y - TOP_PAPER_Y_OFFSET;
        Place(TopLeftPaperCornerTransform, tl.X, topPaperY);
        Place(TopMidPaperCornerTransform, midX, topPaperY);
        Place(TopRightPaperCornerTransform, br.X, topPaperY);
        Scale(TopMidPaperCornerTransform, new Vector3(stretch, 0.75f, 1f));

        Place(BotRightCornerTransform, br.X, br.Y);
        Place(BotLeftCornerTransform, tl.X, br.Y);
        Place(BotMidTransform, midX, br.Y);
        Scale(BotMidTransform, new Vector3(stretch, 1f, 1f));

        // The side and middle paper fills the rows between the top and bottom ones, and there are
        // none at a height of 1 or 2.
        var showMiddle = ColCount > 2;
        MidLeftPaperCornerTransform?.GameObject.SetActive(showMiddle);
        MidRightPaperCornerTransform?.GameObject.SetActive(showMiddle);
        MidPaperCornerTransform?.GameObject.SetActive(showMiddle);
        if (showMiddle)
        {
            var midY = (tl.Y + br.Y) / 2f;
            Place(MidLeftPaperCornerTransform, tl.X, midY);
            Place(MidRightPaperCornerTransform, br.X, midY);
            Scale(MidLeftPaperCornerTransform, new Vector3(1f, ColCount - 2, 1f));
            // (ColCount > 2 here, so these never turn inside out.)
            Scale(MidRightPaperCornerTransform, new Vector3(1f, ColCount - 2, 1f));
            Scale(MidPaperCornerTransform, new Vector3(stretch, ColCount - 2, 1f));
        }

        // The shorter side sets the size, a quarter per cell within 0.5 to 1: 3 by 5 gives 0.75, 2
        // by 2 gives 0.5 and 6 by 6 stops at 1.
        var s = Math.Clamp(Math.Min(ColCount, RowCount) * 0.25f, 0.5f, 1f);
        Scale(MatchablePositioningTransform, new Vector3(s, s, 1f));
    }

    // A reused calendar starts from the two-digit layout its last use may have left for the one-digit one.
    private void ResetNumberLayout(int hp)
    {
        if (MatchablePositioningTransform != null)
        {
            MatchablePositioningTransform.LocalPosition = _positioningRest;
        }
        if (MeshNumbersSingleDigit.Count >= 2)
        {
            MeshNumbersSingleDigit[0].Transform.LocalPosition = _unitsRest;
            MeshNumbersSingleDigit[1].GameObject.SetActive(hp > HEALTH_SINGLE_DIGIT);
        }
    }

    private void UpdateText()
    {
        // Both holders and all ten digit meshes are needed, since the code below indexes them
        // without further checks.
        if (MeshNumbersSingleDigit.Count < 2 || MeshNumbers.Count < 10)
        {
            return;
        }
        var units = MeshNumbersSingleDigit[0];
        var tens = MeshNumbersSingleDigit[1];
        // Reached when the count drops from 10 to 9, or starts at 9: the tens digit goes and the
        // rest shifts to the one-digit place. Later counts leave that layout as it is.
        if (Hp == HEALTH_SINGLE_DIGIT)
        {
            if (MatchablePositioningTransform != null)
            {
                var p = MatchablePositioningTransform.LocalPosition;
                MatchablePositioningTransform.LocalPosition = new Vector3(MATCHABLE_TEXT_X_OFFSET, p.Y, p.Z);
            }
            var u = units.Transform.LocalPosition;
            units.Transform.LocalPosition = new Vector3(MATCHABLE_TEXT_X_OFFSET, u.Y, u.Z);
            tens.GameObject.SetActive(false);
        }
        if (Hp > HEALTH_SINGLE_DIGIT)
        {
            // A count of 47 shows 4 and 7. The tens index stops at 9, so that a count of 100 or
            // more stays inside the list.
            tens.SharedMesh = MeshNumbers[Math.Min(Hp / 10, 9)];
            units.SharedMesh = MeshNumbers[Hp % 10];
        }
        else
        {
            // Held at 0, since a further SetHp can take Hp below it and a negative index would
            // throw.
            units.SharedMesh = MeshNumbers[Math.Max(Hp, 0)];
        }
    }

    private Vector3 ViewPos(Point cell)
    {
        // The converter's position is taken as local to the parent and turned outward through it;
        // without a parent it is used as given. The converter is set here, as SetupView returns
        // early without it.
        var local = _viewPositionConverter!.CoordToViewPos(cell);
        return Transform.Parent?.TransformPoint(local) ?? local;
    }

    // ((w - P) . R, (w - P) . U, 0): P the calendar plane's position, R its right axis, U the view's up axis.
    private void Place(Transform? piece, float x, float y)
    {
        if (piece == null)
        {
            return;
        }
        var plane = CalendarTransform ?? Transform;
        // Measures in x and y only, from the calendar plane's position, then projects on the two
        // axes: with plane and view unturned and the plane at (3, 2), the point (5, 1) gives local
        // (2, -1). The piece keeps its own depth.
        var d = new Vector3(x, y, 0f) - plane.Position;
        d.Z = 0f;
        var right = plane.Right;
        var up = Transform.Up;
        piece.LocalPosition = new Vector3(Vector3.Dot(d, new Vector3(right.X, right.Y, 0f)), Vector3.Dot(d, new Vector3(up.X, up.Y, 0f)), piece.LocalPosition.Z);
    }

    private static void Scale(Transform? piece, Vector3 scale)
    {
        if (piece != null)
        {
            piece.LocalScale = scale;
        }
    }

    private static void SetMesh(MeshFilter? holder, Mesh? mesh)
    {
        if (holder != null)
        {
            holder.SharedMesh = mesh;
        }
    }

    /// <summary>The header's look for one colour.</summary>
    public sealed record HeaderMesh(int Color, Mesh? LeftSideMesh, Mesh? RightSideMesh, Mesh? MiddleMesh, Mesh? HookHoleMesh);
}
