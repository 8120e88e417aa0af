using Host.Objects;

namespace Host.Meshes;

/// <summary>Holds the mesh its object's <see cref="MeshRenderer"/> draws: a shared one, or a copy of its own.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _shared;
    private bool _owned;

    /// <summary>The mesh as given, shared with whoever else uses it.</summary>
    public Mesh? SharedMesh
    {
        get => _shared;
        set
        {
            _shared = value;
            _owned = false;
        }
    }

    /// <summary>The mesh as this object's own: the shared one is copied the first time this is read.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!_owned && _shared != null)
            {
                _shared = _shared.Clone(_shared.Name + " (copy)");
                _owned = true;
            }
            return _shared;
        }
        set
        {
            _shared = value;
            _owned = value != null;
        }
    }

    public bool OwnsMesh => _owned;

    protected override void OnDestroy()
    {
        if (_owned)
        {
            _shared?.ReleaseGpu();
        }
    }
}
