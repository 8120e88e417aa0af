using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace Host.Ui;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle by anchors (normalised points of the parent:
/// between <see cref="AnchorMin"/> and <see cref="AnchorMax"/>), a <see cref="Pivot"/> (normalised point of its own
/// rectangle), an <see cref="AnchoredPosition"/> (the pivot's offset from the anchors' reference point) and a
/// <see cref="SizeDelta"/> (its size beyond the anchors' span). Units are canvas units, y grows upwards. The
/// object's <see cref="Transform"/> holds the pivot's place (local x and y), so moving the transform, or tweening its
/// local position, moves the rectangle; its z, rotation and scale are the transform's own.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 HALF = new(0.5f, 0.5f);

    private Vector2 _anchorMin = HALF;
    private Vector2 _anchorMax = HALF;
    private Vector2 _pivot = HALF;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;

    private Rect _rect;
    private Vector2 _reference;
    private Vector2 _written;
    private bool _bound;
    private Transform? _boundParent;
    private RectTransform? _parentRect;

    private List<ILayoutElement>? _layoutElements;
    private List<IRaycastFilter>? _raycastFilters;

    private Vector3 _laidOutPosition;
    private Quaternion _laidOutRotation;
    private Vector3 _laidOutScale;
    private Rect _laidOutRect;
    private int _laidOutParts;

    internal Canvas? Canvas { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal Graphic? Graphic { get; private set; }

    internal RectMask? Mask { get; private set; }

    internal Selectable? Selectable { get; private set; }

    internal LayoutGroup? LayoutGroup { get; private set; }

    internal ContentSizeFitter? Fitter { get; private set; }

    internal CachedLayer? Layer { get; private set; }

    internal LayoutElement? LayoutElement { get; private set; }

    internal bool HasLayoutElements => _layoutElements is { Count: > 0 };

    internal bool HasLayoutControllers => LayoutGroup != null || Fitter != null;

    internal List<ILayoutElement>? LayoutElements => _layoutElements;

    internal List<IRaycastFilter>? RaycastFilters => _raycastFilters;

    /// <summary>The rectangle of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    }

    /// <summary>A new UI object under <paramref name="parent"/> (anchored at the parent's centre, 100 x 100).</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Refresh();
        return rect;
    }

    /// <summary>A new UI object under this one.</summary>
    public RectTransform CreateChild(string name) => Create(name, Transform);

    /// <summary>The rectangle of the parent object, if it has one.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            ResolveParent();
            return _parentRect;
        }
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchored;
        }
        set
        {
            Refresh();
            _anchored = value;
            WritePosition();
            MarkLayoutDirty();
        }
    }

    /// <summary>The rectangle in its own space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (AnchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchored += offset * (Vector2.One - _pivot);
            Refresh();
            WritePosition();
            MarkLayoutDirty();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (AnchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchored += offset * _pivot;
            Refresh();
            WritePosition();
            MarkLayoutDirty();
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        var a = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, a, size - Component(parent, a) * (Component(_anchorMax, a) - Component(_anchorMin, a)));
        SizeDelta = delta;
    }

    /// <summary>Anchors to one edge of the parent, <paramref name="inset"/> in from it and <paramref name="size"/> across.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        Refresh();
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        SetAxisFromEdge(axis, end, inset, size);
        Refresh();
        WritePosition();
        MarkLayoutDirty();
    }

    /// <summary>Anchors to the parent's corners, <paramref name="margins"/> in from its edges.</summary>
    public void StretchToParent(Insets margins = default)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-margins.Horizontal, -margins.Vertical);
        Refresh();
        _anchored = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) * 0.5f
            + new Vector2(margins.Horizontal, margins.Vertical) * (_pivot - HALF);
        WritePosition();
        MarkLayoutDirty();
    }

    /// <summary>Local space to the UI's world space (screen pixels, y up, for canvases drawn over the screen).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            var matrix = Transform.LocalMatrix;
            for (var rect = ParentRect; rect != null; rect = rect.ParentRect)
            {
                matrix *= rect.Transform.LocalMatrix;
            }
            return matrix;
        }
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var matrix = LocalToWorldMatrix;
        var r = _rect;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), matrix);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space (screen pixels, y up).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return Bounds(corners);
        }
    }

    /// <summary>Where a screen point (pixels, y up) lies in the rectangle's own space; false when the matrix cannot be inverted.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && _rect.Contains(local);

    internal static Rect Bounds(ReadOnlySpan<Vector3> corners)
    {
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < corners.Length; i++)
        {
            var p = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    internal Rect CachedRect => _rect;

    /// <summary>Brings the rectangle up to date with its ancestors (each of them first).</summary>
    internal void Refresh()
    {
        if (Canvas is { IsActiveAndEnabled: true } canvas && canvas.IsRootCanvas)
        {
            canvas.DriveRoot();
            return;
        }
        var parent = ResolveParent();
        if (parent != null)
        {
            parent.Refresh();
            Recompute(parent._rect);
        }
        else
        {
            Recompute(default);
        }
    }

    /// <summary>Recomputes from a parent rectangle that is known to be current (the per-frame pass).</summary>
    internal void Recompute(in Rect parent)
    {
        var anchorMin = parent.Position + parent.Size * _anchorMin;
        var anchorMax = parent.Position + parent.Size * _anchorMax;
        var size = anchorMax - anchorMin + _sizeDelta;
        _rect = new Rect(-_pivot * size, size);
        var reference = anchorMin + (anchorMax - anchorMin) * _pivot;
        var parentChanged = _boundParent != Transform.Parent;
        if (parentChanged)
        {
            ResolveParent();
        }
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (_bound && current != _written)
        {
            // The transform was moved from outside (a tween, a reparent keeping the world position): keep where it went.
            _anchored = current - (parentChanged ? reference : _reference);
        }
        _reference = reference;
        _bound = true;
        var wanted = reference + _anchored;
        if (wanted != current)
        {
            Transform.LocalPosition = new Vector3(wanted, local.Z);
        }
        _written = wanted;
    }

    /// <summary>Driven by a root canvas: the whole screen in canvas units, centred on the screen.</summary>
    internal void DriveAsCanvasRoot(Vector2 size, float scale, Vector2 center)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = HALF;
        _sizeDelta = size;
        _rect = new Rect(-size * 0.5f, size);
        _anchored = center;
        _reference = Vector2.Zero;
        _bound = true;
        _written = center;
        var local = Transform.LocalPosition;
        if (local.X != center.X || local.Y != center.Y)
        {
            Transform.LocalPosition = new Vector3(center, local.Z);
        }
        var wantedScale = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wantedScale)
        {
            Transform.LocalScale = wantedScale;
        }
    }

    /// <summary>
    /// Places this rectangle along one axis from its parent's left (axis 0) or top (axis 1) edge, as a layout group
    /// does; with a size it is resized too. The parent's rectangle must be current.
    /// </summary>
    internal void SetLayoutAlongAxis(int axis, float position, float? size, in Rect parent)
    {
        // Take any outside move first, so that it does not undo the axis set here.
        Recompute(parent);
        var fromEnd = axis == 1;
        SetAxisFromEdge(axis, fromEnd, position, size ?? Component(_sizeDelta, axis));
        Recompute(parent);
        WritePosition();
    }

    internal float GetSize(int axis) => axis == 0 ? _rect.Width : _rect.Height;

    internal float GetSizeDelta(int axis) => Component(_sizeDelta, axis);

    internal float GetPivot(int axis) => Component(_pivot, axis);

    internal void Register(UiBehaviour behaviour)
    {
        MarkLayoutDirty();
        switch (behaviour)
        {
            case Canvas canvas:
                Canvas = canvas;
                break;
            case CanvasGroup group:
                Group = group;
                break;
            case RectMask mask:
                Mask = mask;
                break;
            case ContentSizeFitter fitter:
                Fitter = fitter;
                break;
            case LayoutElement element:
                LayoutElement = element;
                break;
            case CachedLayer layer:
                Layer = layer;
                break;
        }
        if (behaviour is Graphic graphic)
        {
            Graphic = graphic;
        }
        if (behaviour is Selectable selectable)
        {
            Selectable = selectable;
        }
        if (behaviour is LayoutGroup layoutGroup)
        {
            LayoutGroup = layoutGroup;
        }
        if (behaviour is ILayoutElement layoutElement)
        {
            (_layoutElements ??= new List<ILayoutElement>()).Add(layoutElement);
        }
        if (behaviour is IRaycastFilter filter)
        {
            (_raycastFilters ??= new List<IRaycastFilter>()).Add(filter);
        }
    }

    internal void Unregister(UiBehaviour behaviour)
    {
        MarkLayoutDirty();
        if (Canvas == behaviour)
        {
            Canvas = null;
        }
        if (Group == behaviour)
        {
            Group = null;
        }
        if (Mask == behaviour)
        {
            Mask = null;
        }
        if (Fitter == behaviour)
        {
            Fitter = null;
        }
        if (LayoutElement == behaviour)
        {
            LayoutElement = null;
        }
        if (Layer == behaviour)
        {
            Layer = null;
        }
        if (Graphic == behaviour)
        {
            Graphic = null;
        }
        if (Selectable == behaviour)
        {
            Selectable = null;
        }
        if (LayoutGroup == behaviour)
        {
            LayoutGroup = null;
        }
        if (behaviour is ILayoutElement layoutElement)
        {
            _layoutElements?.Remove(layoutElement);
        }
        if (behaviour is IRaycastFilter filter)
        {
            _raycastFilters?.Remove(filter);
        }
    }

    /// <summary>Has the UI lay this rectangle's canvas out again at its next pass.</summary>
    internal void MarkLayoutDirty() => LayoutDirty = true;

    /// <summary>Set by changes to the rectangle or to what its layout reads; cleared by the pass that lays it out.</summary>
    internal bool LayoutDirty { get; private set; } = true;

    /// <summary>
    /// Whether anything the layout reads changed since <see cref="KeepLaidOut"/>: a mark, a move, turn or scale of the
    /// transform from outside, the rectangle itself (a root canvas's follows the screen), or which of its layout
    /// parts are switched on.
    /// </summary>
    internal bool ChangedSinceLaidOut() =>
        LayoutDirty || Transform.LocalPosition != _laidOutPosition || Transform.LocalRotation != _laidOutRotation
        || Transform.LocalScale != _laidOutScale || _rect != _laidOutRect || LayoutPartsOn() != _laidOutParts;

    /// <summary>Passes left in which the UI lays this subtree out again after a change, so that it settles.</summary>
    internal int SettlePasses { get; set; }

    /// <summary>Remembers the state the layout left this rectangle in.</summary>
    internal void KeepLaidOut()
    {
        LayoutDirty = false;
        _laidOutPosition = Transform.LocalPosition;
        _laidOutRotation = Transform.LocalRotation;
        _laidOutScale = Transform.LocalScale;
        _laidOutRect = _rect;
        _laidOutParts = LayoutPartsOn();
    }

    // One bit per layout part (group, fitter, layout elements) that is switched on.
    private int LayoutPartsOn()
    {
        var bits = 0;
        if (LayoutGroup is { IsActiveAndEnabled: true })
        {
            bits |= 1;
        }
        if (Fitter is { IsActiveAndEnabled: true })
        {
            bits |= 2;
        }
        if (_layoutElements != null)
        {
            for (var i = 0; i < _layoutElements.Count && i < 29; i++)
            {
                if (_layoutElements[i] is Component { IsActiveAndEnabled: true })
                {
                    bits |= 4 << i;
                }
            }
        }
        return bits;
    }

    internal static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void SetComponent(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }

    private void SetAxisFromEdge(int axis, bool fromEnd, float inset, float size)
    {
        var anchor = fromEnd ? 1f : 0f;
        SetComponent(ref _anchorMin, axis, anchor);
        SetComponent(ref _anchorMax, axis, anchor);
        SetComponent(ref _sizeDelta, axis, size);
        var pivot = Component(_pivot, axis);
        SetComponent(ref _anchored, axis, fromEnd ? -inset - size * (1f - pivot) : inset + size * pivot);
    }

    private RectTransform? ResolveParent()
    {
        var parent = Transform.Parent;
        if (parent != _boundParent || (_parentRect != null && _parentRect.IsDestroyed))
        {
            _boundParent = parent;
            _parentRect = parent?.GameObject.GetComponent<RectTransform>();
        }
        return _parentRect;
    }

    private Vector2 ParentSize()
    {
        var parent = ResolveParent();
        if (parent == null)
        {
            return Vector2.Zero;
        }
        parent.Refresh();
        return parent._rect.Size;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        Refresh();
        field = value;
        Refresh();
        MarkLayoutDirty();
    }

    private void WritePosition()
    {
        var local = Transform.LocalPosition;
        var wanted = _reference + _anchored;
        if (local.X != wanted.X || local.Y != wanted.Y)
        {
            Transform.LocalPosition = new Vector3(wanted, local.Z);
        }
        _written = wanted;
    }
}
