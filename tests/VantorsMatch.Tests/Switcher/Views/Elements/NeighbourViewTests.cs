/*
 * Checks how Element8 and Element23 views choose a mesh for each quarter of a cell from the cells
 * around it, and how their updaters gather a frame's changes into one refresh. A test about
 * joining initialises the updater first, makes views at chosen cells, then runs a frame, since
 * meshes and light are compared only after the refresh. Quarter indexes run 0 top left, 1 top
 * right, 2 bottom left, 3 bottom right. Cell y grows downwards, so (2, 3) lies below (2, 2), while
 * mesh y grows upwards.
 */
using System.Numerics;
using Host.Container;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The patches drawn as one shape: quarter meshes from the neighbours, the corner light, one refresh a frame and the spawn sounds.</summary>
public sealed class NeighbourViewTests
{
    private static Element8View Element8(TileViewFixture fixture, Point cell) =>
        ElementViews.Make<Element8View>(fixture, "Element8", TileViewType.Element8, 1, coord: cell);

    /// <summary>
    /// Resolves the updater from the fixture's own container, so the views made in that fixture
    /// report to the same instance. Tests call it before making cells, and keep those cells inside
    /// the 8 by 8 passed to Init.
    /// </summary>
    private static Element8ViewUpdater Updater8(TileViewFixture fixture)
    {
        var updater = fixture.Resolver.Resolve<Element8ViewUpdater>();
        fixture.Do(() => updater.Init(new Point(8, 8)));
        return updater;
    }

    /// <summary>
    /// A cell without neighbours has an outer corner in each quarter. The light vector holds its
    /// corners in quarter order: X top left 4, Y top right 3, Z bottom left 2, W bottom right 1.
    /// </summary>
    [Fact]
    public void ASingleCellIsFourOuterCornersLitFourThreeTwoOne()
    {
        using var fixture = new TileViewFixture();
        var updater = Updater8(fixture);
        var even = Element8(fixture, new Point(2, 2));
        var odd = Element8(fixture, new Point(5, 2));
        fixture.Host.RunFrame(TileViewFixture.STEP);

        var q = even.Quarters;
        Assert.Equal([q.CornerTopLeft, q.CornerTopRight, q.CornerBottomLeft, q.CornerBottomRight], Enumerable.Range(0, 4).Select(even.QuarterSource));
        // The cell at (5, 2), odd both in x and in x + y, takes the second variant of the corner
        // mesh, while (2, 2) takes the first.
        Assert.Same(odd.Quarters.CornerTopLeft2, odd.QuarterSource(0));
        Assert.Equal(new Vector4(4f, 3f, 2f, 1f), updater.LightAt(2, 2));
        // Two cells were made before the frame, yet one refresh covers both, and the updater then
        // switches itself off.
        Assert.Equal(1, updater.Refreshes);
        Assert.False(updater.Enabled);
    }

    // Each quarter is modelled from (0, 0) to (0.5, -0.5): an outer corner rounds its cell off inside that square,
    // together a disc, rather than bulging into the cells around.
    [Theory]
    [InlineData("Element8", TileViewType.Element8)]
    [InlineData("Element23", TileViewType.Element23)]
    public void AnOuterCornerStaysInsideItsQuarterAndReachesItsInnerCorner(string name, TileViewType type)
    {
        using var fixture = new TileViewFixture();
        // Quarters is read from each concrete view type, so the switch picks it by type. Another
        // type throws here instead of letting the theory go on without meshes to measure.
        var q = ElementViews.Make<BaseTileView>(fixture, name, type, 1) switch
        {
            Element8View cover => cover.Quarters,
            Element23View patch => patch.Quarters,
            var other => throw new InvalidOperationException(other.GetType().Name),
        };

        (Host.Meshes.Mesh? Corner, Vector2 Inner)[] corners =
        [
            (q.CornerTopLeft, new Vector2(0.5f, -0.5f)), (q.CornerTopRight, new Vector2(0f, -0.5f)),
            (q.CornerBottomLeft, new Vector2(0.5f, 0f)), (q.CornerBottomRight, Vector2.Zero),
        ];
        // Inner is the point of the quarter that touches the cell's centre. The top left quarter
        // meets it at its own bottom right, (0.5, -0.5), and the bottom right quarter at its own
        // origin.
        foreach (var (corner, inner) in corners)
        {
            Assert.NotNull(corner);
            var points = corner.Vertices.ToArray();
            // The 1e-4 slack absorbs float rounding; beyond it a vertex would lie in a
            // neighbouring quarter or cell.
            Assert.All(points, p => Assert.True(p.X is >= -1e-4f and <= 0.5001f && p.Y is >= -0.5001f and <= 1e-4f, $"{corner.Name} reaches {p}"));
            // A vertex must sit on the inner point, z left aside, or the four corners would leave
            // a gap at the cell's centre.
            Assert.Contains(points, p => Vector2.Distance(new Vector2(p.X, p.Y), inner) < 1e-4f);
        }
    }

    /// <summary>
    /// Quarters on the shared side become straight top and bottom edges. The light matches along
    /// that side: the left cell's right corners are 3 and 1, and so are the right cell's left
    /// corners, which makes the right cell (3, 2, 1, 0) instead of starting again at 4.
    /// </summary>
    [Fact]
    public void APairJoinsAlongItsEdgesAndCarriesTheLightOn()
    {
        using var fixture = new TileViewFixture();
        var updater = Updater8(fixture);
        var left = Element8(fixture, new Point(2, 2));
        var right = Element8(fixture, new Point(3, 2));
        fixture.Host.RunFrame(TileViewFixture.STEP);

        var q = left.Quarters;
        Assert.Same(q.Top, left.QuarterSource(1));
        Assert.Same(q.Bottom, left.QuarterSource(3));
        Assert.Same(q.Top, right.QuarterSource(0));
        Assert.Same(q.Bottom, right.QuarterSource(2));
        Assert.Equal(new Vector4(3f, 2f, 1f, 0f), updater.LightAt(3, 2));
        Assert.Equal(3f, updater.LightAt(2, 2).Y);
        Assert.Equal(1f, updater.LightAt(2, 2).W);
    }

