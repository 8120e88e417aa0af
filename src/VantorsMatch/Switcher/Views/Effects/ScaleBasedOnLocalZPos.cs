using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Grows its object as it comes toward the camera: scale = one × (1 + multiplier × -local z).</summary>
public sealed class ScaleBasedOnLocalZPos : Component
{
    public float ScaleMultiplier { get; set; } = 0.5f;

    public Vector3 ScaleOne { get; set; } = Vector3.One;

    public static Vector3 ScaleAt(Vector3 scaleOne, float scaleMultiplier, float localZ) => scaleOne * (1f + scaleMultiplier * -localZ);

    protected override void Update() => Transform.LocalScale = ScaleAt(ScaleOne, ScaleMultiplier, Transform.LocalPosition.Z);
}
