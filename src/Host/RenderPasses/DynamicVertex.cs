using System.Numerics;
using System.Runtime.InteropServices;
using Host.Drawing;

namespace Host.RenderPasses;

/// <summary>A vertex of geometry rebuilt every frame (particles, trails, UI meshes): position, two UVs and colour, interleaved.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DynamicVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;
    public Vector2 Uv2;

    public DynamicVertex(Vector3 position, Vector2 uv, Color color, Vector2 uv2 = default)
    {
        Position = position;
        Uv = uv;
        Color = color;
        Uv2 = uv2;
    }
}
