/*
 * Mirrors a Mesh in GPU buffers and keeps them current by comparing version numbers. Bind finds or
 * makes the copy for a context and calls Refresh, which either rebuilds everything through Release
 * and Upload or overwrites single buffers in place. Enable then selects the vertex array for
 * drawing, so Bind has to come first. The buffer handles belong to the context that made them, and
 * the calls need that context to be current.
 */
using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Meshes;

/// <summary>
/// The GPU side of a mesh in one window: a vertex array with a buffer per attribute (positions 0, UVs 1, normals 2,
/// colours 3, second UVs 5, as Raylib's shaders bind them) and a 32-bit index buffer.
/// </summary>
internal sealed unsafe class MeshGpu
{
    private const int FLOAT = 0x1406;
    private const int UNSIGNED_BYTE = 0x1401;

    private uint _vao;
    private uint _positions;
    private uint _uv;
    private uint _normals;
    private uint _colors;
    private uint _uv2;
    private uint _indices;
    private int _vertexCount;
    private int _indexCount;
    /// <summary>
    /// A mesh's versions start at 0, so -1 makes the first Refresh take the full upload.
    /// </summary>
    private int _geometryVersion = -1;
    private int _colorVersion = -1;
    private int _vertexVersion = -1;

    private MeshGpu(GpuContext context)
    {
        Context = context;
    }

    public GpuContext Context { get; }

    /// <summary>The mesh's buffers in the current window, made or brought up to date first.</summary>
    public static MeshGpu Bind(Mesh mesh, GpuContext context)
    {
        var gpu = mesh.Gpu;
        // Handles from one context mean nothing in another, so a mesh drawn in a different window
        // gets a new copy there.
        if (gpu == null || gpu.Context != context)
        {
            gpu = new MeshGpu(context);
            mesh.Gpu = gpu;
        }
        gpu.Refresh(mesh);
        return gpu;
    }

    /// <summary>
    /// False for a mesh without vertices, because Upload makes no vertex array for it.
    /// </summary>
    public bool Enable() => _vao != 0 && Rlgl.EnableVertexArray(_vao);

    public void Release()
    {
        // With the context gone or another one current, the unload calls could not reach these
        // buffers. Only the vertex array handle is dropped then, which makes Enable return false.
        if (_vao == 0 || Context.IsDisposed || GpuContext.Current != Context)
        {
            _vao = 0;
            return;
        }
        Rlgl.UnloadVertexArray(_vao);
        Unload(_positions);
        Unload(_uv);
        Unload(_normals);
        Unload(_colors);
        Unload(_uv2);
        Unload(_indices);
        _vao = _positions = _uv = _normals = _colors = _uv2 = _indices = 0;
    }

    private void Refresh(Mesh mesh)
    {
        // A new shape may need buffers of another size, which in-place updates cannot give.
        // Release runs before Upload because Upload overwrites the handles. All three versions are
        // recorded afterwards, since Upload has read positions, attributes and colours alike.
        if (mesh.GeometryVersion != _geometryVersion || mesh.VertexCount != _vertexCount || mesh.Triangles.Length != _indexCount)
        {
            Release();
            Upload(mesh);
            _geometryVersion = mesh.GeometryVersion;
            _colorVersion = mesh.ColorVersion;
            _vertexVersion = mesh.VertexVersion;
            return;
        }
        if (mesh.VertexVersion != _vertexVersion)
        {
            // The same vertices moved or re-mapped: written over the old buffers in place.
            Update(_positions, mesh.Vertices);
            Update(_uv, mesh.Uv);
            Update(_normals, mesh.Normals);
            Update(_uv2, mesh.Uv2);
            _vertexVersion = mesh.VertexVersion;
        }
        if (mesh.ColorVersion != _colorVersion)
        {
            // Only the colours changed: they are written over the old ones in place.
            var colors = mesh.Colors;
            if (colors.Length == _vertexCount)
            {
                fixed (Color* data = colors)
                {
                    Rlgl.UpdateVertexBuffer(_colors, data, colors.Length * sizeof(Color), 0);
                }
            }
            else
            {
                // A mesh without colours shows as white, just as in Upload.
                FillColors(_vertexCount);
            }
            _colorVersion = mesh.ColorVersion;
        }
    }

