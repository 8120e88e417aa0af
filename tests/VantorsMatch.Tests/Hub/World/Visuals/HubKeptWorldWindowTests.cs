using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;
using VantorsMatch.Ui.Framework.RenderFeatures;

namespace VantorsMatch.Tests.Hub.World.Visuals;

/// <summary>
/// A returning player's hub in the game's window: once its world rests, most of it is kept in an image and the hub
/// drawn from that image looks as the hub drawn live; a pan of the camera, the stage fog moving on, build mode and a
/// window of another size each draw the image again (or draw live while they move), and still look as drawn live.
/// The frames are kept under "screenshots" (kept-hub-*, live-hub-*).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class HubKeptWorldWindowTests
{
    [WindowFact]
    public void TheRestingHubFromItsKeptImageLooksAsDrawnLiveAlsoAfterAPanTheFogBuildModeAndAResize()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer();
        }
        using var session = new HubWindowSession(device.Path);
        var feature = session.Root.Container.Resolve<RendererDataManager>().GetRendererData(CameraRendererDataType.Meta).Find<CachedLayerRenderFeature>()!;
        var pass = feature.Pass!;
        var camera = session.Hub.Resolve<HubCameraService>();

        Rest(session, feature, camera.Camera);
        Assert.True(pass.KeptSettlingCount > 20, $"only {pass.KeptSettlingCount} of the world's pieces are kept at rest");
        Compare(session, feature, "rest");

        var redraws = pass.Redraws;
        camera.SetTargetPosition(camera.Camera.Transform.Position + new Vector3(2f, 0f, -2f), 0.4f);
        session.RunFrames(5);
        // While it pans it is drawn live, straight to the screen.
        Assert.False(feature.TakesPartIn(camera.Camera), "the panning camera draws from the image");
        Rest(session, feature, camera.Camera);
        Assert.True(pass.Redraws > redraws, "the panned view did not draw the image again");
        Compare(session, feature, "panned");

        var light = session.Host.Scenes.FindComponent<ThemedLightManager>()!;
        var kept = pass.KeptSettlingCount;
        light.UpdateWorldFog(1, 0.5f);
        session.Host.RunFrame();
        Assert.True(pass.KeptSettlingCount < kept, "the fogged pieces stayed in the image");
        Compare(session, feature, "fog");
        Rest(session, feature, camera.Camera);
        Compare(session, feature, "fogged");

        var linear = session.Hub.Resolve<LinearBuildService>();
        session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
        session.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
        Rest(session, feature, camera.Camera);
        Compare(session, feature, "build-mode");

        Raylib.SetWindowSize(432, 768);
        Rest(session, feature, camera.Camera);
        Assert.Equal((432, 768), (pass.Image!.Width, pass.Image.Height));
        Compare(session, feature, "resized");
    }

    // Until the camera stands, the world's pieces have settled and a frame starts from the image as it stands.
    private static void Rest(HubWindowSession session, CachedLayerRenderFeature feature, Host.Drawing.Camera camera)
    {
        session.RunFrames(60);
        session.RunUntil(() => feature.IsActive && feature.TakesPartIn(camera) && feature.Pass!.Image != null && !feature.Pass.RedrewLastFrame);
    }

    // The whole frame, kept and live: the idling pieces and the HUD's timers may move a few pixels between the two.
    private static void Compare(HubWindowSession session, CachedLayerRenderFeature feature, string name)
    {
        var kept = session.Capture("kept-hub-" + name + ".png");
        feature.IsActive = false;
        var live = session.Capture("live-hub-" + name + ".png");
        feature.IsActive = true;
        var differing = 0;
        for (var y = 0; y < kept.Height; y++)
        {
            for (var x = 0; x < kept.Width; x++)
            {
                var (p, q) = (kept.At(x, y), live.At(x, y));
                differing += Math.Abs(p.R - q.R) > 24 || Math.Abs(p.G - q.G) > 24 || Math.Abs(p.B - q.B) > 24 ? 1 : 0;
            }
        }
        var total = kept.Width * kept.Height;
        Assert.True(differing < total / 50, $"{name}: {differing} of the hub's {total} pixels differ from the hub drawn live");
    }
}
