using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// Builds its object's ground from the layout: one piece per cell, one unit apart along x (columns) and z (rows),
/// centred on the object, merged and cleaned of the walls that touch, and cut into square parts (sub-meshes) so that
/// only the parts in view are drawn. Rebuilt whenever the layout announces a change.
/// </summary>
public sealed class WorldGroundConstructor : Component
{
    private MeshFilter? _meshFilter;
    private Task _built = Task.CompletedTask;
    private int _version;

    public WorldGroundMeshCollection? GroundMeshes { get; set; }

    public WorldGroundConfiguration? GroundConf { get; set; }

    /// <summary>The last merged mesh, before cleaning.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>Ends once the first ground is set: at once headless, when the worker's mesh is on its object in a window.</summary>
    public Task Built => _built;

    public void CreateMesh()
    {
        _version++;
        var conf = GroundConf;
        if (conf == null)
        {
            Log.Error("Missing ground config " + GameObject.Name);
            return;
        }
        Apply(Make(conf, GroundMeshes?.Meshes ?? [], GameObject.Name, Log.Warning));
    }

    // A piece without normals or UVs: the world stands without a ground rather than failing to load.
    private bool Apply((Mesh Merged, Mesh? Processed, string? Error) made)
    {
        Mesh = made.Merged;
        if (made.Error != null)
        {
            Log.Error(made.Error);
            return false;
        }
        if (_meshFilter != null)
        {
            _meshFilter.SharedMesh = made.Processed;
        }
        return true;
    }

    /// <summary>One piece per cell, merged into one mesh; a byte without a piece takes piece 0 and is warned of.</summary>
    /// <summary>Cells along each side of a part: a view of the hub takes in a few parts of a world's ground.</summary>
    public const int PART_CELLS = 6;

    /// <summary>Regroups the triangles into sub-meshes, one per square of cells their middle lies in (empty squares left out).</summary>
    public static void CutIntoParts(Mesh mesh, int size)
    {
        var triangles = mesh.Triangles.ToArray();
        var vertices = mesh.Vertices;
        var perSide = Math.Max(1, (size + PART_CELLS - 1) / PART_CELLS);
        var parts = new List<int>[perSide * perSide];
        var half = size * 0.5f;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var middle = (vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f;
            var column = Math.Clamp((int)MathF.Floor((middle.X + half) / PART_CELLS), 0, perSide - 1);
            var row = Math.Clamp((int)MathF.Floor((middle.Z + half) / PART_CELLS), 0, perSide - 1);
            var part = parts[row * perSide + column] ??= new List<int>();
            part.Add(triangles[t]);
            part.Add(triangles[t + 1]);
            part.Add(triangles[t + 2]);
        }
        mesh.SubMeshCount = 1;
        mesh.SetTriangles([]);
        var next = 0;
        foreach (var part in parts)
        {
            if (part != null)
            {
                mesh.SetTriangles(CollectionsMarshal.AsSpan(part), next++);
            }
        }
    }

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
        if (Host.Drawing.Display.Of(Loop).FollowsWindow)
        {
            _built = CreateMeshOnWorkerAsync();
            return;
        }
        CreateMesh();
    }

    // Merging and cleaning a world's ground takes tens of milliseconds: in a window they run on a worker while the
    // world is still covered, and the mesh is set (and coloured) back on the main loop. A layout changed meanwhile
    // builds anew at once, and the worker's older mesh is then dropped.
    private async Task CreateMeshOnWorkerAsync()
    {
        var conf = GroundConf;
        if (conf == null)
        {
            Log.Error("Missing ground config " + GameObject.Name);
            return;
        }
        var version = ++_version;
        var meshes = GroundMeshes?.Meshes ?? [];
        var name = GameObject.Name;
        var warnings = new List<string>();
        (Mesh Merged, Mesh? Processed, string? Error) made;
        try
        {
            made = await Task.Run(() => Make(conf, meshes, name, warnings.Add));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error("The ground of " + name + " was not built: " + exception.Message);
            return;
        }
        foreach (var warning in warnings)
        {
            Log.Warning(warning);
        }
        if (IsDestroyed || version != _version)
        {
            return;
        }
        if (Apply(made))
        {
            // The colours were laid on the empty mesh the world started with.
            GameObject.GetComponent<MeshGroundColorSetter>()?.ChangeColorRuntime();
        }
    }

    private static (Mesh Merged, Mesh? Processed, string? Error) Make(WorldGroundConfiguration conf, IReadOnlyList<Mesh> meshes, string name,
        Action<string> warn)
    {
        var merged = Merge(conf, meshes, name, warn);
        try
        {
            var processed = MeshProcessor.ProcessMesh(merged);
            if (processed != null)
            {
                CutIntoParts(processed, conf.Size);
            }
            return (merged, processed, null);
        }
        catch (InvalidOperationException broken)
        {
            return (merged, null, broken.Message);
        }
    }
}
