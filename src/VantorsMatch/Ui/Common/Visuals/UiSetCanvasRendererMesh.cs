using Host.Meshes;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>Draws a designer-supplied mesh in a UI element, through the element's mesh graphic.</summary>
public sealed class UiSetCanvasRendererMesh : Component
{
    private MeshGraphic? _canvasRenderer;

    public Mesh? Mesh { get; set; }

    protected override void OnEnable()
    {
        _canvasRenderer = GetComponent<MeshGraphic>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Mesh != null && _canvasRenderer != null && !ReferenceEquals(_canvasRenderer.Mesh, Mesh))
        {
            _canvasRenderer.Mesh = Mesh;
        }
    }
}
