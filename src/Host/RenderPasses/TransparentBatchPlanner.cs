using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;

namespace Host.RenderPasses;

/// <summary>
/// Orders a camera's sorted transparent things into as few draws as they allow without changing a pixel: meshes of
/// one material become one draw of their triangles together (small meshes placed on the CPU, particles and trails as
/// built), other meshes of one mesh and one material one instanced draw. A thing moves ahead of earlier ones only where their boxes on the screen do not overlap (see
/// <see cref="OverlapLevels"/>); runs of 2D drawables, canvases and whatever else draws alone are moved past by
/// nothing that overlaps them. A cascade of bursts, each with its own few renderers, then costs a few draws in all.
/// </summary>
internal sealed class TransparentBatchPlanner
{
    /// <summary>The largest mesh whose triangles are merged with others on the CPU.</summary>
    public const int MAX_MERGED_VERTICES = 1024;

    private readonly OverlapLevels _overlaps = new();
    private readonly Dictionary<StateKey, int> _stateIds = new();
    private ScreenBounds[] _bounds = new ScreenBounds[64];
    private int[] _states = new int[64];
    private int[] _levels = new int[64];
    private int[] _first = new int[64];
    private int[] _count = new int[64];
    private long[] _order = new long[64];
    private int[] _items = new int[64];
    private TransparentBatch[] _batches = new TransparentBatch[16];
    private int _itemCount;
    private int _batchCount;

    /// <summary>Fewest renderers of one mesh and material drawn as one instanced call.</summary>
    public int MinInstances { get; set; } = 2;

    public ReadOnlySpan<TransparentBatch> Batches => _batches.AsSpan(0, _batchCount);

    /// <summary>Indices into the planned list, in drawing order; each batch is a range of them.</summary>
    public ReadOnlySpan<int> Items => _items.AsSpan(0, _itemCount);

