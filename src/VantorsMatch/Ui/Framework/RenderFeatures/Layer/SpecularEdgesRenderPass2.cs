using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>Draws the opaque objects of the mask's layers a second time, with the edge mask on, into the mask texture.</summary>
public sealed class SpecularEdgesRenderPass2 : RenderPass
{
    public const string PROFILING_NAME = nameof(SpecularEdgesRenderPass2);

    private static readonly Color TransparentBlack = new(0, 0, 0, 0);

    private readonly int _mask;
    private readonly Material? _postMaterial;
    private RenderTexture? _destination;

    public SpecularEdgesRenderPass2(int mask, Material? postMaterial)
    {
        _mask = mask;
        _postMaterial = postMaterial;
    }

    public RenderTexture? Destination => _destination;

    /// <summary>
    /// The texture drawn into, also bound on the post material under its name. The host's render textures carry
    /// their own depth, so the mask objects are tested against each other, not against the camera's depth.
    /// </summary>
    public void SetTarget(RenderTexture destination)
    {
        _destination = destination;
        _postMaterial?.SetTexture(SpecularEdgesRenderFeature.K_NORMALS_RENDER_HANDLE_NAME, destination);
    }

    public override void Execute(RenderPassContext context)
    {
        if (_destination != null)
        {
            context.DrawRenderers(_destination, _mask, RenderQueueRange.Opaque, TransparentBlack);
        }
    }
}
