using System.Numerics;
using System.Runtime.InteropServices;
using Host.Drawing;

namespace Host.RenderPasses;

/// <summary>A vertex of geometry rebuilt every frame (particles, trails): position, UV and colour, interleaved.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DynamicVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;

    public DynamicVertex(Vector3 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
