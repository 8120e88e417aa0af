using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>Switches the edge mask on for the shaders that draw the masked objects next.</summary>
public sealed class SpecularEdgesRenderPass1 : RenderPass
{
    public const string PROFILING_NAME = nameof(SpecularEdgesRenderPass1);

    public override void Execute(RenderPassContext context) => context.Globals.EnableKeyword(SpecularEdgesRenderFeature.SPECULAR_EDGE_MASK);
}
