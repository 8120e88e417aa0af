using Host.Drawing;
using Host.Materials;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>Renders a camera into its target and copies textures through a material, outside the frame's drawing.</summary>
public interface IRenderTextureBlitter
{
    /// <summary>False when nothing could be drawn (no window).</summary>
    bool Render(Camera camera);

    bool Blit(Texture source, RenderTexture destination, Material material);
}
