using System.Drawing;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>A shared render texture: the layer that keys it and its size in pixels.</summary>
public sealed class RenderTextureConfigSo
{
    public int Layer { get; set; }

    public Size TextureSize { get; set; } = new(256, 256);
}
