/*
 * Pairs a render texture with a user count that RenderTextureService raises and lowers; Release
 * only forwards to that service, which decides when to dispose.
 */
using Host.Drawing;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>A render texture of the service with the count of its users.</summary>
public sealed class RefCountedRenderTexture : IRefCountedRenderTexture
{
    private readonly IRenderTextureService _service;

    public RefCountedRenderTexture(IRenderTextureService service, RenderTexture renderTexture)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(renderTexture);
        _service = service;
        RenderTexture = renderTexture;
    }

    public RenderTexture RenderTexture { get; }

    /// <summary>
    /// Starts at 1 because the creating call already hands this object to its first user.
    /// </summary>
    public int RefCount { get; internal set; } = 1;

    public void Release() => _service.ReleaseRenderTexture(this);
}
