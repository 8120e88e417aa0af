using Host.Drawing;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>A shared render texture held by one user; <see cref="Release"/> lets go of it.</summary>
public interface IRefCountedRenderTexture
{
    RenderTexture RenderTexture { get; }

    void Release();
}
