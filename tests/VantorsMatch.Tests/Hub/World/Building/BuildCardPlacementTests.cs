/*
 * Checks where a build card goes for a point on the screen, and when the card's view reports a
 * change. The theory calls the pure placement function, which returns the state and gives position
 * and rotation as out values. The two facts drive a real view instantiated from its template,
 * using the scene of a FakePlots.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using VantorsMatch.Hub.World.Building;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class BuildCardPlacementTests
{
    /// <summary>
    /// Given as x, y, width and height: x runs from -400 to 400 and y from -600 to 400. With the
    /// rise of 260 the top limit for a pointer is 660.
    /// </summary>
    private static readonly Rect Card = new(-400f, -600f, 800f, 1000f);

    [Theory]
    [InlineData(100f, 50f, "Full", 100f, 50f, 0f)]
    [InlineData(-900f, 0f, "Pointer", -400f, 0f, 270f)]          // off to the left: on the left edge, turned 270
    [InlineData(900f, 100f, "Pointer", 400f, 100f, 90f)]
    [InlineData(0f, -2000f, "Pointer", 0f, -600f, 0f)]
    [InlineData(0f, 2000f, "Pointer", 0f, 660f, 180f)]             // above: the top edge may rise by 260
    [InlineData(50f, 500f, "Pointer", 50f, 500f, 90f)]             // just above, within the rise: stays, turned 90
    [InlineData(400f, 0f, "Pointer", 400f, 0f, 90f)]               // the right edge itself is outside
    public void APointInsideShowsTheCardElseAPointerOnTheEdgeTurnedTowardsIt(float x, float y, string state, float px, float py, float rotation)
    {
        var placed = BuildCardPlacement.Place(new Vector2(x, y), Card, out var position, out var turned);

        Assert.Equal(Enum.Parse<BuildingInfoState>(state), placed);
        Assert.Equal(new Vector2(px, py), position);
        Assert.Equal(rotation, turned, 3);
    }

    /// <summary>
    /// The return value tells whether the state changed, not whether the card moved. The calls
    /// build on each other, so their order matters.
    /// </summary>
    [Fact]
    public void TheFirstPlacementAlwaysChangesAndARepeatedPointerDoesNotPopAgain()
    {
        using var world = new FakePlots();
        var card = GameObject.Instantiate(BuildingInfoView.CreateTemplate(), world.Scene).GetComponent<BuildingInfoView>()!;

        Assert.True(card.UpdateUiPosition(new Vector2(10f, 20f), BuildingInfoState.Full, 0f));
        Assert.True(card.BackgroundRt!.ActiveSelf);
        Assert.False(card.PointerParent!.ActiveSelf);
        Assert.False(card.UpdateUiPosition(new Vector2(12f, 20f), BuildingInfoState.Full, 0f));

        Assert.True(card.UpdateUiPosition(new Vector2(-400f, 0f), BuildingInfoState.Pointer, 270f));
        var pops = card.PopCount;
        // Same state, but moved by 30 and turned by 10 degrees: no change is reported and no pop
        // is counted, yet the asserts below need the new position and angle applied.
        Assert.False(card.UpdateUiPosition(new Vector2(-400f, 30f), BuildingInfoState.Pointer, 260f));
        Assert.Equal(pops, card.PopCount);
        Assert.True(card.PointerParent.ActiveSelf);
        Assert.False(card.BackgroundRt.ActiveSelf);
        // The view adds its own adjustment to the point it is given.
        Assert.Equal(new Vector2(-400f, 30f) + card.Adjustment, card.RectTransform!.AnchoredPosition);
        Assert.Equal(260f, HostMath.ToEuler(card.PointerArrowPivotTransform!.LocalRotation).Z, 2);
    }

    [Fact]
    public void TheFirstPlacementAsAPointerChangesToo()
    {
        using var world = new FakePlots();
        var card = GameObject.Instantiate(BuildingInfoView.CreateTemplate(), world.Scene).GetComponent<BuildingInfoView>()!;

        Assert.True(card.UpdateUiPosition(Vector2.Zero, BuildingInfoState.Pointer, 0f));
        Assert.Equal(BuildingInfoState.Pointer, card.GetBuildingInfoState());
    }
}
