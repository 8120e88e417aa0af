using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Physics;
using Host.Scenes;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// The twisty cube's own scene, which no game flow opens: the camera, the cube's view, the twist slabs and the cube's
/// scope, whose parent offers the app's clock and loggers.
/// </summary>
public static class CubeScene
{
    public const string SCENE = "TwistyCube";

    public const float CAMERA_DISTANCE = 14f;
    public const float FIELD_OF_VIEW = 40f;

    /// <summary>How thick a slab's collider is, across the face it lies on.</summary>
    public const float SLAB_THICKNESS = 0.02f;

    public static readonly Color Background = new(22, 24, 38, 255);

    public static CubeLifetimeScope Build(Scene scene, LifetimeScope? parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var twistLayer = scene.Manager.Layers.Define(SliceSpawner.TWIST_LAYER);
        var camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>(c => c.BackgroundColor = Background);
        PlaceCamera(camera, CubeLifetimeScope.CUBE_SIZE);
        var view = scene.CreateGameObject(nameof(CubeView));
        view.AddComponent<CubeView>();
        scene.CreateGameObject(nameof(SliceSpawner)).AddComponent<SliceSpawner>(spawner =>
        {
            spawner.InputSlabTemplate = SlabTemplate();
            spawner.Camera = camera;
        });
        var locator = new PhysicsSliceLocator(camera, PhysicsWorld.Of(scene.Manager.Loop), 1 << twistLayer);
        return scene.CreateGameObject(nameof(CubeLifetimeScope)).AddComponent<CubeLifetimeScope>(scope =>
        {
            if (parent != null)
            {
                scope.SetParent(parent);
            }
            scope.AutoInjectGameObjects.Add(view);
            scope.AddInstallation(builder => builder.RegisterInstance<ISliceLocator>(locator));
        });
    }

    /// <summary>
    /// Puts the camera on the diagonal above the corner at the origin, looking at the cube's middle, so that it sees the
    /// faces x = -0.5, z = -0.5 and the top, where the slabs lie.
    /// </summary>
    public static void PlaceCamera(Camera camera, int size)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var middle = (size - 1) / 2f;
        var pitch = MathF.Atan(1f / MathF.Sqrt(2f)) * HostMath.RAD_TO_DEG;
        camera.Orthographic = false;
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.Transform.Rotation = HostMath.Euler(pitch, 45f, 0f);
        camera.Transform.Position = new Vector3(middle, middle, middle) - camera.Transform.Forward * CAMERA_DISTANCE;
    }

    // A unit along x, a layer wide along y, flat across z: the spawner stretches it over the cube's width.
    private static GameObjectTemplate SlabTemplate() => new("InputSlab", slab =>
    {
        var slice = slab.AddComponent<SliceInfo>();
        slab.AddComponent<BoxCollider>(collider =>
        {
            collider.Size = new Vector3(1f, 1f, SLAB_THICKNESS);
            collider.Payload = slice;
        });
    });
}
