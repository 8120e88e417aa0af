/*
 * Rolls grid cubes on a headless host and checks their rotation, their running state and the
 * errors they log. Each test gets a view from Cube, which builds it from a template with the
 * timings the test picked, then starts a roll and steps the host by hand, so time passes only in
 * frames of STEP. The host, the logger and the camera are fields, yet no test sees another's,
 * because xUnit makes a new instance for each case and disposes it afterwards.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Grid;

namespace VantorsMatch.Tests.Switcher.Views.Grid;

public sealed class GridCubeViewTests : IDisposable
{
    private const float STEP = 1f / 60f;

    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly Camera _camera;

    public GridCubeViewTests()
    {
        var scene = _host.Scenes.CreateScene("Board");
        _camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, -1, -90f, 0f)]
    [InlineData(0, 1, 90f, 0f)]
    [InlineData(2, 0, 0f, 90f)]
    [InlineData(-3, 0, 0f, -90f)]
    public void AtProgress0TheCubeIsAQuarterTurnAwayAboutTheAxisOfItsDirectionAndAt1AtRest(int dx, int dy, float aboutX, float aboutY)
    {
        // One of the two angles is zero in each row, so the other picks the axis and their sum is
        // the signed angle. The rows with 2 and -3 show that only the sign of the direction
        // counts: both give a quarter turn.
        var cube = Cube(Timings(GridCubeRotationType.Merge));

        cube.SetRotation(new Point(dx, dy), 0f, _camera);
        AssertRotation(Quaternion.CreateFromAxisAngle(aboutX != 0f ? Vector3.UnitX : Vector3.UnitY, (aboutX + aboutY) * HostMath.DEG_TO_RAD), cube.GetRotation());

        cube.SetRotation(new Point(dx, dy), 1f, _camera);
        AssertRotation(Quaternion.Identity, cube.GetRotation());
    }

    [Fact]
    public void ACubeWithoutATimingForTheReasonLogsTheErrorEachCallAndDoesNotMove()
    {
        var cube = Cube(Timings(GridCubeRotationType.Merge, GridCubeRotationType.Intro));

        cube.PlayRotation(new Point(1, 0), GridCubeRotationType.Lineblast, 0f);
        cube.PlayRotation(new Point(1, 0), GridCubeRotationType.Lineblast, 0f);
        _host.RunFrames(10, STEP);

        // The whole log is compared, so a missing second error or an extra line fails too.
        Assert.Equal(["[ERROR] GridCubeView: GridCubeRotationTimings not found for Lineblast", "[ERROR] GridCubeView: GridCubeRotationTimings not found for Lineblast"], _logs.Lines);
        Assert.False(cube.IsRolling);
        AssertRotation(Quaternion.Identity, cube.GetRotation());
    }

    [Fact]
    public void ARollEndsAtRestAndANewRollReplacesARunningOneFromItsOwnStart()
    {
        var cube = Cube(Timings(GridCubeRotationType.Merge));

        cube.PlayRotation(Point.zero, GridCubeRotationType.Merge, 0f);
        AssertRotation(Quaternion.Identity, cube.GetRotation());
        cube.PlayRotation(new Point(1, 0), GridCubeRotationType.Merge, 0f);
        // Six frames are 0.1 s of the 0.3 s roll, so the first is still running when the second
        // replaces it.
        _host.RunFrames(6, STEP);
        cube.PlayRotation(new Point(0, 1), GridCubeRotationType.Merge, 0f);
        AssertRotation(GridCubeView.StartRotation(new Point(0, 1)), cube.GetRotation());
        Assert.Equal(1, TweenRunner.Of(_host.Loop).ActiveCount);

        _host.RunFrames(40, STEP);
        Assert.False(cube.IsRolling);
        AssertRotation(Quaternion.Identity, cube.GetRotation());
    }

    [Fact]
    public void ACubeMadeInactiveFinishesItsRollAtOnce()
    {
        var cube = Cube(Timings(GridCubeRotationType.Merge));
        cube.PlayRotation(new Point(-1, 0), GridCubeRotationType.Merge, 0.5f);
        _host.RunFrames(2, STEP);

        // Only two frames have run and none follows, so the roll must finish inside the
        // deactivation itself.
        cube.GameObject.SetActive(false);

        Assert.False(cube.IsRolling);
        AssertRotation(Quaternion.Identity, cube.GetRotation());
    }

    private static List<GridCubeRotationTiming> Timings(params GridCubeRotationType[] types) =>
        types.Select(type => new GridCubeRotationTiming { Type = type, Duration = 0.3f }).ToList();

    private GridCubeView Cube(List<GridCubeRotationTiming> timings)
    {
        var settings = new GridCubeSettings { Timings = timings };
        var template = BoardViewTemplates.GridCube("Cube", settings, new Material(BoardShaders.Glossy));
        var cube = GameObject.Instantiate(template, _camera.GameObject.Scene).GetComponent<GridCubeView>()!;
        cube.Construct(_logs);
        _host.RunFrame(STEP);
        return cube;
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute dot product; 0.9999
    /// allows about 1.6 degrees between the two.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
