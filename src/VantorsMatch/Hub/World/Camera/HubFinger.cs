using System.Numerics;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>One finger on the screen as the hub's touch input reports it; the record is reused while the finger is down.</summary>
public sealed class HubFinger
{
    public int Index { get; internal set; }

    /// <summary>Pixels from the lower-left corner.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>Where the finger came down: a finger that lifts near it, soon, is a tap.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>The finger came down on a UI element.</summary>
    public bool StartedOverGui { get; internal set; }

    public bool IsOverGui { get; internal set; }

    /// <summary>Unscaled seconds since the finger came down.</summary>
    public double Age { get; internal set; }
}
