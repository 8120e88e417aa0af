namespace Host.Drawing;

/// <summary>A run of triangles of a <see cref="DrawList"/> that share a texture, a clip rectangle and a blend.</summary>
public readonly struct DrawCommand
{
    internal DrawCommand(Texture? texture, Rect? clip, DrawBlend blend, int firstVertex, int vertexCount, ICustomDraw? custom = null)
    {
        Texture = texture;
        Clip = clip;
        Blend = blend;
        FirstVertex = firstVertex;
        VertexCount = vertexCount;
        Custom = custom;
    }

    /// <summary>Null for plain colour.</summary>
    public Texture? Texture { get; }

    /// <summary>The scissor rectangle in target pixels from the top-left corner, or null for none.</summary>
    public Rect? Clip { get; }

    public DrawBlend Blend { get; }

    public int FirstVertex { get; }

    public int VertexCount { get; }

    /// <summary>Set for a command that draws itself instead of triangles.</summary>
    internal ICustomDraw? Custom { get; }

    internal DrawCommand WithCount(int vertexCount) => new(Texture, Clip, Blend, FirstVertex, vertexCount, Custom);
}