    /// <summary>
    /// The bottom right quarter of (2, 2) depends on the cells to the right, below and diagonally.
    /// With all three present it is filled; with only the diagonal (3, 3) gone it becomes a crease.
    /// </summary>
    [Fact]
    public void ABlockFillsItsInnerQuartersAnLCreasesAtItsMissingCornerAndARemovalShowsInTheNextFrame()
    {
        using var fixture = new TileViewFixture();
        var updater = Updater8(fixture);
        var topLeft = Element8(fixture, new Point(2, 2));
        Element8(fixture, new Point(3, 2));
        Element8(fixture, new Point(2, 3));
        var diagonal = Element8(fixture, new Point(3, 3));
        fixture.Host.RunFrame(TileViewFixture.STEP);
        Assert.Same(topLeft.Quarters.Filled, topLeft.QuarterSource(3));
        Assert.Equal(1, updater.Refreshes);

        fixture.Do(() => diagonal.OnTileDestroyed(false));
        // The mesh is still the filled one straight after the removal, because the change waits
        // for the refresh in the next frame.
        Assert.Same(topLeft.Quarters.Filled, topLeft.QuarterSource(3));
        fixture.Host.RunFrame(TileViewFixture.STEP);
        Assert.Same(topLeft.Quarters.CreaseBottomRight, topLeft.QuarterSource(3));
        Assert.Equal(2, updater.Refreshes);
    }

    /// <summary>
    /// The gap must reach the neighbours on both sides: the first cell's top right and the last
    /// cell's bottom left turn from edges into corners.
    /// </summary>
    [Fact]
    public void RemovingTheMiddleOfARowTurnsItsNeighboursInnerQuartersBackIntoCorners()
    {
        using var fixture = new TileViewFixture();
        Updater8(fixture);
        var first = Element8(fixture, new Point(1, 2));
        var middle = Element8(fixture, new Point(2, 2));
        var last = Element8(fixture, new Point(3, 2));
        fixture.Host.RunFrame(TileViewFixture.STEP);
        Assert.Same(first.Quarters.Top, first.QuarterSource(1));

        fixture.Do(() => middle.OnTileDestroyed(true));
        fixture.Host.RunFrame(TileViewFixture.STEP);

        Assert.Same(first.Quarters.CornerTopRight, first.QuarterSource(1));
        Assert.Same(last.Quarters.CornerBottomLeft, last.QuarterSource(2));
    }

    /// <summary>
    /// A zero direction gives no effect, so the first call must leave the count at 0. The second,
    /// with (0, -1), must create the exit under the cell's own transform.
    /// </summary>
    [Fact]
    public void ATileFallingOutFromUnderACellPlaysTheExitTurnedByItsDirectionAndNoneWithoutOne()
    {
        using var fixture = new TileViewFixture();
        var updater = Updater8(fixture);
        var cell = Element8(fixture, new Point(2, 3));
        var tile = ElementViews.Make<Element1View>(fixture, "Element1", TileViewType.Element1, 1, coord: new Point(2, 3));

        fixture.Do(() => updater.TileViewCoverStatusChanged(tile, Point.zero, true, false));
        Assert.Equal(0, fixture.Effects(EffectType.Element8ExitEffect));
        fixture.Do(() => updater.TileViewCoverStatusChanged(tile, new Point(0, -1), true, false));

        var exit = cell.Transform.Find(EffectType.Element8ExitEffect.ToString());
        Assert.NotNull(exit);
        // For a turn about z alone, the angle is twice atan2(z, w): z = -0.707 and w = 0.707 give
        // -45, doubled to -90 degrees.
        var angle = 2f * MathF.Atan2(exit!.Rotation.Z, exit.Rotation.W) * 180f / MathF.PI;
        Assert.Equal(-90f, angle, 1);
    }

    /// <summary>
    /// The number of views made before the frame picks one sound: 7 takes the one for six, 3 the
    /// one for three and 1 the single one.
    /// </summary>
    [Theory]
    [InlineData(7, "Six")]
    [InlineData(3, "Three")]
    [InlineData(1, "One")]
    public void TheViewsMadeInOneFrameShareOneSpawnSound(int count, string expected)
    {
        using var fixture = new TileViewFixture();
        var updater = fixture.Resolver.Resolve<Element23ViewUpdater>();
        updater.SoundWhen1Spawned = "One";
        updater.SoundWhen3Spawned = "Three";
        updater.SoundWhen6Spawned = "Six";
        fixture.Do(() => updater.Init(new Point(8, 8), null, fixture.Container, fixture.Spawner));
        for (var i = 0; i < count; i++)
        {
            ElementViews.Make<Element23View>(fixture, "Element23", TileViewType.Element23, 1, coord: new Point(i, 4));
        }
        fixture.Host.RunFrame(TileViewFixture.STEP);
        // The second frame would reveal a sound or refresh repeated after the first.
        fixture.Host.RunFrame(TileViewFixture.STEP);

        Assert.Equal([expected], fixture.Sounds.Played);
        Assert.Equal(1, updater.Refreshes);
    }
}