    private void Upload(Mesh mesh)
    {
        // The counts are set before the early return, so an empty mesh matches at the next Refresh
        // and is not rebuilt again.
        _vertexCount = mesh.VertexCount;
        _indexCount = mesh.Triangles.Length;
        if (_vertexCount == 0)
        {
            return;
        }
        _vao = Rlgl.LoadVertexArray();
        // The enabled vertex array records the attribute layouts and the index buffer set up
        // below, so it must be on before the first Buffer call and off again at the end, where
        // later calls can no longer alter it.
        Rlgl.EnableVertexArray(_vao);
        _positions = Buffer(mesh.Vertices, 0, 3);
        // Missing attributes get a full-size filler (zero UVs, normals up, white colours), so that
        // shaders read defined values for each vertex.
        _uv = mesh.Uv.Length == _vertexCount ? Buffer(mesh.Uv, 1, 2) : Buffer<Vector2>(new Vector2[_vertexCount], 1, 2);
        if (mesh.Normals.Length == _vertexCount)
        {
            _normals = Buffer(mesh.Normals, 2, 3);
        }
        else
        {
            var up = new Vector3[_vertexCount];
            Array.Fill(up, Vector3.UnitY);
            _normals = Buffer<Vector3>(up, 2, 3);
        }
        if (mesh.Colors.Length == _vertexCount)
        {
            fixed (Color* data = mesh.Colors)
            {
                // True asks for a dynamic buffer, as colours may be rewritten every frame; the
                // other attributes pass false.
                _colors = Rlgl.LoadVertexBuffer(data, _vertexCount * sizeof(Color), true);
            }
        }
        else
        {
            var white = new Color[_vertexCount];
            Array.Fill(white, Color.White);
            fixed (Color* data = white)
            {
                _colors = Rlgl.LoadVertexBuffer(data, _vertexCount * sizeof(Color), true);
            }
        }
        // Describes the buffer loaded just before, which is still bound, so it has to stay right
        // after the load. Four bytes per vertex are normalised: 255 reaches the shader as 1.0 and
        // 128 as about 0.502.
        Rlgl.SetVertexAttribute(3, 4, UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(3);
        _uv2 = mesh.Uv2.Length == _vertexCount ? Buffer(mesh.Uv2, 5, 2) : Buffer<Vector2>(new Vector2[_vertexCount], 5, 2);
        if (_indexCount > 0)
        {
            fixed (int* data = mesh.Triangles)
            {
                // The size is in bytes: 36 indices of 4 bytes take 144.
                _indices = Rlgl.LoadVertexBufferElement(data, _indexCount * sizeof(int), false);
            }
        }
        Rlgl.DisableVertexArray();
    }

    private static void Unload(uint buffer)
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }

    // Only data that fills the buffer: a buffer made from a filler stays the filler.
    private void Update<T>(uint buffer, ReadOnlySpan<T> values) where T : unmanaged
    {
        // An attribute the mesh lacks arrives as an empty span and stops here. One it gains later
        // raises GeometryVersion, so it comes in through a full upload instead.
        if (buffer == 0 || values.Length != _vertexCount)
        {
            return;
        }
        fixed (T* data = values)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, values.Length * sizeof(T), 0);
        }
    }

    private void FillColors(int count)
    {
        var white = new Color[count];
        Array.Fill(white, Color.White);
        fixed (Color* data = white)
        {
            Rlgl.UpdateVertexBuffer(_colors, data, count * sizeof(Color), 0);
        }
    }

    /// <summary>
    /// Loads values into a new buffer and ties it to a shader location. Each T must consist of
    /// exactly that many floats, tightly packed, such as 3 for Vector3, and the target vertex array
    /// must already be enabled.
    /// </summary>
    private static uint Buffer<T>(ReadOnlySpan<T> values, uint location, int components) where T : unmanaged
    {
        uint id;
        fixed (T* data = values)
        {
            id = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(T), false);
        }
        Rlgl.SetVertexAttribute(location, components, FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    /// <summary>
    /// Three per triangle over all sub-meshes, as of the last Bind.
    /// </summary>
    public int IndexCount => _indexCount;
}
