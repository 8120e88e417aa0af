/*
 * Takes one blurred snapshot without a window and checks the drawing through a recording blitter.
 * TakeRt calls Render once and then Blit for each pass, and the recorder writes the texture of the
 * render as A and any other as B, so the order of passes reads as text. The test then checks what
 * is left behind: the texture, the inactive object and the camera without a target.
 */
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using VantorsMatch.Foundation.Cameras;

namespace VantorsMatch.Tests.Foundation.Cameras;

public sealed class BackgroundRtTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASnapshotRendersTheCameraAtHalfSizeThenBlursThreeRoundTripsAndOneLastPassAndLeavesNothingRunning()
    {
        Display.Of(_host.Loop).SetSize(1080, 1920);
        var scene = _host.Scenes.CreateScene("Hub");
        var camera = scene.CreateGameObject("RtCamera").AddComponent<Camera>();
        // Declared ahead of the blitter because its lambda captures the variable, not the value.
        // The lambda runs only inside Render, after the snapshot has been assigned.
        BackgroundRt? snapshot = null;
        var blitter = new RecordingBlitter(() => snapshot!.GameObject.ActiveSelf);
        var material = new Material(BuiltinShaders.Blit);
        snapshot = scene.CreateGameObject("BackgroundRt").AddComponent<BackgroundRt>(rt =>
        {
            rt.RtCamera = camera;
            rt.BlurMaterial = material;
            rt.Blitter = blitter;
        });
        // Switched off first, to show that TakeRt turns the object on for the drawing and off
        // again afterwards.
        snapshot.GameObject.SetActive(false);
        _host.RunFrame();

        snapshot.TakeRt();

        // Three round trips and a last A>B make seven blits, so the result ends in B and must
        // differ from the texture first rendered into.
        Assert.Equal(
            ["render into A", "A>B", "B>A", "A>B", "B>A", "A>B", "B>A", "A>B"],
            blitter.Steps);
        Assert.All(blitter.Materials, used => Assert.Same(material, used));
        Assert.Equal((540, 960, false), (snapshot.RenderTexture!.Width, snapshot.RenderTexture.Height, snapshot.RenderTexture.HasDepth));
        Assert.False(snapshot.GameObject.ActiveSelf);
        Assert.Null(camera.TargetTexture);
        Assert.True(blitter.ActiveWhileDrawing);
        Assert.NotSame(blitter.First, snapshot.RenderTexture);
    }

    private sealed class RecordingBlitter(Func<bool> snapshotActive) : IRenderTextureBlitter
    {
        private RenderTexture? _first;

        public RenderTexture? First => _first;

        public List<string> Steps { get; } = new();

        public List<Material> Materials { get; } = new();

        public bool ActiveWhileDrawing { get; private set; }

        public bool Render(Camera camera)
        {
            _first = camera.TargetTexture;
            ActiveWhileDrawing = snapshotActive();
            Steps.Add("render into A");
            return true;
        }

        public bool Blit(Texture source, RenderTexture destination, Material material)
        {
            Materials.Add(material);
            Steps.Add((source == _first ? "A" : "B") + ">" + (destination == _first ? "A" : "B"));
            return true;
        }
    }
}
