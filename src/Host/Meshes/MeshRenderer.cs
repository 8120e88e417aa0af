using System.Numerics;
using Host.RenderPasses;

namespace Host.Meshes;

/// <summary>
/// Draws the mesh of its object's <see cref="MeshFilter"/>, one material per sub-mesh. A mesh of several sub-meshes
/// draws only those whose box the view reaches: a large mesh (a world's ground) cut into parts costs the GPU only
/// the parts in sight.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public MeshFilter? Filter => _filter ??= GetComponent<MeshFilter>();

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Filter?.SharedMesh;
            if (mesh == null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }
            var matrix = Transform.LocalToWorldMatrix;
            return mesh.Bounds.Transform(in matrix);
        }
    }

    internal override bool HasContent => base.HasContent && Filter?.SharedMesh is { VertexCount: > 0 };

    internal override void Render(GpuDrawer drawer, RenderView view)
    {
        var mesh = Filter?.SharedMesh;
        if (mesh == null)
        {
            return;
        }
        var model = Transform.LocalToWorldMatrix;
        var parts = mesh.SubMeshCount;
        for (var subMesh = 0; subMesh < parts; subMesh++)
        {
            var material = GetMaterial(subMesh);
            if (material != null && (parts == 1 || view.IsVisible(mesh.SubMeshBounds(subMesh).Transform(in model))))
            {
                drawer.DrawMesh(mesh, subMesh, material, Block, in model, view);
            }
        }
    }
}
