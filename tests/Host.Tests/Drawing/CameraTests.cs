/*
 * Checks camera projection and visibility against a headless host. The constructor creates a scene
 * and fixes the display size, which every expected pixel depends on; xUnit builds a new instance
 * per test, so no objects carry over. Tests place objects through the Shape and MakeCamera
 * helpers, then compare points with AssertNear or read what SceneRenderer collects.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;

namespace Host.Tests.Drawing;

public class CameraTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;

    public CameraTests()
    {
        _scene = _host.Scenes.CreateScene("World");
        Display.Of(_host.Loop).SetSize(1000, 500);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OrthographicCameraMapsItsViewToTheScreen()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.Identity, c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
        });

        // Ten units tall, twenty wide on a 2:1 screen; +x right, +y up.
        AssertNear(new Vector3(500, 250, 10), camera.WorldToScreenPoint(Vector3.Zero));
        // OrthographicSize is half the view height, so 500 pixels over 10 units give 50 per unit:
        // x = 500 + 10 * 50, y = 250 + 5 * 50. Z is the distance ahead of the camera, 0 - (-10) =
        // 10.
        AssertNear(new Vector3(1000, 500, 10), camera.WorldToScreenPoint(new Vector3(10, 5, 0)));
        AssertNear(new Vector3(250, 125, 12), camera.WorldToScreenPoint(new Vector3(-5, -2.5f, 2)));
        AssertNear(new Vector3(-5, -2.5f, 2), camera.ScreenToWorldPoint(new Vector3(250, 125, 12)));

        // Pixel 750 is 250 right of centre, 5 units at 50 pixels each, so the ray meets the plane
        // z = 0 at x = 5.
        var ray = camera.ScreenPointToRay(new Vector2(750, 250));
        Assert.True(ray.TryIntersectPlane(Vector3.Zero, Vector3.UnitZ, out var distance));
        AssertNear(new Vector3(5, 0, 0), ray.GetPoint(distance));
    }

    [Fact]
    public void PerspectiveCameraRoundTripsAndCastsRaysThroughPoints()
    {
        var camera = MakeCamera(new Vector3(2, 8, -6), HostMath.Euler(45, 20, 0), c => c.FieldOfView = 50f);
        var world = new Vector3(3, 1, 4);

        var screen = camera.WorldToScreenPoint(world);
        AssertNear(world, camera.ScreenToWorldPoint(screen));

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = Vector3.Normalize(world - camera.Transform.Position);
        Assert.True(Vector3.Dot(ray.Direction, toPoint) > 0.99999f);

        // A point straight ahead is in the middle of the screen; one at the top edge of the view is at the top.
        AssertNear(new Vector3(500, 250, 7), camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 7));
        // Half of the 50 degree field of view is 25, so at depth 7 the view's top edge lies 7 *
        // tan(25°), about 3.26 units, above the centre.
        var top = camera.Transform.Position + camera.Transform.Forward * 7 + camera.Transform.Up * (7 * MathF.Tan(25f * HostMath.DEG_TO_RAD));
        AssertNear(new Vector3(500, 500, 7), camera.WorldToScreenPoint(top));
    }

    [Fact]
    public void CamerasSeeTheLayersOfTheirMaskInSortingOrderThenFarthestFirst()
    {
        // Bits 0 and 8 admit layers 0 and 8; the shape on layer 9 is left out.
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.Identity, c => c.CullingMask = 1 << 0 | 1 << 8);
        var near = Shape("Near", 0, new Vector3(0, 0, 1), 0);
        var far = Shape("Far", 0, new Vector3(0, 0, 5), 0);
        var front = Shape("Front", 0, new Vector3(0, 0, 9), 3);
        Shape("Hidden", 9, Vector3.Zero, 0);
        var layered = Shape("Layered", 8, new Vector3(0, 0, 2), 0);

        var visible = new List<IDrawable>();
        SceneRenderer.Of(_host.Loop).CollectVisible(camera, visible);

        // Front is farthest away, yet its sorting order 3 puts it last. The others share order 0
        // and go by depth: 15, 12, 11.
        Assert.Equal(new[] { far, layered, near, front }, visible);
        var list = SceneRenderer.Of(_host.Loop).BuildDrawList(camera);
        Assert.Equal(4 * 6, list.VertexCount);
    }

    private ShapeRenderer Shape(string name, int layer, Vector3 position, int order)
    {
        var go = _scene.CreateGameObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        return go.AddComponent<ShapeRenderer>(s => s.SortingOrder = order);
    }

    private Camera MakeCamera(Vector3 position, Quaternion rotation, Action<Camera> setup)
    {
        var go = _scene.CreateGameObject("Camera");
        go.Transform.SetLocalPositionAndRotation(position, rotation);
        return go.AddComponent(setup);
    }

    /// <summary>
    /// The tolerance grows with the expected vector's length but never drops below its base: around
    /// (500, 250, 10) it allows about 0.56.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance * MathF.Max(1f, expected.Length()), $"Expected {expected}, got {actual}.");
}
