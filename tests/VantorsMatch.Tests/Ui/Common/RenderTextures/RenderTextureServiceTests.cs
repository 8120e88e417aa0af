/*
 * Checks that RenderTextureService hands out one counted texture per layer and disposes it when
 * the count reaches zero. GetOrCreateRenderTexture raises the count, Release on the returned
 * handle lowers it, and Count tells how many layers hold a texture. The recorded log lines show
 * the count after every step, so they double as a trace of the order.
 */
using System.Drawing;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Ui.Common.RenderTextures;

namespace VantorsMatch.Tests.Ui.Common.RenderTextures;

public sealed class RenderTextureServiceTests
{
    private const string CONTEXT = "[INFO] RenderTextureService: ";

    private readonly RecordingLoggerFactory _logs = new();
    private readonly RenderTextureService _service;

    public RenderTextureServiceTests()
    {
        _service = new RenderTextureService(_logs);
    }

    [Fact]
    public void UsersOfOneLayerShareOneTextureThatGoesWithTheLast()
    {
        var first = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 7 });
        // The layer alone is the key: the 64 by 64 asked for here is ignored, and the width stays
        // at the 256 of the first request.
        var second = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 7, TextureSize = new Size(64, 64) });
        var other = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 8 });
        Assert.Same(first, second);
        Assert.NotSame(first, other);
        Assert.Equal(256, second.RenderTexture.Width);

        first.Release();
        Assert.False(first.RenderTexture.IsDisposed);
        second.Release();
        Assert.True(first.RenderTexture.IsDisposed);
        // The one left is layer 8. Layer 7 is gone from the service, so asking for it again makes
        // a new texture, which is the last line of the log below.
        Assert.Equal(1, _service.Count);
        Assert.NotSame(first, _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 7 }));

        Assert.Equal(
            [
                CONTEXT + "Created render texture for layer 7. Refcount = 1", CONTEXT + "Getting render texture for layer 7. Refcount = 2",
                CONTEXT + "Created render texture for layer 8. Refcount = 1", CONTEXT + "Releasing render texture. Refcount = 1",
                CONTEXT + "Releasing and destroying render texture. Refcount = 0", CONTEXT + "Created render texture for layer 7. Refcount = 1",
            ],
            _logs.Lines);
    }

    [Fact]
    public void ATextureReleasedAgainAfterItsLastUserIsAnErrorAndTakesNothingFromTheLayersNextUser()
    {
        var gone = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 3 });
        gone.Release();
        var next = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 3 });

        // This handle has already reached zero while its layer now belongs to the next user. The
        // extra release must be logged as an error and must not lower the new texture's count from
        // 1.
        gone.Release();

        Assert.Single(_logs.Errors);
        Assert.False(next.RenderTexture.IsDisposed);
        Assert.Equal(1, ((RefCountedRenderTexture)next).RefCount);
        Assert.Equal(1, _service.Count);
    }

    [Fact]
    public void ASizeThatIsNoPowerOfTwoWarnsAndStillGivesATextureOfThatSize()
    {
        var texture = _service.GetOrCreateRenderTexture(new RenderTextureConfigSo { Layer = 2, TextureSize = new Size(300, 200) });

        Assert.Equal((300, 200), (texture.RenderTexture.Width, texture.RenderTexture.Height));
        Assert.Contains("[WARN] RenderTextureService: Render texture is not power of two (layer 2)", _logs.Lines);
        // The texture was not released by its user, so this shows that disposing the service
        // disposes textures still in use.
        _service.Dispose();
        Assert.True(texture.RenderTexture.IsDisposed);
        Assert.Equal(0, _service.Count);
    }
}
