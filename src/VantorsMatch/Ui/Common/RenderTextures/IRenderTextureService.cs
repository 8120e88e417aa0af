namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>One render texture per layer, shared by the cameras and images that use it and destroyed with its last user.</summary>
public interface IRenderTextureService
{
    /// <summary>The texture of the config's layer, held once more, or a new one.</summary>
    IRefCountedRenderTexture GetOrCreateRenderTexture(RenderTextureConfigSo config);

    /// <summary>Lets go of one hold; the last one destroys the texture.</summary>
    void ReleaseRenderTexture(IRefCountedRenderTexture texture);
}
