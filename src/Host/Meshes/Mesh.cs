using System.Numerics;
using Host.Drawing;

namespace Host.Meshes;

/// <summary>
/// Triangles built at run time: positions, normals, 8-bit colours, two UV sets and one index list per sub-mesh.
/// Everything can be read back. The GPU copy is made the first time the mesh is drawn and is then updated in place:
/// a change of colours only rewrites the colour buffer, so meshes recoloured every frame stay cheap.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _positions = [];
    private Vector3[]? _normals;
    private Color[]? _colors;
    private Vector2[]? _uv;
    private Vector2[]? _uv2;
    private int[] _indices = [];
    private readonly List<(int Start, int Count)> _subMeshes = new() { (0, 0) };
    private Bounds[] _subMeshBounds = [];
    private (int Geometry, int Vertex) _subMeshBoundsVersion = (-1, -1);

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public int VertexCount => _positions.Length;

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            while (_subMeshes.Count < value)
            {
                _subMeshes.Add((_indices.Length, 0));
            }
            if (_subMeshes.Count > value)
            {
                var keep = _subMeshes[value - 1];
                _subMeshes.RemoveRange(value, _subMeshes.Count - value);
                Array.Resize(ref _indices, keep.Start + keep.Count);
                GeometryVersion++;
            }
        }
    }

    public Bounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Color> Colors => _colors;

    public ReadOnlySpan<Vector2> Uv => _uv;

    public ReadOnlySpan<Vector2> Uv2 => _uv2;

    /// <summary>The indices of every sub-mesh, in order.</summary>
    public ReadOnlySpan<int> Triangles => _indices;

    /// <summary>Grows with every change of the mesh's shape: its vertex count, its triangles, or a vertex attribute it gains or loses.</summary>
    public int GeometryVersion { get; private set; }

    /// <summary>
    /// Grows when positions, normals or UVs are written over in place (the count unchanged), so the GPU rewrites its
    /// buffers instead of making new ones: a mesh rebuilt every frame costs no new buffers.
    /// </summary>
    public int VertexVersion { get; private set; }

    /// <summary>Grows with every change of colours.</summary>
    public int ColorVersion { get; private set; }

    internal MeshGpu? Gpu { get; set; }

    public ReadOnlySpan<int> GetTriangles(int subMesh)
    {
        var (start, count) = _subMeshes[subMesh];
        return _indices.AsSpan(start, count);
    }

    internal (int Start, int Count) SubMeshRange(int subMesh) => _subMeshes[subMesh];

    /// <summary>The box around one sub-mesh's triangles, worked out again after the mesh changes shape or moves its vertices.</summary>
    public Bounds SubMeshBounds(int subMesh)
    {
        if (_subMeshBoundsVersion != (GeometryVersion, VertexVersion) || _subMeshBounds.Length != _subMeshes.Count)
        {
            _subMeshBounds = new Bounds[_subMeshes.Count];
            for (var i = 0; i < _subMeshes.Count; i++)
            {
                var (start, count) = _subMeshes[i];
                if (count == 0)
                {
                    continue;
                }
                var min = _positions[_indices[start]];
                var max = min;
                foreach (var index in _indices.AsSpan(start, count))
                {
                    min = Vector3.Min(min, _positions[index]);
                    max = Vector3.Max(max, _positions[index]);
                }
                _subMeshBounds[i] = Bounds.FromMinMax(min, max);
            }
            _subMeshBoundsVersion = (GeometryVersion, VertexVersion);
        }
        return _subMeshBounds[subMesh];
    }

    /// <summary>
    /// New positions. The other vertex data stays when the count is unchanged and is dropped otherwise (the caller
    /// sets it again); triangles that point past the new vertices are an error.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length == _positions.Length)
        {
            positions.CopyTo(_positions);
            VertexVersion++;
        }
        else
        {
            foreach (var index in _indices)
            {
                if (index >= positions.Length)
                {
                    throw new ArgumentException($"The mesh \"{Name}\" has triangles that use vertex {index}; set its triangles first.", nameof(positions));
                }
            }
            _positions = positions.ToArray();
            _normals = null;
            _colors = null;
            _uv = null;
            _uv2 = null;
            GeometryVersion++;
        }
        RecalculateBounds();
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Replace(ref _normals, normals, nameof(normals), geometry: true);

    public void SetColors(ReadOnlySpan<Color> colors) => Replace(ref _colors, colors, nameof(colors), geometry: false);

    /// <summary>Colours as floats from 0 to 1, stored as 8-bit.</summary>
    public void SetColors(ReadOnlySpan<Vector4> colors)
    {
        CheckLength(colors.Length, nameof(colors));
        _colors ??= new Color[_positions.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            _colors[i] = Materials.ShaderValues.ToColor(colors[i]);
        }
        ColorVersion++;
    }

    /// <summary>Sets every vertex to one colour.</summary>
    public void SetColor(Color color)
    {
        _colors ??= new Color[_positions.Length];
        Array.Fill(_colors, color);
        ColorVersion++;
    }

    /// <summary>UV set 0 or 1.</summary>
    public void SetUVs(int channel, ReadOnlySpan<Vector2> uvs)
    {
        switch (channel)
        {
            case 0:
                Replace(ref _uv, uvs, nameof(uvs), geometry: true);
                break;
            case 1:
                Replace(ref _uv2, uvs, nameof(uvs), geometry: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "Meshes have UV sets 0 and 1.");
        }
    }

    /// <summary>The indices of one sub-mesh (three per triangle); a new sub-mesh is added when it is the next one.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh = 0)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_positions.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {_positions.Length} vertices of \"{Name}\".", nameof(triangles));
            }
        }
        if (subMesh < 0 || subMesh > _subMeshes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {_subMeshes.Count} sub-meshes.");
        }
        if (subMesh == _subMeshes.Count)
        {
            _subMeshes.Add((_indices.Length, 0));
        }
        var (start, count) = _subMeshes[subMesh];
        var indices = new int[_indices.Length - count + triangles.Length];
        _indices.AsSpan(0, start).CopyTo(indices);
        triangles.CopyTo(indices.AsSpan(start));
        _indices.AsSpan(start + count).CopyTo(indices.AsSpan(start + triangles.Length));
        _indices = indices;
        var shift = triangles.Length - count;
        _subMeshes[subMesh] = (start, triangles.Length);
        for (var i = subMesh + 1; i < _subMeshes.Count; i++)
        {
            _subMeshes[i] = (_subMeshes[i].Start + shift, _subMeshes[i].Count);
        }
        GeometryVersion++;
    }

    public void Clear()
    {
        _positions = [];
        _normals = null;
        _colors = null;
        _uv = null;
        _uv2 = null;
        _indices = [];
        _subMeshes.Clear();
        _subMeshes.Add((0, 0));
        Bounds = default;
        GeometryVersion++;
        ColorVersion++;
    }

    /// <summary>Vertex normals as the area-weighted average of the faces that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        for (var i = 0; i + 2 < _indices.Length; i += 3)
        {
            var a = _indices[i];
            var b = _indices[i + 1];
            var c = _indices[i + 2];
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        _normals = normals;
        GeometryVersion++;
    }

    public void RecalculateBounds()
    {
        if (_positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _positions[0];
        var max = _positions[0];
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>A mesh of its own with the same data (no GPU copy yet).</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            _positions = (Vector3[])_positions.Clone(),
            _normals = (Vector3[]?)_normals?.Clone(),
            _colors = (Color[]?)_colors?.Clone(),
            _uv = (Vector2[]?)_uv?.Clone(),
            _uv2 = (Vector2[]?)_uv2?.Clone(),
            _indices = (int[])_indices.Clone(),
            Bounds = Bounds,
        };
        copy._subMeshes.Clear();
        copy._subMeshes.AddRange(_subMeshes);
        return copy;
    }

    /// <summary>
    /// One mesh made of others, each placed by its matrix (positions transformed, normals turned). With
    /// <paramref name="mergeSubMeshes"/> everything is one sub-mesh; otherwise each instance brings its own.
    /// Vertex data that only some parts have is filled in (white colours, zero UVs, normals up).
    /// </summary>
    public static Mesh Combine(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true, string name = "Combined Mesh")
    {
        ArgumentNullException.ThrowIfNull(parts);
        var total = 0;
        bool normals = false, colors = false, uv = false, uv2 = false;
        foreach (var part in parts)
        {
            total += part.Mesh.VertexCount;
            normals |= part.Mesh._normals != null;
            colors |= part.Mesh._colors != null;
            uv |= part.Mesh._uv != null;
            uv2 |= part.Mesh._uv2 != null;
        }
        var positions = new Vector3[total];
        var normalData = normals ? new Vector3[total] : null;
        var colorData = colors ? new Color[total] : null;
        var uvData = uv ? new Vector2[total] : null;
        var uv2Data = uv2 ? new Vector2[total] : null;
        var indexLists = new List<List<int>>();
        var offset = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var matrix = part.Transform;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[offset + i] = Vector3.Transform(mesh._positions[i], matrix);
                if (normalData != null)
                {
                    var n = mesh._normals != null ? Vector3.TransformNormal(mesh._normals[i], matrix) : Vector3.UnitY;
                    var length = n.Length();
                    normalData[offset + i] = length > 1e-12f ? n / length : Vector3.UnitY;
                }
                if (colorData != null)
                {
                    colorData[offset + i] = mesh._colors?[i] ?? Color.White;
                }
                if (uvData != null)
                {
                    uvData[offset + i] = mesh._uv?[i] ?? Vector2.Zero;
                }
                if (uv2Data != null)
                {
                    uv2Data[offset + i] = mesh._uv2?[i] ?? Vector2.Zero;
                }
            }
            var first = part.SubMesh >= 0 ? part.SubMesh : 0;
            var last = part.SubMesh >= 0 ? part.SubMesh : mesh.SubMeshCount - 1;
            for (var s = first; s <= last; s++)
            {
                var target = mergeSubMeshes ? 0 : indexLists.Count;
                if (target == indexLists.Count)
                {
                    indexLists.Add(new List<int>());
                }
                foreach (var index in mesh.GetTriangles(s))
                {
                    indexLists[target].Add(index + offset);
                }
            }
            offset += mesh.VertexCount;
        }
        var combined = new Mesh(name)
        {
            _positions = positions,
            _normals = normalData,
            _colors = colorData,
            _uv = uvData,
            _uv2 = uv2Data,
        };
        for (var s = 0; s < indexLists.Count; s++)
        {
            combined.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indexLists[s]), s);
        }
        combined.RecalculateBounds();
        return combined;
    }

    /// <summary>
    /// Puts the mesh on the GPU now, while a window is open on this thread (nothing otherwise), so that the frame that
    /// first draws it, perhaps one in the middle of play, neither uploads it nor makes anything.
    /// </summary>
    public void Upload()
    {
        if (GlThread.IsCurrent && GpuContext.Current is { IsDisposed: false } context)
        {
            MeshGpu.Bind(this, context);
        }
    }

    /// <summary>Puts each of the meshes on the GPU now (see <see cref="Upload"/>).</summary>
    public static void UploadAll(params ReadOnlySpan<Mesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            mesh.Upload();
        }
    }

    /// <summary>Frees the GPU copy (it is made again when the mesh is drawn).</summary>
    public void ReleaseGpu()
    {
        Gpu?.Release();
        Gpu = null;
    }

    private void Replace<T>(ref T[]? field, ReadOnlySpan<T> values, string parameter, bool geometry)
    {
        CheckLength(values.Length, parameter);
        var inPlace = field != null && field.Length == values.Length;
        if (inPlace)
        {
            values.CopyTo(field);
        }
        else
        {
            field = values.ToArray();
        }
        if (!geometry)
        {
            ColorVersion++;
        }
        else if (inPlace)
        {
            VertexVersion++;
        }
        else
        {
            GeometryVersion++;
        }
    }

    private void CheckLength(int length, string parameter)
    {
        if (length != _positions.Length)
        {
            throw new ArgumentException($"\"{Name}\" has {_positions.Length} vertices; {length} values were given.", parameter);
        }
    }

    public override string ToString() => Name;
}
