/*
 * Checks the cube model by itself: which cells hold pieces, how layers turn, and when a turn
 * counts as done. A typical test builds a fresh cube through CubeFactory, calls TwistAxis to bring
 * a layer to an angle and FinishActiveTwist to put it on a quarter turn. It then reads the outcome
 * from the pieces, the active twists or the OnTwistDone event. A handler has to be attached before
 * the finishing call, because that call raises the event. Further tests cover the point rotation,
 * the centre lookup of the 3 x 3 cube and the rounding to quarter turns.
 */
using System.Numerics;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CubeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the lines read from this recorder
    /// come from one test only.
    /// </summary>
    private readonly RecordingLoggerFactory _logs = new();

    private Cube NewCube(int size = 3) => new CubeFactory(_logs).CreateCube(size, 1f);

    /// <summary>
    /// A cube of n cells a side has n³ cells, of which the inner (n - 2)³ hold no piece: 27 - 1 =
    /// 26 for size 3 and 64 - 8 = 56 for size 4. At size 1 the single cell is itself on the
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 8)]
    [InlineData(3, 26)]
    [InlineData(4, 56)]
    public void OnlyTheOutsideCellsHoldPiecesIndexedXFirstThenZThenY(int size, int pieces)
    {
        var cube = NewCube(size);

        Assert.Equal(pieces, cube.Pimblets.Count);
        Assert.Equal(Enumerable.Range(0, pieces), cube.Pimblets.Select(p => p.Index));
        // With x running fastest and z next, the bottom layer takes indices 0 to 8 and the first
        // row of the middle layer 9 to 11, so index 12 is the cell (0, 1, 1).
        if (size == 3)
        {
            Assert.Equal(new Vector3(1, 0, 0), cube.Pimblets[1].Position);
            Assert.Equal(new Vector3(0, 0, 1), cube.Pimblets[3].Position);
            // The first row of the middle layer skips the hidden centre (1, 1, 1).
            Assert.Equal(new Vector3(0, 1, 1), cube.Pimblets[12].Position);
            Assert.Equal(new Vector3(2, 1, 1), cube.Pimblets[13].Position);
        }
    }

    /// <summary>
    /// The faces come as x side, y side, z side, and the low coordinates are Left, Down and Back.
    /// Picking a face by its place in the list, as Faces[2] does here, relies on that order.
    /// </summary>
    [Fact]
    public void APieceShowsTheFacesOfItsCellInFixedOrder()
    {
        var cube = NewCube();

        Assert.Equal([Face.Left, Face.Down, Face.Back], cube.Pimblets[0].Faces.Select(f => f.Face));
        var topFrontRight = cube.Pimblets.Single(p => p.Position == new Vector3(2, 2, 2));
        Assert.Equal([Face.Right, Face.Up, Face.Front], topFrontRight.Faces.Select(f => f.Face));
        Assert.Equal(new IntVector3(0, 0, 1), topFrontRight.Faces[2].FacingVector);
        // Six centres, twelve edges and eight corners add up to the 26 pieces.
        Assert.Equal(6, cube.Pimblets.Count(CubeHelperUtils.IsSingleFacedPiece));
        Assert.Equal(12, cube.Pimblets.Count(CubeHelperUtils.IsEdgePiece));
        Assert.Equal(8, cube.Pimblets.Count(CubeHelperUtils.IsCornerPiece));
    }

    [Fact]
    public void AnotherAxisCannotTurnWhileALayerIsAwayFromAQuarterTurnButASecondLayerOfTheSameAxisCan()
    {
        var cube = NewCube();
        Assert.True(cube.TwistAxis(Axis.X, 0, 30f));
        // ToList copies the values now. A lazy query would read the pieces again after the refused
        // twist and compare them with themselves.
        var before = cube.Pimblets.Select(p => (p.Position, p.Rotation)).ToList();

        Assert.False(cube.TwistAxis(Axis.Y, 2, 30f));
        Assert.Equal(before, cube.Pimblets.Select(p => (p.Position, p.Rotation)));
        Assert.True(cube.HasConflictingTwist(Axis.Y));
        // A layer that has no active twist reads as 0 degrees.
        Assert.Equal(0f, cube.GetRotatedDegreeOnActiveTwist(Axis.Y, 2));

        Assert.True(cube.TwistAxis(Axis.X, 2, -20f));
        Assert.Equal(2, cube.ActiveTwists.Count);
        Assert.Equal(-20f, cube.GetRotatedDegreeOnActiveTwist(Axis.X, 2));
        Assert.Equal(30f, cube.GetRotatedDegreeOnActiveTwist(Axis.X, 0));
    }

    /// <summary>
    /// The angle is rounded to whole quarter turns and full turns are dropped from the report: 450
    /// is five quarter turns and is reported as 90. The sign is kept, so -135 gives -180 while 135
    /// gives 180.
    /// </summary>
    [Theory]
    [InlineData(44f, 0)]
    [InlineData(46f, 90)]
    [InlineData(-135f, -180)]
    [InlineData(135f, 180)]
    [InlineData(450f, 90)]
    [InlineData(-90f, -90)]
    public void FinishingSnapsToTheNearestQuarterTurnAndReportsIt(float turned, int reported)
    {
        var cube = NewCube();
        var done = new List<(Axis, int, int)>();
        cube.OnTwistDone += (axis, index, degrees) => done.Add((axis, index, degrees));
        cube.TwistAxis(Axis.Z, 1, turned);

        cube.FinishActiveTwist(Axis.Z, 1);

        Assert.Equal([(Axis.Z, 1, reported)], done);
        Assert.False(cube.HasActiveTwist());
        // Every piece is back on a cell.
        Assert.All(cube.Pimblets, p => Assert.NotNull(cube.GetCubeWithPosition(Cell(p.Position))));
    }

    /// <summary>
    /// Seen from the layer's centre (y 1, z 1), the corner stands at y -1, z -1. A turn of +90
    /// about x sends (y, z) to (-z, y), which is y 1, z -1, the cell (0, 2, 0). The turn of -90
    /// sends it to (0, 0, 2).
    /// </summary>
    [Theory]
    [InlineData(90f, 0, 2, 0)]
    [InlineData(-90f, 0, 0, 2)]
    public void AQuarterTurnOfTheLeftLayerCarriesTheCornerRoundAndTurnsIt(float angle, int x, int y, int z)
    {
        var cube = NewCube();
        var corner = cube.Pimblets[0];

        cube.TwistAxis(Axis.X, 0, angle);
        cube.FinishActiveTwist(Axis.X, 0);

        Assert.Same(corner, cube.GetCubeWithPosition(new IntVector3(x, y, z)));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, corner.Rotation)) > 0.9999f, "The corner is not turned by the quarter turn");
        // Its down face now looks the way the turn sent it.
        var down = corner.GetRotationFor(Face.Down);
        // Down is (0, -1, 0). Turned by +90 about x it becomes (0, 0, -1), and by -90 it becomes
        // (0, 0, 1).
        Assert.Equal(angle > 0 ? -1f : 1f, down.Z, 3);
        // The untouched layers stay.
        Assert.Equal(new Vector3(1, 0, 0), cube.Pimblets[1].Position);
    }

    /// <summary>
    /// The lookup goes by where the pieces stand now. At 30 degrees the corners of the layer x = 0
    /// are off their cells and the lookup gives null, while the layer x = 1 is still found.
    /// </summary>
    [Fact]
    public void NoPieceStandsOnACellOfALayerAtAnOddAngle()
    {
        var cube = NewCube();
        Assert.NotNull(cube.GetCubeWithPosition(new IntVector3(0, 0, 0)));

        cube.TwistAxis(Axis.X, 0, 30f);

        Assert.Null(cube.GetCubeWithPosition(new IntVector3(0, 0, 0)));
        Assert.Null(cube.GetCubeWithPosition(new IntVector3(0, 2, 2)));
        Assert.NotNull(cube.GetCubeWithPosition(new IntVector3(1, 0, 0)));
    }

    /// <summary>
    /// Layer 2 was started last and is reported first, even though its 10 degrees fall back to 0.
    /// The call for the X layer that was never twisted raises no event and leaves a single warning.
    /// </summary>
    [Fact]
    public void FinishingAllTwistsGoesNewestFirstAndAMissingTwistOnlyWarns()
    {
        var cube = NewCube();
        var done = new List<int>();
        cube.OnTwistDone += (_, index, _) => done.Add(index);
        cube.TwistAxis(Axis.Y, 0, 80f);
        cube.TwistAxis(Axis.Y, 2, 10f);

        cube.FinishActiveTwists();
        cube.FinishActiveTwist(Axis.X, 1);

        Assert.Equal([2, 0], done);
        Assert.Empty(cube.ActiveTwists);
        Assert.Equal(["[WARN] Cube: Couldn't find and finish active twist on axis X with index 1"], _logs.Lines);
    }

    [Fact]
    public void LayersFollowTheirPiecesAfterTurns()
    {
        var cube = NewCube();
        cube.TwistAxis(Axis.Y, 2, 90f);
        cube.FinishActiveTwist(Axis.Y, 2);

        // Every layer of every axis still holds nine pieces, or eight round the hidden centre.
        foreach (var axis in Enum.GetValues<Axis>())
        {
            // Layers are found from the pieces' present places. A piece left between cells or
            // counted in its old layer would upset these numbers.
            Assert.Equal([9, 8, 9], Enumerable.Range(0, 3).Select(i => cube.FindPimbletsOnAxisIndex(axis, i).Count));
        }
        // An axis value outside the enum answers false instead of throwing.
        Assert.False(cube.IsPimbletOnAxisIndex(cube.Pimblets[0], (Axis)7, 0));
    }

    /// <summary>
    /// Valid indices for size 3 are 0 to 2. The check has to come before a twist is recorded, or a
    /// failed call would leave an active twist that blocks the other axes.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ALayerOutsideTheCubeIsAnErrorAndStartsNoTwist(int index)
    {
        var cube = NewCube();

        Assert.Throws<ArgumentOutOfRangeException>(() => cube.TwistAxis(Axis.X, index, 10f));
        Assert.False(cube.HasActiveTwist());
    }

    [Fact]
    public void PointsTurnAboutAPivotZThenXThenY()
    {
        // Relative to the pivot the point is (1, 0, 0). A turn of 90 about y takes that to (0, 0,
        // -1), and adding the pivot back gives (1, 1, 0).
        var turned = Cube.RotatePointAroundPivot(new Vector3(2, 1, 1), new Vector3(1, 1, 1), new Vector3(0, 90, 0));
        Assert.Equal(1f, turned.X, 4);
        Assert.Equal(0f, turned.Z, 4);

        // About z first: (1, 0, 0) goes to (0, 1, 0), which the x turn then lays onto (0, 0, 1).
        var both = Cube.RotatePointAroundPivot(Vector3.UnitX, Vector3.Zero, new Vector3(90, 0, 90));
        // This tells the orders apart: with x first, the point would stay on the x axis and then
        // end at (0, 1, 0), with Z 0.
        Assert.Equal(1f, both.Z, 4);
    }

    [Fact]
    public void TheCentreFacingASideIsFoundAfterTheCubeTurns()
    {
        var cube3 = new Cube3X3(new CubeFactory(_logs));
        var front = cube3.GetCenterPieceWithFacing(Face.Front)!;
        Assert.Equal(new Vector3(1, 1, 2), front.Position);

        cube3.Cube.TwistAxis(Axis.Z, 2, 90f);
        cube3.Cube.FinishActiveTwist(Axis.Z, 2);
        // A turn of the front layer only spins its centre in place, so the same piece is found.
        Assert.Same(front, cube3.GetCenterPieceWithFacing(Face.Front));

        cube3.Cube.TwistAxis(Axis.Y, 1, 90f);
        cube3.Cube.FinishActiveTwist(Axis.Y, 1);
        // A turn of +90 about y carries +z to +x, so the middle row takes the front centre to the
        // right side. It still bears its Front face, because Faces names the side a piece started
        // on and not the one it now looks to.
        Assert.Equal([Face.Front], cube3.GetCenterPieceWithFacing(Face.Right)!.Faces.Select(f => f.Face));
        // Asking a piece for a face it does not have is an error, not a default direction.
        Assert.Throws<InvalidOperationException>(() => front.GetRotationFor(Face.Up));
    }

    /// <summary>
    /// 45 is half a quarter turn and goes to 0, while 135 is one and a half and goes to 180. The
    /// result is not wrapped, so 269 gives 270 and not -90.
    /// </summary>
    [Theory]
    [InlineData(45f, 0)]
    [InlineData(135f, 180)]
    [InlineData(-45f, 0)]
    [InlineData(-46f, -90)]
    [InlineData(269f, 270)]
    public void TheNearestQuarterTurnRoundsHalvesToEven(float degrees, int nearest) =>
        Assert.Equal(nearest, CubeHelperUtils.GetNearest90(degrees));

    [Fact]
    public void TheUndefinedFaceHasNoNormal() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CubeHelperUtils.GetNormalVectorFromFace(Face.UNDEFINED));

    /// <summary>
    /// Turning leaves small float errors, and a bare cast would cut 0.9999 down to 0, so the
    /// coordinates are rounded first.
    /// </summary>
    private static IntVector3 Cell(Vector3 p) => new((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
}
