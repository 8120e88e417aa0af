using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>Shows the shared texture of its config's layer in a raw image of the UI.</summary>
public sealed class RenderTextureRawImage : Component
{
    private IRefCountedRenderTexture? _texture;

    public RawImage? Image { get; set; }

    public RenderTextureConfigSo Config { get; set; } = new();

    public IRefCountedRenderTexture? Texture => _texture;

    /// <summary>Takes the texture of the config's layer (held until this image goes) and shows it.</summary>
    public void Setup(IRenderTextureService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        _texture?.Release();
        _texture = service.GetOrCreateRenderTexture(Config);
        if (Image != null)
        {
            Image.Texture = _texture.RenderTexture;
            Image.GameObject.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        _texture?.Release();
        _texture = null;
    }
}
