using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>Switches the edge mask off and draws the post material over the camera's image.</summary>
public sealed class SpecularEdgesRenderPass3 : RenderPass
{
    public const string PROFILING_NAME = nameof(SpecularEdgesRenderPass3);

    private readonly SpecularEdgesRenderFeature _feature;
    private readonly Material? _postMaterial;
    private RenderTexture? _color;

    public SpecularEdgesRenderPass3(SpecularEdgesRenderFeature feature, Material? postMaterial)
    {
        _feature = feature;
        _postMaterial = postMaterial;
    }

    public void SetTarget(RenderTexture color) => _color = color;

    public override void Execute(RenderPassContext context)
    {
        context.Globals.DisableKeyword(SpecularEdgesRenderFeature.SPECULAR_EDGE_MASK);
        if (_color == null || _postMaterial == null || _feature.MaskTexture == null)
        {
            return;
        }
        // The post material reads the mask as "_MainTex" and blends over the camera's image; a blit hands its
        // source to the material under that name, so the mask is the source and the image stays where it is.
        context.Blit(_feature.MaskTexture, _color, _postMaterial, 0);
    }

    public override void FrameCleanup(RenderPassContext context)
    {
        _color = null;
        _feature.ResetAfterFrame(context.Camera);
    }
}
