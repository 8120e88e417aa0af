/*
 * Scrolls by writing Content.AnchoredPosition from three places: the drag handlers, the per-frame
 * Update and the normalized-position setters. UpdateBounds measures view and content in the
 * viewport's local space, and CalculateOffset uses those stored rectangles to tell how far a
 * proposed move leaves the content off its ends, so the bounds must be refreshed first.
 * OnBeginDrag stores the starting points and OnDrag places the content relative to them. Meanwhile
 * Update samples Velocity, then uses it to coast once OnEndDrag clears the dragging flag.
 */
using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// Drags its <see cref="Content"/> (a child of <see cref="Viewport"/>, normally masked by it) inside the viewport,
/// horizontally and/or vertically, with inertia after release and an elastic or clamped stop at the content's ends.
/// Runs on real time.
/// </summary>
public sealed class ScrollView : UiBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _viewport;
    /// <summary>
    /// Both starting points stay fixed for the whole drag, so each move is worked out from the
    /// total travel and rounding errors don't add up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Where the content stood at the end of the last Update; the drag speed is measured from it.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;
    private Rect _viewBounds;
    private Rect _contentBounds;

    public event Action<Vector2>? ValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic overshoot takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>0 at the left or bottom end of the content, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, so ValueChanged can be raised twice, the first
            // time with the old vertical position.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// A touch stops coasting even if no drag follows. An elastic spring-back still goes on,
    /// because Update also acts on a non-zero offset.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled)
        {
            return;
        }
        UpdateBounds();
        // When the pointer can't be mapped into the viewport the drag doesn't start, and OnDrag
        // ignores the moves that follow.
        if (!Viewport.ScreenPointToLocalPoint(eventData.Position, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !Viewport.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        // The stored bounds describe the content where it is now, so the offset is asked for the
        // difference from there, not for the absolute position.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // Adding the offset has put the content exactly at its end, which is where Clamped leaves
        // it. Elastic gives part of the pull back, so the content follows the finger with growing
        // resistance.
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void Update()
    {
        if (Content == null)
        {
            return;
        }
        var delta = Time.UnscaledDeltaTime;
        UpdateBounds();
        // A zero move asks how far the content is out of place already.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && delta > 0f)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = RectTransform.Component(position, axis);
                var v = RectTransform.Component(velocity, axis);
                var o = RectTransform.Component(offset, axis);
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    // Each axis chooses its own branch, so one can spring back while the other
                    // coasts. The speed goes in by reference, so coasting speed feeds the spring
                    // and the remainder carries over to the next frame.
                    p = HostMath.SmoothDamp(p, p + o, ref v, Elasticity, delta);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the decay independent of frame
                    // rate: at 0.135, a speed of 1000 falls to about 367 after half a second and
                    // to 135 after a second, however the time is divided.
                    v *= MathF.Pow(DecelerationRate, delta);
                    // The decay alone would only approach zero, so a slow speed is cut off to let
                    // the content come to rest.
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * delta;
                }
                else
                {
                    v = 0f;
                }
                RectTransform.SetComponent(ref position, axis, p);
                RectTransform.SetComponent(ref velocity, axis, v);
            }
            // Stored before the content moves, so a ValueChanged listener sees the new speed and
            // can replace it without being overwritten here.
            Velocity = velocity;
            if (MovementType == ScrollMovement.Clamped)
            {
                // This also brings back content that is out of place without any speed, for
                // instance after a size change, since the offset alone is enough to enter this
                // block.
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && delta > 0f)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / delta;
            // Blending evens out jerky pointer input: a frame of 1/60 s takes about a sixth of the
            // fresh speed, and one of 0.1 s or longer takes it whole. Holding the finger still
            // lets the speed fade, so a late release doesn't fling the content.
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, delta * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
        {
            return;
        }
        var current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        // Listeners are told only of a real change; a move along a locked axis has been undone by
        // now and raises nothing.
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = RectTransform.Component(_contentBounds.Size, axis);
        var viewSize = RectTransform.Component(_viewBounds.Size, axis);
        var contentMin = RectTransform.Component(_contentBounds.Min, axis);
        var viewMin = RectTransform.Component(_viewBounds.Min, axis);
        // UpdateBounds widens small content to the view's size, so content that fits ends up here,
        // which also avoids dividing by zero below.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }
        // With content 300 wide, a view of 100 and the content's left edge 50 to the left of the
        // view's, this gives 50 / 200 = 0.25. An overstretched content gives values outside 0 to
        // 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null)
        {
            return;
        }
        UpdateBounds();
        var hidden = RectTransform.Component(_contentBounds.Size, axis) - RectTransform.Component(_viewBounds.Size, axis);
        // The inverse of the getter: 0.25 with 200 hidden puts the content's low edge 50 below the
        // view's. The value isn't limited to 0 to 1, and neither MovementType nor the axis
        // switches are consulted.
        var wantedMin = RectTransform.Component(_viewBounds.Min, axis) - value * hidden;
        var move = wantedMin - RectTransform.Component(_contentBounds.Min, axis);
        if (MathF.Abs(move) <= 0.01f)
        {
            return;
        }
        var position = Content.AnchoredPosition;
        RectTransform.SetComponent(ref position, axis, RectTransform.Component(position, axis) + move);
        Content.AnchoredPosition = position;
        var velocity = Velocity;
        // Speed left on this axis would carry the content away from the position just set; the
        // other axis keeps its own.
        RectTransform.SetComponent(ref velocity, axis, 0f);
        Velocity = velocity;
        UpdateBounds();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void UpdateBounds()
    {
        var viewport = Viewport;
        _viewBounds = viewport.Rect;
        if (Content == null)
        {
            _contentBounds = default;
            return;
        }
        // A viewport without an inverse, such as one scaled to zero, keeps the previous content
        // bounds, though the view bounds are already new.
        if (!Matrix4x4.Invert(viewport.LocalToWorldMatrix, out var toViewport))
        {
            return;
        }
        // System.Numerics applies the left matrix first: content to world, then world to viewport.
        var matrix = Content.LocalToWorldMatrix * toViewport;
        var r = Content.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), matrix);
        var bounds = RectTransform.Bounds(corners);
        // Content smaller than the view behaves as if it were the view's size, placed by its pivot.
        var size = bounds.Size;
        var center = bounds.Center;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        // With a view 100 wide, content 40 wide and pivot 0, the excess is 60 and the centre moves
        // right by 30, so the widened box keeps its left edge. Pivot 1 keeps the right edge, and
        // 0.5 grows both ways.
        if (excess.X > 0f)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center - size * 0.5f, size);
    }

    /// <summary>
    /// Returns the correction that closes a gap at either end once the content has moved by delta,
    /// or zero where there is none. With a view of 0 to 100 and content of -200 to 100, a delta of
    /// -30 puts the right edge at 70, so X is 30. The small tolerance keeps rounding noise from
    /// counting as overshoot.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var minOffset = _viewBounds.XMin - min.X;
            var maxOffset = _viewBounds.XMax - max.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }
        if (Vertical)
        {
            var minOffset = _viewBounds.YMin - min.Y;
            var maxOffset = _viewBounds.YMax - max.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }
        return offset;
    }

    /// <summary>
    /// Turns a raw pull past the end into a shown one that nears the view's size without reaching
    /// it, keeping the sign. For a view of 100, a pull of 100 shows about 35 and a pull of 1000
    /// about 85.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
}
