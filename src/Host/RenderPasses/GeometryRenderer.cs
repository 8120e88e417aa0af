namespace Host.RenderPasses;

/// <summary>A renderer whose triangles are rebuilt for every camera that draws it (particles face it, trails turn to it).</summary>
public abstract class GeometryRenderer : Renderer
{
    /// <summary>The triangles built for the last camera.</summary>
    internal DynamicGeometry Geometry { get; } = new();

    internal override void Render(GpuDrawer drawer, RenderView view)
    {
        var material = SharedMaterial;
        if (material == null)
        {
            return;
        }
        BuildGeometry(view);
        drawer.DrawGeometry(Geometry, material, Block, view);
    }

    /// <summary>Draws the triangles last built, for this view.</summary>
    internal void DrawBuilt(GpuDrawer drawer, RenderView view)
    {
        if (SharedMaterial is { } material)
        {
            drawer.DrawGeometry(Geometry, material, Block, view);
        }
    }

    /// <summary>Fills <see cref="Geometry"/> (cleared first) in world space for the view.</summary>
    internal abstract void BuildGeometry(RenderView view);
}
