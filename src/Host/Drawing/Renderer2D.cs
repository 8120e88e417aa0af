using System.Numerics;
using Host.Objects;

namespace Host.Drawing;

/// <summary>The common part of sprite and shape renderers: a colour, a space, an order, registered while enabled.</summary>
public abstract class Renderer2D : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;

    public DrawSpace Space { get; set; }

    public int SortingOrder { get; set; }

    public int Layer => GameObject.Layer;

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => IsActiveAndEnabled && Color.A > 0;

    public abstract void Draw(DrawList list, in Matrix4x4 spaceToTarget);

    protected override void OnEnable() => SceneRenderer.Of(Loop).Add(this);

    protected override void OnDisable() => SceneRenderer.Of(Loop).Remove(this);
}
