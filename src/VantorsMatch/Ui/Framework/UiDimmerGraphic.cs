using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The dimmer's dark layer: its rectangle in its colour, less the holes of the active cut-out pieces directly under
/// <see cref="CutoutContainer"/> (the same pieces that let the pointer through). The holes' triangles are worked out
/// again only when a piece appears, goes, moves or changes size.
/// </summary>
public sealed class UiDimmerGraphic : Graphic
{
    /// <summary>Segments of each rounded corner.</summary>
    public const int ARC_SEGMENTS = 8;

    private readonly DimmerMaskGeometry _mask = new();
    private readonly List<PieceState> _built = new();
    private readonly List<PieceState> _current = new();
    private Rect _builtArea;
    private bool _hasBuilt;

    public RectTransform? CutoutContainer { get; set; }

    /// <summary>Holes in the last drawn layer (a fillet counts once per triangle of its fan).</summary>
    internal int HoleCount => _mask.HoleCount;

    /// <summary>The dark triangles of the last drawn layer, in the graphic's own space.</summary>
    internal IReadOnlyList<Vector2> DarkTriangles => _mask.Triangles;

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0)
        {
            return;
        }
        Refresh(context.Rect);
        var matrix = context.Matrix;
        var triangles = _mask.Triangles;
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            list.AddTriangle(in matrix, triangles[i], triangles[i + 1], triangles[i + 2], color);
        }
    }

    // The canvas keeps a graphic's triangles until it says they changed; pieces come and go beneath it without a word.
    protected override void Update()
    {
        CollectPieces();
        if (!_hasBuilt || !SameAsBuilt())
        {
            SetVerticesDirty();
        }
    }

    /// <summary>Brings the triangles up to date with the pieces.</summary>
    internal void Refresh(Rect area)
    {
        CollectPieces();
        if (_hasBuilt && area.Equals(_builtArea) && SameAsBuilt())
        {
            return;
        }
        _built.Clear();
        _built.AddRange(_current);
        _builtArea = area;
        _hasBuilt = true;
        _mask.Clear();
        foreach (var piece in _built)
        {
            AddHoles(piece);
        }
        _mask.Build(area);
    }

    private void CollectPieces()
    {
        _current.Clear();
        if (CutoutContainer is not { IsDestroyed: false } container
            || !Matrix4x4.Invert(RectTransform.LocalToWorldMatrix, out var worldToLocal))
        {
            return;
        }
        var transform = container.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy || child.GetComponent<UiDimmerCutout>() is not { } cutout
                || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            _current.Add(new PieceState(rect.LocalToWorldMatrix * worldToLocal, rect.Rect, cutout.Shape, cutout.CornerRadiusRatio));
        }
    }

    private bool SameAsBuilt()
    {
        if (_current.Count != _built.Count)
        {
            return false;
        }
        for (var i = 0; i < _current.Count; i++)
        {
            if (!_current[i].Equals(_built[i]))
            {
                return false;
            }
        }
        return true;
    }

    private void AddHoles(PieceState piece)
    {
        var r = piece.Rect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }
        var radius = MathF.Min(r.Width, r.Height) * Math.Clamp(piece.CornerRadiusRatio, 0f, 0.5f);
        switch (piece.Shape)
        {
            case DimmerCutoutShape.Rectangle:
                _mask.BeginHole();
                Add(piece, new Vector2(r.XMin, r.YMin));
                Add(piece, new Vector2(r.XMin, r.YMax));
                Add(piece, new Vector2(r.XMax, r.YMax));
                Add(piece, new Vector2(r.XMax, r.YMin));
                break;
            case DimmerCutoutShape.RoundedRectangle:
                _mask.BeginHole();
                Arc(piece, new Vector2(r.XMin + radius, r.YMin + radius), radius, 180f);
                Arc(piece, new Vector2(r.XMax - radius, r.YMin + radius), radius, 270f);
                Arc(piece, new Vector2(r.XMax - radius, r.YMax - radius), radius, 0f);
                Arc(piece, new Vector2(r.XMin + radius, r.YMax - radius), radius, 90f);
                break;
            default:
                // The fillet is no convex shape, but every triangle from the corner to two neighbouring arc points is.
                var corner = new Vector2(r.XMin, r.YMax);
                var center = new Vector2(r.XMin + radius, r.YMax - radius);
                for (var s = 0; s < ARC_SEGMENTS; s++)
                {
                    _mask.BeginHole();
                    Add(piece, corner);
                    Add(piece, center + radius * Direction(180f - 90f * s / ARC_SEGMENTS));
                    Add(piece, center + radius * Direction(180f - 90f * (s + 1) / ARC_SEGMENTS));
                }
                break;
        }
    }

    // A quarter circle counter-clockwise from the given angle (the corners taken counter-clockwise from the lower left).
    private void Arc(PieceState piece, Vector2 center, float radius, float fromDegrees)
    {
        for (var s = 0; s <= ARC_SEGMENTS; s++)
        {
            Add(piece, center + radius * Direction(fromDegrees + 90f * s / ARC_SEGMENTS));
        }
    }

    private void Add(PieceState piece, Vector2 local)
    {
        var point = Vector3.Transform(new Vector3(local, 0f), piece.ToDimmer);
        _mask.AddPoint(new Vector2(point.X, point.Y));
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * HostMath.DEG_TO_RAD;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private readonly record struct PieceState(Matrix4x4 ToDimmer, Rect Rect, DimmerCutoutShape Shape, float CornerRadiusRatio);
}
