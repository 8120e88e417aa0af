using Host.Drawing;
using Host.Loop;
using TestSupport;

namespace Host.Tests.Drawing;

/// <summary>
/// Which cameras the scene renderer draws in a frame: one whose target a later camera clears shows nothing and is
/// skipped, unless drawing it leaves something besides its target.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SceneRendererWindowTests
{
    [WindowTheory]
    // The later camera clears the screen: the first is wasted work.
    [InlineData(CameraClearFlags.SolidColor, false, false, "Later")]
    // The later camera draws over what is there: both show.
    [InlineData(CameraClearFlags.Nothing, false, false, "First,Later")]
    // The first camera's passes publish a texture the later one does not: it draws although covered.
    [InlineData(CameraClearFlags.SolidColor, false, true, "First,Later")]
    // The first camera draws into a texture of its own, which the later camera's clear does not touch.
    [InlineData(CameraClearFlags.SolidColor, true, false, "First,Later")]
    public void ACameraIsSkippedOnlyWhenALaterCameraClearsItsTarget(CameraClearFlags laterClear, bool firstIntoTexture, bool firstLeavesMore,
        string drawn)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-scene-renderer-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 64, Height = 64, Resizable = false });
        var recorder = new RecordingCameraRenderer(firstLeavesMore ? "First" : null);
        try
        {
            host.Open();
            var scene = host.Scenes.CreateScene("Cameras");
            using var texture = new RenderTexture(32, 32);
            scene.CreateGameObject("First").AddComponent<Camera>(c =>
            {
                c.Depth = 0f;
                c.TargetTexture = firstIntoTexture ? texture : null;
            });
            scene.CreateGameObject("Later").AddComponent<Camera>(c =>
            {
                c.Depth = 1f;
                c.ClearFlags = laterClear;
            });
            SceneRenderer.Of(host.Loop).CameraRenderer = recorder;
            host.RunFrame();
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.Equal(drawn, string.Join(",", recorder.Drawn));
    }

    private sealed class RecordingCameraRenderer(string? leavesMore) : ICameraRenderer
    {
        public List<string> Drawn { get; } = new();

        public void BeginFrame(GpuContext context) => Drawn.Clear();

        public void RenderCamera(Camera camera, GpuContext context) => Drawn.Add(camera.GameObject.Name);

        public bool LeavesMoreThan(Camera camera, Camera later) => camera.GameObject.Name == leavesMore;
    }
}
