/*
 * Checks the board view after a board scene has built a level into it: camera fit, cell cubes,
 * tile registration, merges, spawner offsets, streaks and hiding. Tests call the view directly, as
 * its presenter would, and step the headless host where an effect needs time. The fitting and
 * offset formulas are static methods and are checked without a scene. Some tests compare pool or
 * position values taken before the call, so those reads have to stay ahead of it.
 */
using System.Numerics;
using Host.Drawing;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views;

/// <summary>The board view as the board scene builds it, with a level's board put on it.</summary>
public sealed class BoardViewTests
{
    private const float STEP = 1f / 60f;

    [Fact]
    public void ABoardWhoseFirstRowAndColumnAreHolesIsFittedByItsPlayableCells()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("xxxxx", "xcccc", "xcccc", "xcccc"));
        var view = scene.View;
        var camera = view.Camera;

        Assert.Equal(new PointPair(new Point(1, 1), new Point(4, 3)), view.BoardRectangle);
        // Cells 1 to 4 across (x 1 to 5) and rows 1 to 3 of 4 (y 0 to 3): the middle is (3, 1.5).
        Assert.Equal(new Vector3(3f, 1.5f, 0f), view.BoardCenter);
        var tilt = -15f * HostMath.DEG_TO_RAD;
        // The camera sits 15 units from the board's centre along a line tilted by -15 degrees,
        // then 0.28 higher. That gives about y = 1.5 - 3.88 + 0.28 = -2.10 and z = -14.49.
        AssertNear(new Vector3(3f, 1.5f + 15f * MathF.Sin(tilt) + 0.28f, -15f * MathF.Cos(tilt)), camera.Transform.Position);
        Assert.True(camera.Orthographic);
        Assert.Equal(BoardView.OrthographicSize(4f, 3f, camera.Aspect, 1080, 1920), camera.OrthographicSize);
        // Four columns count as eight, so the size is 8 * 0.93 = 7.44.
        Assert.Equal(8f * 0.93f, camera.OrthographicSize, 4);
        Assert.Equal(BoardPalette.Background, camera.BackgroundColor);
        Assert.Equal((0.3f, 200f), (camera.NearClipPlane, camera.FarClipPlane));
        Assert.False(view.TryGetGridCube(new Point(0, 2), out _));
        // Three rows of four playable cells make 12 tiles, and holes get none. The -1 makes the
        // test fail if the resolved view is of another type.
        Assert.Equal(12, scene.Resolve<IBoardView>() is BoardView { TileViews.Count: var tiles } ? tiles : -1);
    }

    /// <summary>
    /// The cases agree with taking the larger of a width fit and a height fit. On 1080 x 1920, 6 x
    /// 9 gives 8 * 0.93 = 7.44 by width and 9 * 0.87 = 7.83 by height, so 7.83 wins. On the tall
    /// screen the width fit is 8 * 1.045 * 2340 / 1080 * 0.5, about 9.06; a board 5 x 6 takes it,
    /// while 5 x 12 needs 12 * 0.87 = 10.44.
    /// </summary>
    [Theory]
    [InlineData(5f, 6f, 1080, 2340, 8f * 1.045f * 2340f / 1080f * 0.5f)]
    [InlineData(5f, 12f, 1080, 2340, 12f * 0.87f)]
    [InlineData(9f, 9f, 1080, 1920, 9f * 0.93f)]
    [InlineData(6f, 7f, 1080, 1920, 8f * 0.93f)]
    [InlineData(6f, 9f, 1080, 1920, 9f * 0.87f)]
    public void TheCameraHoldsAtLeastEightCellsAcrossAndOnATallScreenFitsTheWidth(float width, float height, int screenWidth, int screenHeight, float expected)
    {
        Assert.Equal(expected, BoardView.OrthographicSize(width, height, screenWidth / (float)screenHeight, screenWidth, screenHeight), 4);
    }

    [Fact]
    public void ANarrowBoardOnATallScreenUsesTheTallFitAndTheMaskAndBackgroundFollowTheCamera()
    {
        using var scene = new BoardScene(BoardLevels.Open(5, 6), 1080, 2340);
        var camera = scene.View.Camera;

        Assert.Equal(8f * 1.045f * 2340f / 1080f * 0.5f, camera.OrthographicSize, 3);
        var mask = scene.Resolve<BoardViewMask>();
        // An orthographic size is half the view's height, so twice the size times the aspect is
        // its full width, here 8 * 1.045 = 8.36.
        Assert.Equal(2f * camera.OrthographicSize * 1080f / 2340f, mask.Transform.LocalScale.X, 3);
        Assert.Equal(scene.Design.Board.MaskingHeight, mask.Transform.LocalScale.Y, 3);
        var background = scene.Resolve<SwitcherBackground>();
        // A tall screen: the backdrop is as tall as the view and overflows at the sides.
        Assert.Equal(2f * camera.OrthographicSize / BackgroundArt.Size.Y, background.Transform.LocalScale.Y, 3);
    }

    /// <summary>
    /// The parity of x + y decides both the cube and the shade: (0, 0), (1, 1) and (3, 1) are even
    /// and dark, (1, 0) is odd and light. A change to one rule without the other would break the
    /// match of tile and cell.
    /// </summary>
    [Fact]
    public void CellsOfEvenAndOddSumsTakeTheTwoCubeTemplatesAndTheirTilesTheTwoShades()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("0123", "3210"));
        var view = scene.View;

        Assert.Equal("GridCubeEven", view.GetGridCube(new Point(0, 0)).GameObject.Name);
        Assert.Equal("GridCubeOdd", view.GetGridCube(new Point(1, 0)).GameObject.Name);
        Assert.Equal("GridCubeEven", view.GetGridCube(new Point(1, 1)).GameObject.Name);
        var tiles = view.TileViews.Values.ToDictionary(tile => tile.Coord);
        Assert.Equal(BoardTileType.DarkTile, tiles[new Point(0, 0)].BoardTileType);
        Assert.Equal(BoardTileType.LightTile, tiles[new Point(1, 0)].BoardTileType);
        Assert.Equal(BoardTileType.DarkTile, tiles[new Point(3, 1)].BoardTileType);
        Assert.Equal(TileViewType.Matchable, tiles[new Point(2, 1)].TileViewType);
        // The third character of the second row is 1, the number of Green.
        Assert.Equal((int)SwitcherColor.Green, tiles[new Point(2, 1)].Color);
    }

    [Fact]
    public void ATileIdRegisteredTwiceIsAnErrorNamingItAndTheFirstViewStays()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var view = scene.View;
        var first = view.CreateTile(900, new Point(1, 1), 2, 1, TileViewType.Matchable, Vector3.Zero, Quaternion.Identity, false, false, null);

        var error = Assert.Throws<InvalidOperationException>(() =>
            view.CreateTile(900, new Point(2, 2), 3, 1, TileViewType.Matchable, Vector3.One, Quaternion.Identity, false, false, null));

        Assert.Contains("tile id 900", error.Message, StringComparison.Ordinal);
        Assert.Same(first, view.GetView(900));
        // Empty space is no error: it yields no view and leaves its id unregistered.
        Assert.Null(view.CreateTile(901, new Point(0, 0), -1, 1, TileViewType.EmptySpace, Vector3.Zero, Quaternion.Identity, false, false, null));
        Assert.Null(view.GetView(901));
    }

    [Fact]
    public void AGridCubeCallOnAHoleOrOffTheBoardIsAnErrorNamingTheCell()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("cxc", "ccc"));
        var view = scene.View;

        // A hole and a cell outside the grid are told apart in the message, so the test needs one
        // of each: (1, 0) is the x of the first row, and column 5 does not exist on a board three
        // wide.
        var hole = Assert.Throws<InvalidOperationException>(() => view.RotateGridCube(new Point(1, 0), new Point(1, 0), GridCubeRotationType.Merge));
        var off = Assert.Throws<InvalidOperationException>(() => view.SetGridCubeRotation(new Point(5, 1), new Point(0, -1), 0.5f));

        Assert.Contains("(1, 0) is a hole", hole.Message, StringComparison.Ordinal);
        Assert.Contains("(5, 1) lies off the board", off.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DuringTheIntroPositionsAreKeptAndCoverStatesChangeButNothingMoves()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var view = scene.View;
        var (id, tile) = view.TileViews.First();
        var before = tile.Transform.Position;
        // Set directly, which gives the state of a running intro without playing one.
        view.IsPlayingIntro = true;

        view.UpdateTilePositions([new TileViewPositionUpdateData(id, before + Vector3.UnitY, tile.Coord, true, Point.zero, Quaternion.Identity, TileViewType.EmptySpace)]);

        Assert.Equal(before, tile.Transform.Position);
        // The cover state is applied at once although the move is not, and the position is stored
        // for the intro.
        Assert.True(tile.IsCoveredByTopLayer());
        Assert.Single(view.SavedIntroPositions);

        // With the flag cleared, the same kind of update moves the tile.
        view.IsPlayingIntro = false;
        view.UpdateTilePositions([new TileViewPositionUpdateData(id, before + Vector3.UnitY, tile.Coord, false, Point.zero, Quaternion.Identity, TileViewType.EmptySpace)]);
        AssertNear(before + Vector3.UnitY, tile.Transform.Position);
        Assert.False(tile.IsCoveredByTopLayer());
    }

    [Fact]
    public void AMergeRollsTheMatchedCubesTowardTheCreationCellAndItsCopiesGoBackToTheirPool()
    {
        using var scene = new BoardScene(BoardLevels.Open(6, 5));
        var view = scene.View;
        var pool = scene.Resolve<TileViewPools>().GetPool(TileViewType.Matchable)!;
        // Read before the merge, since the test follows how many views leave the pool and come
        // back.
        var idle = pool.CountInactive;
        Point[] cells = [new(2, 3), new(3, 3), new(4, 3)];

        view.CreateMerge(cells, (int)SwitcherColor.Blue, new Point(3, 3));

        Assert.Equal(new Point(1, 0), BoardView.MergeDirection(cells[0], cells[1]));
        // The cells on both sides start to roll toward the middle one, so their directions are
        // opposite. The creation cell has no direction to roll in and keeps its rotation.
        AssertRotation(GridCubeView.StartRotation(new Point(1, 0)), view.GetGridCube(cells[0]).GetRotation());
        AssertRotation(GridCubeView.StartRotation(new Point(-1, 0)), view.GetGridCube(cells[2]).GetRotation());
        AssertRotation(Quaternion.Identity, view.GetGridCube(cells[1]).GetRotation());
        Assert.Equal([HapticEvent.MERGE_SPECIAL], scene.Haptics.Heard);
        // One copy is taken for each of the three matched cells.
        Assert.Equal(idle - 3, pool.CountInactive);

        // Sixteen frames are about 0.27 seconds, enough for the merge to end and return its
        // copies. A copy left out would drain the pool with each merge.
        scene.Host.RunFrames(16, STEP);
        Assert.Equal(idle, pool.CountInactive);
    }

    /// <summary>
    /// The offset shrinks in a straight line and is gone at progress 0.3: at 0.15 half is left, so
    /// (0, -0.6, 1) becomes (0, -0.3, 0.5). A covered tile keeps the full offset whatever its
    /// progress, as the row with 0.8 shows.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false, 0f, -0.3f, 0.5f)]
    [InlineData(0f, false, 0f, -0.6f, 1f)]
    [InlineData(0.3f, false, 0f, 0f, 0f)]
    [InlineData(0.8f, true, 0f, -0.6f, 1f)]
    public void ATileRollingOutOfASpawnerCubeStartsBelowAndBehindItsPlace(float progress, bool covered, float x, float y, float z)
    {
        AssertNear(new Vector3(x, y, z), BoardView.SpawnOffset(progress, covered));
    }

    [Fact]
    public void ASpawnerRotationMovesTheTileByItsOffsetAndTiltsItInTheCubesFrame()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var view = scene.View;
        var (id, tile) = view.TileViews.First(pair => pair.Value.Coord == new Point(1, 0));
        var place = tile.Transform.Position;
        // Tells the view the tile's place first, so the offset below is measured from a known
        // position.
        view.UpdateTilePositions([new TileViewPositionUpdateData(id, place, tile.Coord, false, Point.zero, Quaternion.Identity, TileViewType.EmptySpace)]);

        view.OnGridCubeTileRotationsUpdate([new GridCubeTileRotationParams(id, 0.15f, true, tile.Coord, new Point(0, 1))]);

        AssertNear(place + new Vector3(0f, -0.3f, 0.5f), tile.Transform.Position);
        var cube = view.GetGridCube(tile.Coord);
        // With this order of factors the tilt of -20 degrees happens about the cube's own x axis
        // before the cube's rotation is applied. Swapping them would tilt about the parent's axis
        // as soon as the cube is turned.
        AssertRotation(cube.Root.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * HostMath.DEG_TO_RAD), tile.Transform.LocalRotation);
    }

    /// <summary>
    /// Tier 4 shows the two rules apart: the picture is limited to the last one, min(4, 3) - 1 = 2,
    /// while the haptic falls back to the first tier.
    /// </summary>
    [Theory]
    [InlineData(1, HapticEvent.STREAK_TIER_1)]
    [InlineData(2, HapticEvent.STREAK_TIER_2)]
    [InlineData(3, HapticEvent.STREAK_TIER_3)]
    [InlineData(4, HapticEvent.STREAK_TIER_1)]
    public void AStreakPlaysItsTierOverTheBoardAndGoesAfterItsLifetime(int tier, HapticEvent haptic)
    {
        using var scene = new BoardScene(BoardLevels.Open(4, 4));
        var view = scene.View;

        // As the presenter calls it, inside a frame.
        scene.Host.Invoke(() => view.CreateStreakSequence(tier));

        Assert.Equal([haptic], scene.Haptics.Heard);
        var streak = view.GameObject.GetComponentInChildren<StreakSequence>()!;
        Assert.Equal(Math.Min(tier, 3) - 1, streak.CurrentIndex);
        // The camera is on the negative z side, so -5 puts the streak in front of the tiles.
        Assert.Equal(view.BoardCenter + new Vector3(0f, 0f, -5f), streak.Transform.Position);
        Assert.Equal(streak.GetSpawnPoint().Position, view.GetStreakSpawnPosition());
        // 130 frames are a little over two seconds, longer than the streak lives.
        scene.Host.RunFrames(130, STEP);
        Assert.True(streak.IsDestroyed);
    }

    [Fact]
    public void CallsForTilesThatAreGoneAndSpawnsWithoutAnEffectDoNothing()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var view = scene.View;
        var (id, _) = view.TileViews.First();
        // Without the animation the view is gone at once, so the calls below meet an id that no
        // longer exists.
        view.DestroyTile(id, animate: false);

        view.DamageTile(id, 2, 1, 0);
        view.TileGainedHp(id, 3);
        view.OnTileLanded(id, 1f, 0.5f);
        view.CloseGenerator(id);
        view.OnPlayTileSpawn(TileSpawnEffect.FannyPack, [id], new Point(1, 1), 10);

        Assert.False(view.IsTileFlyable(id));
        Assert.Null(view.GetView(id));
        // Doing nothing also means staying quiet: a warning or an error in the log fails the test.
        Assert.DoesNotContain(scene.Host.LogLines, line => line.Level != Host.Loop.HostLogLevel.Info);
        // An undefined effect throws even with an empty list of tiles, unlike a known effect that
        // has nothing to show.
        Assert.Throws<InvalidOperationException>(() => view.OnPlayTileSpawn((TileSpawnEffect)42, [], new Point(1, 1), 0));
    }

    [Fact]
    public void HideSlidesTheBoardOutAndCompletesWhenTheSlideEnds()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var view = scene.View;

        // Started inside a frame, so that its end comes back through the loop and not through the test's own context.
        Task? hiding = null;
        scene.Host.Invoke(() => hiding = view.Hide());
        scene.Host.RunFrames(10, STEP);
        // After ten frames, about 0.17 seconds, the slide must still be running; a task that
        // completed at once would let a caller go on with the board still in sight.
        Assert.False(hiding!.IsCompleted);
        scene.Host.RunUntil(() => hiding.IsCompleted, 30, STEP);

        Assert.Equal(new Vector3(15f, 0f, 0f), view.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares by distance, with a tolerance of 0.001 units, since the positions come from sines
    /// and interpolation.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. A dot product
    /// of 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
