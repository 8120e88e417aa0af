using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>One object's own offsets in the cube background's bobbing.</summary>
public sealed class CubeBackgroundAnimationExtras : Component
{
    public Vector2 PositionOffset { get; set; }

    public float Phase { get; set; }

    public Vector2 FreqOffset { get; set; } = Vector2.One;
}