    /// <summary>
    /// Plans the items (sorted in drawing order already). Particles' and trails' triangles are built for the view
    /// here, as their boxes come from them.
    /// </summary>
    public void Plan(List<TransparentItem> items, RenderView view)
    {
        _batchCount = 0;
        _itemCount = 0;
        _stateIds.Clear();
        var count = items.Count;
        if (count == 0)
        {
            return;
        }
        Ensure(count);
        var pieces = 0;
        var states = 0;
        var space = ScreenBounds.Empty;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item.Drawable != null && pieces > 0 && _count[pieces - 1] > 0 && items[_first[pieces - 1]].Drawable != null)
            {
                // Drawables that follow each other go out in one 2D submission, as they always have.
                _count[pieces - 1]++;
                continue;
            }
            _first[pieces] = i;
            _count[pieces] = 1;
            var renderer = item.Renderer;
            var key = renderer == null ? default : KeyOf(renderer);
            if (key.Kind == TransparentBatchKind.Alone)
            {
                _states[pieces] = states++;
            }
            else if (_stateIds.TryGetValue(key, out var state))
            {
                _states[pieces] = state;
            }
            else
            {
                _stateIds.Add(key, states);
                _states[pieces] = states++;
            }
            var bounds = renderer == null ? ScreenBounds.Everything : Measure(renderer, view);
            _bounds[pieces] = bounds;
            if (bounds.IsFinite)
            {
                space = space.Union(bounds);
            }
            pieces++;
        }
        _overlaps.Assign(_bounds.AsSpan(0, pieces), _states.AsSpan(0, pieces), _levels.AsSpan(0, pieces), space);
        for (var p = 0; p < pieces; p++)
        {
            // Level, then state in order of first use, then list order: one sort key, each unique.
            _order[p] = ((long)_levels[p] << 42) | ((long)_states[p] << 21) | (long)p;
        }
        Array.Sort(_order, 0, pieces);
        Emit(items, pieces);
    }

    private void Emit(List<TransparentItem> items, int pieces)
    {
        var written = 0;
        var previousState = -1;
        for (var k = 0; k < pieces; k++)
        {
            var piece = (int)(_order[k] & 0x1FFFFF);
            var first = _first[piece];
            for (var i = 0; i < _count[piece]; i++)
            {
                _items[written + i] = first + i;
            }
            var state = _states[piece];
            if (state == previousState)
            {
                _batches[_batchCount - 1].Count += _count[piece];
            }
            else
            {
                if (_batchCount == _batches.Length)
                {
                    Array.Resize(ref _batches, _batches.Length * 2);
                }
                var item = items[first];
                var kind = item.Drawable != null ? TransparentBatchKind.Drawables : item.Renderer == null ? TransparentBatchKind.Alone : KeyOf(item.Renderer).Kind;
                _batches[_batchCount++] = new TransparentBatch { Kind = kind, First = written, Count = _count[piece] };
                previousState = state;
            }
            written += _count[piece];
        }
        _itemCount = written;
        // Too few for a call of their own: they draw one by one, in their order.
        for (var b = 0; b < _batchCount; b++)
        {
            ref var batch = ref _batches[b];
            if ((batch.Kind == TransparentBatchKind.Instanced && batch.Count < MinInstances) || (batch.Kind == TransparentBatchKind.Geometry && batch.Count < 2))
            {
                batch.Kind = TransparentBatchKind.Alone;
            }
        }
    }

    private static StateKey KeyOf(Renderer renderer)
    {
        var material = renderer.SharedMaterial;
        if (material == null || renderer.Block != null || renderer.MaterialCount != 1)
        {
            return default;
        }
        if (renderer is GeometryRenderer || IsMergeable(renderer, material))
        {
            return new StateKey(TransparentBatchKind.Geometry, null, material);
        }
        return OpaqueItem.InstanceMeshOf(renderer) is { } mesh ? new StateKey(TransparentBatchKind.Instanced, mesh, material) : default;
    }

    // Small meshes of a material whose vertex code needs no normals join particles and trails of that material: their
    // triangles are placed on the CPU, so meshes of different shapes (a shadow per tile colour) share one call.
    private static bool IsMergeable(Renderer renderer, Material material) =>
        renderer is MeshRenderer { Filter.SharedMesh: { SubMeshCount: 1, VertexCount: > 0 and <= MAX_MERGED_VERTICES } }
        && !material.Shader.Passes[0].ReadsNormals;

    // The box on the screen, in clip-space x and y: of the triangles for particles and trails (built now), of the
    // world box's corners otherwise. Anything reaching behind the eye covers everything.
    private static ScreenBounds Measure(Renderer renderer, RenderView view)
    {
        var toClip = view.ViewProjection;
        var bounds = ScreenBounds.Empty;
        if (renderer is GeometryRenderer geometry)
        {
            geometry.BuildGeometry(view);
            var vertices = geometry.Geometry.Vertices;
            for (var v = 0; v < vertices.Length; v++)
            {
                if (!Add(ref bounds, vertices[v].Position, in toClip))
                {
                    return ScreenBounds.Everything;
                }
            }
            return bounds;
        }
        var box = renderer.WorldBounds;
        var min = box.Min;
        var max = box.Max;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (!Add(ref bounds, point, in toClip))
            {
                return ScreenBounds.Everything;
            }
        }
        return bounds;
    }

    private static bool Add(ref ScreenBounds bounds, Vector3 point, in Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
        if (clip.W <= 1e-6f)
        {
            return false;
        }
        bounds.Add(clip.X / clip.W, clip.Y / clip.W);
        return true;
    }

    private void Ensure(int count)
    {
        if (_bounds.Length >= count)
        {
            return;
        }
        var size = Math.Max(count, _bounds.Length * 2);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _states, size);
        Array.Resize(ref _levels, size);
        Array.Resize(ref _first, size);
        Array.Resize(ref _count, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _items, size);
    }

    private readonly record struct StateKey(TransparentBatchKind Kind, Mesh? Mesh, Material? Material);
}
