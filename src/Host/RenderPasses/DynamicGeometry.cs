/*
 * Collects vertices and 32-bit indices in managed arrays and mirrors them into GL buffers for
 * drawing. A caller clears it, adds quads, meshes or loose triangles, and Bind then uploads what
 * changed and leaves the vertex array enabled for the draw call. The adding methods go through
 * Reserve first, so the arrays only grow, and set the dirty flag that tells Bind to upload again.
 * The GL objects belong to one context, so Bind rebuilds them when given another.
 */
using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.RenderPasses;

/// <summary>
/// Triangles rebuilt on the CPU every frame and drawn in one call: the buffers grow with headroom and are otherwise
/// rewritten in place, so a warm effect allocates nothing.
/// </summary>
public sealed unsafe class DynamicGeometry
{
    private const int FLOAT = 0x1406;
    private const int UNSIGNED_BYTE = 0x1401;

    /// <summary>
    /// 256 vertices and 384 indices both hold 64 quads, at 4 vertices and 6 indices each, before
    /// the first resize.
    /// </summary>
    private DynamicVertex[] _vertices = new DynamicVertex[256];
    private int[] _indices = new int[384];
    private GpuContext? _context;
    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    /// <summary>
    /// Counted in elements, not bytes; Release zeroes both.
    /// </summary>
    private int _vertexCapacity;
    private int _indexCapacity;
    private bool _dirty = true;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>
    /// The span views the present array: an add that resizes it leaves an older span on the
    /// abandoned copy.
    /// </summary>
    public ReadOnlySpan<DynamicVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _dirty = true;
    }

    /// <summary>A quad a-b-c-d (in drawing order around it), its UVs from (u0, v0) at a to (u1, v1) at c.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, float u0 = 0f, float v0 = 0f, float u1 = 1f, float v1 = 1f)
    {
        Reserve(4, 6);
        var first = VertexCount;
        _vertices[first] = new DynamicVertex(a, new Vector2(u0, v0), color);
        _vertices[first + 1] = new DynamicVertex(b, new Vector2(u1, v0), color);
        _vertices[first + 2] = new DynamicVertex(c, new Vector2(u1, v1), color);
        _vertices[first + 3] = new DynamicVertex(d, new Vector2(u0, v1), color);
        VertexCount += 4;
        var i = IndexCount;
        // Two triangles share the a-c diagonal: with first at 4 the indices are 4, 5, 6 and 4, 6,
        // 7.
        _indices[i] = first;
        _indices[i + 1] = first + 1;
        _indices[i + 2] = first + 2;
        _indices[i + 3] = first;
        _indices[i + 4] = first + 2;
        _indices[i + 5] = first + 3;
        IndexCount += 6;
        _dirty = true;
    }

    /// <summary>Adds all of another geometry's triangles after these.</summary>
    public void Append(DynamicGeometry other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Reserve(other.VertexCount, other.IndexCount);
        other.Vertices.CopyTo(_vertices.AsSpan(VertexCount));
        // Taken before VertexCount moves: with 4 vertices already here, the other's index 2
        // becomes 6.
        var offset = VertexCount;
        var indices = other.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            _indices[IndexCount + i] = indices[i] + offset;
        }
        VertexCount += other.VertexCount;
        IndexCount += indices.Length;
        _dirty = true;
    }

    /// <summary>Adds a mesh's triangles placed by <paramref name="model"/> (positions, UVs and colours; no normals).</summary>
    internal void AppendMesh(Meshes.Mesh mesh, in Matrix4x4 model)
    {
        var positions = mesh.Vertices;
        var colors = mesh.Colors;
        var uv = mesh.Uv;
        var uv2 = mesh.Uv2;
        var triangles = mesh.Triangles;
        Reserve(positions.Length, triangles.Length);
        var offset = VertexCount;
        // An attribute array whose length differs from the positions is ignored whole: colours
        // fall back to white, UVs to zero.
        var hasColors = colors.Length == positions.Length;
        var hasUv = uv.Length == positions.Length;
        var hasUv2 = uv2.Length == positions.Length;
        for (var v = 0; v < positions.Length; v++)
        {
            _vertices[offset + v] = new DynamicVertex(Vector3.Transform(positions[v], model), hasUv ? uv[v] : default,
                hasColors ? colors[v] : Color.White, hasUv2 ? uv2[v] : default);
        }
        for (var i = 0; i < triangles.Length; i++)
        {
            _indices[IndexCount + i] = triangles[i] + offset;
        }
        VertexCount += positions.Length;
        IndexCount += triangles.Length;
        _dirty = true;
    }

    /// <summary>
    /// Returns the index the vertex was stored at, to pass to AddTriangle.
    /// </summary>
    public int AddVertex(in DynamicVertex vertex)
    {
        Reserve(1, 0);
        _vertices[VertexCount] = vertex;
        _dirty = true;
        return VertexCount++;
    }

    /// <summary>
    /// Indices count from the start of the whole geometry; they are neither offset nor checked
    /// against VertexCount.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Reserve(0, 3);
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
        _dirty = true;
    }

    /// <summary>
    /// With no indices it returns false before any GL call, and the drawer skips the draw.
    /// </summary>
    internal bool Bind(GpuContext context)
    {
        if (IndexCount == 0)
        {
            return false;
        }
        if (_context != context || _vertexCapacity < VertexCount || _indexCapacity < IndexCount)
        {
            Release();
            Create(context);
        }
        else if (_dirty)
        {
            fixed (DynamicVertex* data = _vertices)
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, VertexCount * sizeof(DynamicVertex), 0);
            }
            fixed (int* data = _indices)
            {
                // The element buffer binding is part of the vertex array's state, so this array
                // must be bound first or the update would alter whichever one is.
                Rlgl.EnableVertexArray(_vao);
                Rlgl.UpdateVertexBufferElements(_ebo, data, IndexCount * sizeof(int), 0);
            }
        }
        _dirty = false;
        return Rlgl.EnableVertexArray(_vao);
    }

    internal void Release()
    {
        // GL names mean something only in their own context, so they are deleted only while it is
        // alive and current; the fields are reset either way.
        if (_vao != 0 && _context is { IsDisposed: false } && _context == GpuContext.Current)
        {
            Rlgl.UnloadVertexArray(_vao);
            Rlgl.UnloadVertexBuffer(_vbo);
            Rlgl.UnloadVertexBuffer(_ebo);
        }
        _vao = _vbo = _ebo = 0;
        _context = null;
        _vertexCapacity = _indexCapacity = 0;
    }

    private void Create(GpuContext context)
    {
        _context = context;
        // Sized by the whole array, not the count, so the GPU shares its headroom: 300 vertices in
        // a 512 array need no new buffer until the 513th.
        _vertexCapacity = Math.Max(_vertices.Length, VertexCount);
        _indexCapacity = Math.Max(_indices.Length, IndexCount);
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (DynamicVertex* data = _vertices)
        {
            _vbo = Rlgl.LoadVertexBuffer(data, _vertexCapacity * sizeof(DynamicVertex), true);
        }
        var stride = sizeof(DynamicVertex);
        Rlgl.SetVertexAttribute(0, 3, FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(1);
        // Offsets follow DynamicVertex's field order: position 12 bytes, UV 8, colour 4, second UV
        // 8. Colour bytes are normalised, so 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(3, 4, UNSIGNED_BYTE, true, stride, 20);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.SetVertexAttribute(5, 2, FLOAT, false, stride, 24);
        Rlgl.EnableVertexAttribute(5);
        fixed (int* data = _indices)
        {
            _ebo = Rlgl.LoadVertexBufferElement(data, _indexCapacity * sizeof(int), true);
        }
        Rlgl.DisableVertexArray();
    }

    private void Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length)
        {
            // Doubles, or goes straight to the needed size if larger: 250 held plus 10 gives 512,
            // plus 1000 gives 1250.
            Array.Resize(ref _vertices, Math.Max(VertexCount + vertices, _vertices.Length * 2));
        }
        if (IndexCount + indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(IndexCount + indices, _indices.Length * 2));
        }
    }
}
