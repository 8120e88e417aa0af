/*
 * Steps cameras that draw into render textures on a headless host and counts the frames in which
 * they are enabled. RenderTextureCamera switches its Camera on and off to hold a rate, which a
 * named quality value may override. Cameras and a RenderTextureRawImage get their texture from one
 * RenderTextureService by layer, so it lives as long as any of them uses it.
 */
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.RenderTextures;

namespace VantorsMatch.Tests.Ui.Common.RenderTextures;

public sealed class RenderTextureCameraTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly RenderTextureService _service;
    private readonly QualityLevelValues _values;

    public RenderTextureCameraTests()
    {
        _service = new RenderTextureService(_logs);
        _values = new QualityLevelValues(_logs);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rows with 60 frames at 60 per second cover one second, so a rate of 30 allows 29 or 30
    /// renders and 15 allows 14 or 15. At 20 frames per second the camera is slower than its rate,
    /// so all 10 frames must render.
    /// </summary>
    [Theory]
    [InlineData(30, 20.0, 10, 10)]
    [InlineData(30, 60.0, 60, 30)]
    [InlineData(15, 60.0, 60, 15)]
    public void ACameraRendersAtMostItsRateAndNeverMoreThanOnceAFrame(int rate, double framesPerSecond, int frames, int rendered)
    {
        var camera = AddCamera(rate, string.Empty);
        var count = 0;
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame(1.0 / framesPerSecond);
            // Enabled is read after the frame has run and stands for whether the camera rendered
            // in it.
            count += camera.Enabled ? 1 : 0;
        }
        // Slower frames than the camera's rate render every one of them; faster ones at most the rate, give or take the last.
        Assert.InRange(count, rendered == frames ? frames : rendered - 1, rendered);
    }

    [Fact]
    public void AQualityValueSetsTheRateAndTwoCamerasAndAnImageShareTheTextureOfTheirLayer()
    {
        // The table is applied before the camera exists, so the camera must pick up 15 when it is
        // added, in place of the 30 it is given.
        _values.ChangeToTable(new QualityLevelValueTable { Options = [new QualityLevelTableRow { Name = "rt.rate", Value = "15" }] }, ChangeReasons.QualityLevelAssetLoaded);
        var slow = AddCamera(30, "rt.rate");
        var other = AddCamera(30, string.Empty);
        var image = _host.Scenes.CreateScene("Ui").CreateGameObject("Image");
        var raw = image.AddComponent<RawImage>();
        // The image starts inactive, and Setup must activate it once it has its texture, which is
        // checked below.
        image.SetActive(false);
        var shown = image.AddComponent<RenderTextureRawImage>(r => { r.Image = raw; r.Config = new RenderTextureConfigSo { Layer = 12 }; });

        var count = 0;
        for (var i = 0; i < 60; i++)
        {
            _host.RunFrame();
            count += slow.Enabled ? 1 : 0;
        }
        shown.Setup(_service);

        Assert.InRange(count, 14, 15);
        Assert.Contains(_host.LogLines, line => line.Line.Contains("Setting RT framerate of rt.rate to 15", StringComparison.Ordinal));
        Assert.Same(slow.TargetTexture, other.TargetTexture);
        Assert.Same(slow.TargetTexture, raw.Texture);
        Assert.True(image.ActiveSelf);

        // Both cameras give up the texture, yet the image still holds it. It may be disposed just
        // after the image is destroyed too; a frame is run after each step before checking.
        slow.GameObject.Destroy();
        other.GameObject.Destroy();
        _host.RunFrame();
        Assert.False(raw.Texture!.IsDisposed);
        image.Destroy();
        _host.RunFrame();
        Assert.True(raw.Texture.IsDisposed);
    }

    /// <summary>
    /// Dependencies and settings are assigned in the callback of AddComponent, so the component has
    /// them as it is set up. Each camera uses layer 12 and therefore shares one texture; an empty
    /// setting leaves the given rate in force.
    /// </summary>
    private Camera AddCamera(int rate, string setting)
    {
        var go = _host.Scenes.CreateScene("Cameras").CreateGameObject("Camera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<RenderTextureCamera>(c =>
        {
            c.Construct(_service, _values);
            c.Config = new RenderTextureConfigSo { Layer = 12 };
            c.FrameRate = rate;
            c.FrameRateQualitySetting = setting;
        });
        return camera;
    }
}
