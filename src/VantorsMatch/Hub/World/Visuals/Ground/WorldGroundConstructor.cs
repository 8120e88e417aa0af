using System.Globalization;
using System.Numerics;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// Builds its object's ground from the layout: one piece per cell, one unit apart along x (columns) and z (rows),
/// centred on the object, merged and cleaned of the walls that touch. Rebuilt whenever the layout announces a change.
/// </summary>
public sealed class WorldGroundConstructor : Component
{
    private MeshFilter? _meshFilter;

    public WorldGroundMeshCollection? GroundMeshes { get; set; }

    public WorldGroundConfiguration? GroundConf { get; set; }

    /// <summary>The last merged mesh, before cleaning.</summary>
    public Mesh? Mesh { get; private set; }

    public void CreateMesh()
    {
        var conf = GroundConf;
        if (conf == null)
        {
            Log.Error("Missing ground config " + GameObject.Name);
            return;
        }
        Mesh = Merge(conf, GroundMeshes?.Meshes ?? [], GameObject.Name, Log.Warning);
        Mesh? processed;
        try
        {
            processed = MeshProcessor.ProcessMesh(Mesh);
        }
        catch (InvalidOperationException broken)
        {
            // A piece without normals or UVs: the world stands without a ground rather than failing to load.
            Log.Error(broken.Message);
            return;
        }
        if (_meshFilter != null)
        {
            _meshFilter.SharedMesh = processed;
        }
    }

    /// <summary>One piece per cell, merged into one mesh; a byte without a piece takes piece 0 and is warned of.</summary>
    public static Mesh Merge(WorldGroundConfiguration conf, IReadOnlyList<Mesh> meshes, string name, Action<string> warn)
    {
        var size = conf.Size;
        var origin = (size - 1) * -0.5f;
        var instances = new CombineInstance[size * size];
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                var index = (int)conf.GetDataAtPos(j, i);
                if (index >= meshes.Count)
                {
                    warn(string.Format(CultureInfo.InvariantCulture,
                        "Object \"{0}\" GroundConf referring to a GroundMesh that doesn't exist. Setting mesh index to 0. ({1})",
                        name, "Index " + index + " is out of range of " + meshes.Count + " pieces"));
                    index = 0;
                }
                instances[j + i * size] = new CombineInstance(meshes[index], Matrix4x4.CreateTranslation(origin + j, 0f, origin + i));
            }
        }
        return Mesh.Combine(instances, name: name);
    }

    protected override void OnEnable()
    {
        if (GroundConf != null)
        {
            GroundConf.EventDataChanged += CreateMesh;
        }
    }

    protected override void OnDisable()
    {
        if (GroundConf != null)
        {
            GroundConf.EventDataChanged -= CreateMesh;
        }
    }

    protected override void Start()
    {
        _meshFilter = GameObject.GetComponent<MeshFilter>();
        CreateMesh();
    }
}
