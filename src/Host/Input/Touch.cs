using System.Numerics;

namespace Host.Input;

/// <summary>One finger this frame, in screen pixels from the lower-left corner.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 delta, Vector2 pressPosition, PointerPhase phase, double pressTime)
    {
        FingerId = fingerId;
        Position = position;
        Delta = delta;
        PressPosition = pressPosition;
        Phase = phase;
        PressTime = pressTime;
    }

    public int FingerId { get; }

    public Vector2 Position { get; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; }

    /// <summary>Where the finger came down.</summary>
    public Vector2 PressPosition { get; }

    public PointerPhase Phase { get; }

    /// <summary>Unscaled time at which the finger came down.</summary>
    public double PressTime { get; }

    public override string ToString() => $"finger {FingerId} {Phase} at {Position}";
}
