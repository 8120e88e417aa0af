/*
 * Tests the renderer that lays 3D reward icons out in a grid, the animation that turns them, and
 * the selector that picks one cell of the resulting atlas for an image. The constructor sets up a
 * world scene with a camera, from whose gaze the grid takes its place. Renderer builds the
 * component from templates and runs one frame of zero length, so icons are instantiated and fitted
 * but not yet turned when a test starts measuring. Box and Empty supply icons with and without
 * something to draw.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Rewards.Rendering;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Rendering;

public sealed class UiMetaRewardRendererTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Host.Scenes.Scene _scene;
    private readonly Camera _camera;

    public UiMetaRewardRendererTests()
    {
        _scene = _host.Scenes.CreateScene("World");
        _camera = _scene.CreateGameObject("MainCamera").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnIconIsScaledToItsCellAndCentredOnItWhileAnIconWithoutRenderersIsLeftAsItIs()
    {
        var renderer = Renderer(Box("Brick", new Vector3(4f, 2f, 1f), new Vector3(7f, 1f, 3f)), Empty("Nothing"), Box("Cube", Vector3.One, Vector3.Zero));

        var brick = renderer.ObjectsToRender[0]!;
        // The largest side is fitted to 2.4: the brick's 4 gives 2.4 / 4 = 0.6, and the unit cube
        // below gives 2.4.
        Assert.Equal(0.6f, brick.Transform.LocalScale.X, 4);
        var cell0 = UiMetaRewardRenderer.CellCenter(0);
        // The brick's mesh sits at (7, 1, 3) from its root, so centring the root would miss the
        // cell; the bounds have to be centred instead.
        AssertNear(new Vector3(cell0.X, cell0.Y, 0f), renderer.CombinedBounds(brick).Center);
        Assert.Equal(new Vector2(-3.75f, 3.75f), cell0);

        var nothing = renderer.ObjectsToRender[1]!;
        Assert.Equal(Vector3.One, nothing.Transform.LocalScale);
        // Without renderers there are no bounds, so the icon's own position is recorded as its
        // centre and the scale stays at one.
        Assert.Equal(nothing.Transform.Position, renderer.BoundCenters[nothing]);

        var cube = renderer.ObjectsToRender[2]!;
        Assert.Equal(2.4f, cube.Transform.LocalScale.X, 4);
        var cell2 = UiMetaRewardRenderer.CellCenter(2);
        AssertNear(new Vector3(cell2.X, cell2.Y, 0f), renderer.BoundCenters[cube]);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void WithSpeedOneAnIconTurnsOnceASecondWhateverTheFrameRate(int framesPerSecond)
    {
        var renderer = Renderer(Box("Brick", new Vector3(2f, 1f, 1f), Vector3.Zero));
        var brick = renderer.ObjectsToRender[0]!;
        var center = renderer.BoundCenters[brick];
        var start = brick.Transform.Rotation;

        // At 20 frames a second this is 5 frames of 0.05 seconds, at 144 it is 36 frames; both
        // make a quarter second, and the next run adds the remaining three quarters.
        _host.RunFrames(framesPerSecond / 4, 1.0 / framesPerSecond);
        // Multiplying by the conjugate of the start rotation leaves only the turn made since then.
        // A quarter turn takes the X axis to a right angle with itself, so its X component must be
        // near 0.
        var quarter = Vector3.Transform(Vector3.UnitX, Quaternion.Conjugate(start) * brick.Transform.Rotation);
        _host.RunFrames(framesPerSecond - framesPerSecond / 4, 1.0 / framesPerSecond);

        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Quaternion.Conjugate(start) * brick.Transform.Rotation));
        Assert.True(MathF.Abs(quarter.X) < 0.1f, "After a quarter second the icon has not turned a quarter");
        // The turn must go round the centre of the bounds, or the icon would wander out of its
        // cell.
        AssertNear(center, renderer.CombinedBounds(brick).Center);
    }

    [Fact]
    public void TheGridStandsWhereTheCamerasGazeMeetsTheGroundAndALevelGazeLeavesItThere()
    {
        // From height 10 a gaze tilted down by 45 degrees travels 10 forward, from Z -10 to 0, and
        // meets the ground at the origin. The grid's forward then points back at the camera.
        _camera.Transform.Position = new Vector3(0f, 10f, -10f);
        _camera.Transform.Rotation = HostMath.Euler(45f, 0f, 0f);
        var renderer = Renderer(Box("Brick", Vector3.One, Vector3.Zero));
        _host.RunFrame();
        AssertNear(new Vector3(0f, 0f, 0f), renderer.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(0f, 10f, -10f)), renderer.Transform.Forward);

        // A level gaze never meets the ground. The grid must keep its last place even though the
        // camera has moved to X 3, and the rotation must not become NaN.
        _camera.Transform.Rotation = Quaternion.Identity;
        _camera.Transform.Position = new Vector3(3f, 10f, -10f);
        _host.RunFrame();

        AssertNear(Vector3.Zero, renderer.Transform.Position);
        Assert.False(float.IsNaN(renderer.Transform.Rotation.X));
    }

    /// <summary>
    /// Column is index % 4 and row is index / 4, with V counted upward from the bottom: index 5 is
    /// column 1, row 1, so X is 0.25 and Y is 0.75 - 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.75f)]
    [InlineData(5, 0.25f, 0.5f)]
    [InlineData(15, 0.75f, 0f)]
    public void ACellOfTheAtlasIsAQuarterSquareCountedFromTheTopLeft(int index, float x, float y)
    {
        Assert.Equal(new Rect(x, y, 0.25f, 0.25f), UiMetaRewardImageSelector.CellRect(index));
        var image = _scene.CreateGameObject("Image").AddComponent<RawImage>();
        var selector = image.GameObject.AddComponent<UiMetaRewardImageSelector>(s => s.SelectedImage = index);
        _host.RunFrame();
        Assert.Equal(new Rect(x, y, 0.25f, 0.25f), image.UvRect);
        Assert.Equal(index, selector.SelectedImage);
    }

    private UiMetaRewardRenderer Renderer(params GameObjectTemplate?[] templates)
    {
        var holder = _scene.CreateGameObject("Renderer");
        holder.AddComponent<UiMetaRewardIconAnimation>();
        var renderer = holder.AddComponent<UiMetaRewardRenderer>(r => r.Templates = templates);
        _host.RunFrame(0);
        return renderer;
    }

    /// <summary>
    /// The mesh goes on a child rather than the root, so that offset can move the visible box away
    /// from the icon's origin.
    /// </summary>
    private static GameObjectTemplate Box(string name, Vector3 size, Vector3 offset) => new(name, root =>
    {
        var part = root.CreateChild("Part");
        part.Transform.LocalPosition = offset;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube());
        part.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit));
    });

    private static GameObjectTemplate Empty(string name) => new(name, root => root.Transform.LocalPosition = new Vector3(1f, 2f, 3f));

    /// <summary>
    /// Compares by distance, since rotations and bounds carry rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "Expected " + expected + " but was " + actual);
}
