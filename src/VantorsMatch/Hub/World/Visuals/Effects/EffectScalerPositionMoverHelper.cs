using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>A part of a scaled effect that moves out along its direction as the effect grows.</summary>
public sealed class EffectScalerPositionMoverHelper : Component
{
    public Vector3 OffsetDirection { get; set; }
}
