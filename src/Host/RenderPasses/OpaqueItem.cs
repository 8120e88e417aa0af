using System.Runtime.CompilerServices;

namespace Host.RenderPasses;

/// <summary>One opaque renderer of a camera's frame, sorted so that draws sharing a material and a mesh follow each other.</summary>
internal struct OpaqueItem
{
    public Renderer Renderer;
    public int Queue;
    public int MaterialKey;
    public int MeshKey;
    public float Depth;

    /// <summary>The mesh when the renderer can be drawn with others of its mesh and material in one instanced call.</summary>
    public Meshes.Mesh? InstanceMesh;

    public static OpaqueItem For(Renderer renderer, float depth)
    {
        var material = renderer.SharedMaterial;
        var mesh = InstanceMeshOf(renderer);
        return new OpaqueItem
        {
            Renderer = renderer,
            Queue = renderer.Queue,
            MaterialKey = material == null ? 0 : RuntimeHelpers.GetHashCode(material),
            MeshKey = mesh == null ? 0 : RuntimeHelpers.GetHashCode(mesh),
            Depth = depth,
            InstanceMesh = mesh,
        };
    }

    /// <summary>The mesh a renderer can be drawn by among others of its mesh and material, in one instanced call; none when it cannot.</summary>
    public static Meshes.Mesh? InstanceMeshOf(Renderer renderer) =>
        renderer is Meshes.MeshRenderer { Filter.SharedMesh: { SubMeshCount: 1 } shared } && renderer.MaterialCount == 1
            && renderer.Block == null && renderer.SharedMaterial is { } material && GpuDrawer.CanInstance(material)
            ? shared
            : null;

    public readonly bool SharesInstancesWith(in OpaqueItem other) =>
        InstanceMesh != null && InstanceMesh == other.InstanceMesh && Renderer.SharedMaterial == other.Renderer.SharedMaterial;

    public static int Compare(OpaqueItem a, OpaqueItem b)
    {
        if (a.Queue != b.Queue)
        {
            return a.Queue.CompareTo(b.Queue);
        }
        if (a.MaterialKey != b.MaterialKey)
        {
            return a.MaterialKey.CompareTo(b.MaterialKey);
        }
        if (a.MeshKey != b.MeshKey)
        {
            return a.MeshKey.CompareTo(b.MeshKey);
        }
        // Nearest first, so that the depth test spares the pixels behind.
        return a.Depth.CompareTo(b.Depth);
    }
}
