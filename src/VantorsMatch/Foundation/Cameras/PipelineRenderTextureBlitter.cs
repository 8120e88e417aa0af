/*
 * Passes Render to the camera itself and Blit to the pipeline given at construction, returning
 * their success flags unchanged, so that BackgroundRt can draw through the interface alone.
 */
using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>The host's renderer and pipeline doing the drawing of a snapshot.</summary>
public sealed class PipelineRenderTextureBlitter : IRenderTextureBlitter
{
    private readonly RenderPipeline _pipeline;

    public PipelineRenderTextureBlitter(RenderPipeline pipeline)
    {
        _pipeline = pipeline;
    }

    public bool Render(Camera camera) => camera.Render();

    public bool Blit(Texture source, RenderTexture destination, Material material) => _pipeline.TryBlit(source, destination, material);
}
