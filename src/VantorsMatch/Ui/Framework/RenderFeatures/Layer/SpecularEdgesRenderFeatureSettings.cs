using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>The specular edges' post material, the layers whose edges light up, and when the passes run.</summary>
public sealed class SpecularEdgesRenderFeatureSettings
{
    public Material? PostMaterial { get; set; }

    /// <summary>Bit i set: objects on layer i get edges.</summary>
    public int Mask { get; set; }

    public RenderPassEvent RenderPassEvent { get; set; } = RenderPassEvent.AfterRenderingOpaques;
}
