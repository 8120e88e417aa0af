using System.Numerics;
using Host.Objects;

namespace Host.Ui;

/// <summary>One finger's pointer state as the UI delivers it; the same object is reused for a finger from press to release.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    public int PointerId { get; }

    /// <summary>Screen pixels from the lower-left corner.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the press hit, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that drags with this finger.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the finger now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once the press turned into a drag: the release then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public double PressTime { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        IsDragging = false;
        EligibleForClick = false;
        Delta = Vector2.Zero;
        Used = false;
    }
}
