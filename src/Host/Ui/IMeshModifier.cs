namespace Host.Ui;

/// <summary>
/// A component beside a <see cref="MeshGraphic"/> that changes its triangles before they are drawn (a gradient of
/// vertex colours, an index written into a UV set); enabled modifiers run in component order every time it draws.
/// </summary>
public interface IMeshModifier
{
    /// <summary>Three vertices per triangle, in the graphic's rectangle space.</summary>
    void ModifyMesh(List<UiVertex> vertices);
}
