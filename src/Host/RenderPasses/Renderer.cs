using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace Host.RenderPasses;

/// <summary>
/// Something the 3D pipeline draws with materials: meshes, particles and trails. It is drawn by every camera whose
/// culling mask has its object's layer, in its material's queue: opaque ones with depth, transparent ones sorted by
/// <see cref="SortingOrder"/> (or that of a <see cref="SortingGroup"/> above it) and then farthest first.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] _materials = [null];
    private bool _ownsFirst;
    private MaterialPropertyBlock? _block;

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => _materials[0];
        set
        {
            _materials[0] = value;
            _ownsFirst = false;
        }
    }

    /// <summary>The first material as this renderer's own: a copy is made the first time it is asked for.</summary>
    public Material? Material
    {
        get
        {
            if (!_ownsFirst && _materials[0] is { } shared)
            {
                _materials[0] = new Material(shared);
                _ownsFirst = true;
            }
            return _materials[0];
        }
        set
        {
            _materials[0] = value;
            _ownsFirst = value != null;
        }
    }

    /// <summary>One material per sub-mesh.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = value.Length == 0 ? [null] : (Material?[])value.Clone();
            _ownsFirst = false;
        }
    }

    public int MaterialCount => _materials.Length;

    public int SortingOrder { get; set; }

    /// <summary>The order it sorts by: its group's, else its own.</summary>
    public int EffectiveSortingOrder => SortingGroup.OrderFor(Transform, SortingOrder);

    public int Layer => GameObject.Layer;

    /// <summary>The box the renderer covers in the world this frame.</summary>
    public abstract Bounds WorldBounds { get; }

    public bool HasPropertyBlock => _block is { IsEmpty: false };

    /// <summary>Counts up whenever the renderer's own values change (0 while it has none).</summary>
    public int PropertyBlockVersion => _block?.Version ?? 0;

    internal MaterialPropertyBlock? Block => _block is { IsEmpty: false } ? _block : null;

    /// <summary>The renderer's own block, for animation curves that write into it.</summary>
    internal MaterialPropertyBlock WritableBlock => _block ??= new MaterialPropertyBlock();

    internal Material? GetMaterial(int index) => index < _materials.Length ? _materials[index] : _materials[^1];

    /// <summary>Takes a copy of the block's values (null clears them); they win over the materials'.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null)
        {
            _block?.Clear();
            return;
        }
        (_block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>Copies this renderer's block values into <paramref name="destination"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (_block == null)
        {
            destination.Clear();
            return;
        }
        destination.CopyFrom(_block);
    }

    internal bool IsTransparent => _materials[0]?.IsTransparent ?? false;

    internal int Queue => _materials[0]?.RenderQueue ?? Materials.RenderQueue.GEOMETRY;

    /// <summary>Whether there is anything to draw this frame.</summary>
    internal virtual bool HasContent => _materials[0] != null;

    /// <summary>Called once per frame before any camera draws, to build geometry that changes every frame.</summary>
    internal virtual void PrepareFrame()
    {
    }

    internal abstract void Render(GpuDrawer drawer, RenderView view);

    protected override void OnEnable() => RenderPipeline.Of(Loop).Add(this);

    protected override void OnDisable() => RenderPipeline.Of(Loop).Remove(this);
}
