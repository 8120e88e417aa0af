/*
 * Turns pointer positions and assigned numbers into one bounded value, and mirrors it in the
 * anchors of two optional rectangles. A press or drag becomes a share of the track, the share
 * becomes a value through NormalizedValue, and SetValue stores it, redraws and notifies. The
 * property setters and SetValueWithoutNotify end in SetValue too, so bounds and rounding are
 * applied in one place.
 */
using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle (anchored to the
/// value) and a handle; a finger on it sets the value when it is interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public event Action<float>? ValueChanged;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Applies the new bound to the current value: with 0 stored, raising the minimum to 2
            // moves the value to 2 and raises ValueChanged. Even an unchanged value needs the
            // redraw, since its share of the range differs.
            SetValue(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValue(_value, true);
        }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // A range of no width has no meaningful share, so it reads as 0.
        get => _max == _min ? 0f : HostMath.InverseLerp(_min, _max, _value);
        set => Value = HostMath.Lerp(_min, _max, HostMath.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => SetValue(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Measured against the parent, because the fill's and handle's own anchors move with the
        // value.
        var area = FillRect?.ParentRect ?? HandleRect?.ParentRect ?? RectTransform;
        if (!area.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }
        var rect = area.Rect;
        // The reversed directions subtract from 1, so a finger a quarter of the way from the left
        // gives 0.75 for RightToLeft.
        var share = Direction switch
        {
            SliderDirection.RightToLeft => 1f - HostMath.InverseLerp(rect.XMin, rect.XMax, local.X),
            SliderDirection.BottomToTop => HostMath.InverseLerp(rect.YMin, rect.YMax, local.Y),
            SliderDirection.TopToBottom => 1f - HostMath.InverseLerp(rect.YMin, rect.YMax, local.Y),
            _ => HostMath.InverseLerp(rect.XMin, rect.XMax, local.X),
        };
        NormalizedValue = share;
    }

    private void SetValue(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so reversed bounds are sorted
        // first.
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var clamped = Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            // Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4.
            clamped = MathF.Round(clamped);
        }
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        // Raised last, so handlers see the stored value and moved visuals; a drag within the same
        // whole number raises nothing.
        if (changed && notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        // With n at 0.25, RightToLeft fills from 0.75 to 1 and puts both handle x anchors at 0.75.
        var n = NormalizedValue;
        if (FillRect != null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = Direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, n)),
                SliderDirection.TopToBottom => (new Vector2(0f, 1f - n), Vector2.One),
                _ => (Vector2.Zero, new Vector2(n, 1f)),
            };
        }
        if (HandleRect != null)
        {
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = Direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), new Vector2(1f - n, 1f)),
                SliderDirection.BottomToTop => (new Vector2(0f, n), new Vector2(1f, n)),
                SliderDirection.TopToBottom => (new Vector2(0f, 1f - n), new Vector2(1f, 1f - n)),
                _ => (new Vector2(n, 0f), new Vector2(n, 1f)),
            };
        }
    }
}
