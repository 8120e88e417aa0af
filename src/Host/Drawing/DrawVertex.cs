using System.Numerics;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>One corner of a triangle in a <see cref="DrawList"/>: position in the target's space, texture coordinate, colour.</summary>
public struct DrawVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;
}
