/*
 * Checks the background that covers the screen with a still from the camera and later fades away.
 * The constructor fixes the display size, then creates the service in a scene and gives it the
 * camera. The tests take a still or show the first background, start HideImage on the game loop
 * and run time forward to see which image faded.
 */
using Host.Drawing;
using Host.Loop;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Tests.Ui.Common.Seamless;

public sealed class SeamlessBackgroundServiceTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly SeamlessBackgroundService _background;
    private readonly Camera _camera;

    public SeamlessBackgroundServiceTests()
    {
        // The size is set before a still is taken, because the texture must come out at exactly
        // 540 by 960.
        Display.Of(_host.Loop).SetSize(540, 960);
        var scene = _host.Scenes.CreateScene("Root");
        _camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>();
        _background = SeamlessBackgroundService.CreateIn(scene);
        _background.Construct(_camera);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AStillOfTheScreensSizeShowsInFullAndFadesOutLeavingItsImageThere()
    {
        _background.UpdateImage();

        Assert.Equal((540, 960), (_background.Texture!.Width, _background.Texture.Height));
        Assert.Same(_background.Texture, _background.RawImage.Texture);
        Assert.True(_background.RawImage.GameObject.ActiveSelf);
        Assert.False(_background.FirstImageTransform.GameObject.ActiveSelf);
        // A target texture left on the camera would keep its picture off the screen after the
        // still.
        Assert.Null(_camera.TargetTexture);

        var hidden = _host.Invoke(_background.HideImage);
        Assert.True(TweenRunner.Of(_host.Loop).IsActive(SeamlessBackgroundService.HIDE_TWEEN_ID));
        // After 0.35 seconds the fade must be over and its task complete. The image is then fully
        // transparent but its object stays active.
        _host.RunFor(0.35);
        Assert.True(hidden.IsCompletedSuccessfully);
        Assert.Equal(0, _background.RawImage.Color.A);
        Assert.True(_background.RawImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterTheFirstBackgroundShowsTheFadeTakesItNotTheStill()
    {
        _background.UpdateImage();
        // Showing the first background switches the still off, so HideImage has to fade the first
        // image instead.
        _background.ShowFirstBackground();

        _host.Invoke(_background.HideImage);
        _host.RunFor(0.35);

        Assert.Equal(0, _background.FirstRawImage.Color.A);
        Assert.False(_background.RawImage.GameObject.ActiveSelf);
        // The fade left the alpha at 0; showing the background again must bring it back to 255, or
        // it would stay invisible.
        _background.ShowFirstBackground();
        Assert.Equal(255, _background.FirstRawImage.Color.A);

        _background.SetCameraSpace();
        Assert.Equal((CanvasRenderMode.ScreenSpaceCamera, _camera), (_background.Canvas.RenderMode, _background.Canvas.WorldCamera));
        _background.SetOverlay();
        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, _background.Canvas.RenderMode);
    }
}
