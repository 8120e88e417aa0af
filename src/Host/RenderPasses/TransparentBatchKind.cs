namespace Host.RenderPasses;

/// <summary>How a planned batch of a camera's transparent things is drawn.</summary>
internal enum TransparentBatchKind
{
    /// <summary>Each thing by itself: a renderer, a canvas, or particles and trails from the triangles built for the view.</summary>
    Alone,

    /// <summary>A run of 2D drawables in one 2D submission.</summary>
    Drawables,

    /// <summary>Meshes of one mesh and one material in one instanced call.</summary>
    Instanced,

    /// <summary>Small meshes, particles and trails of one material, their triangles drawn together.</summary>
    Geometry,
}
