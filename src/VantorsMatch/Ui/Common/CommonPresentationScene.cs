using Host.Drawing;
using Host.Objects;
using Host.RenderPasses;
using Host.Scenes;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// The root scene's objects of the common presentation: the main camera, the global post-processing volume with
/// the blur (at rest) and the seamless background.
/// </summary>
public sealed class CommonPresentationScene
{
    public const string MAIN_CAMERA = "MainCamera";
    public const string GLOBAL_VOLUME = "GlobalPostProcessingVolume";

    public CommonPresentationScene(Camera mainCamera, PostProcessingVolumeManager volumeManager, SeamlessBackgroundService seamlessBackground)
    {
        MainCamera = mainCamera;
        VolumeManager = volumeManager;
        SeamlessBackground = seamlessBackground;
    }

    public Camera MainCamera { get; }

    public PostProcessingVolumeManager VolumeManager { get; }

    public SeamlessBackgroundService SeamlessBackground { get; }

    public static CommonPresentationScene Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateGameObject(MAIN_CAMERA);
        cameraObject.Tag = MAIN_CAMERA;
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        // The UI layer's objects belong to the UI's own camera.
        var camera = cameraObject.AddComponent<Camera>(c => c.CullingMask = ~(1 << LayerRegistry.UI));

        var volumeObject = scene.CreateGameObject(GLOBAL_VOLUME);
        var profile = new VolumeProfile();
        // At rest until a dialog asks for the blur.
        profile.Add(new BlurPostProcessingVolume()).BlurAmount.Value = 0f;
        var volume = volumeObject.AddComponent<Volume>(v => v.Profile = profile);
        var manager = volumeObject.AddComponent<PostProcessingVolumeManager>(m => m.Volume = volume);

        return new CommonPresentationScene(camera, manager, SeamlessBackgroundService.CreateIn(scene));
    }
}
