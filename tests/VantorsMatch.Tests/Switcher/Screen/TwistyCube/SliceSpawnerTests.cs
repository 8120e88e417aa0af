/*
 * Checks the flat slabs that SliceSpawner lays over the visible faces of a 3 x 3 cube, so that a
 * point on the screen can be matched to a layer. The constructor sets the display size, places the
 * camera, gives the spawner its template and camera, and runs one frame. The tests then read the
 * finished Slices: their order and grouping, their place in the world, and the screen direction
 * stored in each. Several tests pick slices by index and so depend on the order that the first
 * test fixes.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class SliceSpawnerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly SliceSpawner _spawner;
    private readonly Camera _camera;

    public SliceSpawnerTests()
    {
        // The screen directions come from projecting through the camera, so the display gets its
        // size before anything is projected.
        Display.Of(_host.Loop).SetSize(540, 960);
        var scene = _host.Scenes.CreateScene(CubeScene.SCENE);
        _camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>();
        CubeScene.PlaceCamera(_camera, 3);
        var template = new GameObjectTemplate("Slab", slab => slab.AddComponent<SliceInfo>());
        // The callback hands over the template and the camera while the component is being added,
        // before the frame below runs.
        _spawner = scene.CreateGameObject("SliceSpawner").AddComponent<SliceSpawner>(s =>
        {
            s.InputSlabTemplate = template;
            s.Camera = _camera;
        });
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryLayerGetsTwoSlabsPerAxisInGroupsOnTheTwistLayer()
    {
        var slices = _spawner.Slices;

        // Three axes with three layers each, and two slabs per layer, one on each of the two
        // visible faces the layer crosses.
        Assert.Equal(18, slices.Count);
        Assert.Equal(
            [(Axis.Y, 0), (Axis.Y, 0), (Axis.Y, 1), (Axis.Y, 1), (Axis.Y, 2), (Axis.Y, 2),
             (Axis.X, 0), (Axis.X, 0), (Axis.X, 1), (Axis.X, 1), (Axis.X, 2), (Axis.X, 2),
             (Axis.Z, 0), (Axis.Z, 0), (Axis.Z, 1), (Axis.Z, 1), (Axis.Z, 2), (Axis.Z, 2)],
            slices.Select(s => (s.Axis, s.Index)));
        var groups = _spawner.GameObject.Transform.Find("TwistColliders")!;
        Assert.Equal(["UD", "FB", "RL"], Enumerable.Range(0, 3).Select(i => groups.GetChild(i).GameObject.Name));
        Assert.All(slices, s => Assert.Equal(SliceSpawner.TWIST_LAYER, s.GameObject.LayerName));
        // The slices come in the order Y, X, Z, six to an axis, so index 6 is the first X slab. It
        // hangs under "FB": the group names do not name the turning axis.
        Assert.Same(slices[6].Transform.Parent, groups.Find("FB"));
    }

    [Fact]
    public void EachSlabLiesFlatOnAVisibleFaceAndRunsFromOneOfItsPointsToTheOther()
    {
        foreach (var slice in _spawner.Slices)
        {
            var ends = new[] { slice.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), slice.Transform.TransformPoint(new Vector3(0.5f, 0, 0)) };
            // Either end may be Point1, so this checks the line the slab covers but not its
            // direction, which the screen vector test does.
            Assert.Contains(ends, end => Near(end, slice.Point1));
            Assert.Contains(ends, end => Near(end, slice.Point2));
            // Flat on x = -0.5, z = -0.5 or the top, all of which the camera faces.
            var normal = Vector3.Transform(Vector3.UnitZ, slice.Transform.Rotation);
            var center = slice.Transform.Position;
            var onFace = Near(center.X, -0.5f) && Near(MathF.Abs(normal.X), 1f)
                || Near(center.Z, -0.5f) && Near(MathF.Abs(normal.Z), 1f)
                || Near(center.Y, 2.5f) && Near(MathF.Abs(normal.Y), 1f);
            Assert.True(onFace, slice + " does not lie on a visible face");
            // One cell wide across the layer.
            var across = slice.Transform.TransformPoint(new Vector3(0, 0.5f, 0)) - center;
            // From the centre to the long edge is half the width, so 0.5 here means one cell.
            Assert.True(Near(across.Length(), 0.5f));
        }
    }

    [Fact]
    public void EachSlabKnowsItsTurnDirectionOnTheScreen()
    {
        foreach (var slice in _spawner.Slices)
        {
            Assert.True(Near(slice.ScreenSpaceVector.Length(), 1f), slice + " has no screen direction");
            // The direction runs from Point2 to Point1 on the screen. Swapping the points would
            // reverse it, so the order matters here.
            var expected = Vector3.Normalize(_camera.WorldToScreenPoint(slice.Point1) - _camera.WorldToScreenPoint(slice.Point2));
            Assert.True((expected - slice.ScreenSpaceVector).Length() < 0.001f);
        }
        // Seen from above the corner, the front rows run across the screen and the front columns up it.
        var row = _spawner.Slices[1].ScreenSpaceVector;
        // Index 1 is the second slab of the bottom row, and index 6 the first slab of the column x
        // = 0.
        var column = _spawner.Slices[6].ScreenSpaceVector;
        Assert.True(MathF.Abs(row.X) > MathF.Abs(row.Y));
        Assert.True(MathF.Abs(column.Y) > MathF.Abs(column.X));
    }

    private static bool Near(Vector3 a, Vector3 b) => (a - b).Length() < 0.001f;

    /// <summary>
    /// Transforms and projection leave small float errors, so values within a thousandth count as
    /// equal.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.001f;
}
