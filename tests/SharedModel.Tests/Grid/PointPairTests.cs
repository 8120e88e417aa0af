/*
 * Checks the ways of comparing a PointPair: Equals respects the order of its two points,
 * EqualsReverse wants them swapped, and EqualsOrEqualsReverse accepts both. The tests share two
 * pairs that join the same points in opposite directions.
 */
using SharedModel.Grid;

namespace SharedModel.Tests.Grid;

public class PointPairTests
{
    private static readonly PointPair Forward = new(new Point(1, 2), new Point(1, 3));
    private static readonly PointPair Backward = new(new Point(1, 3), new Point(1, 2));

    [Fact]
    public void PlainEqualityIsDirectionSensitiveAndTheReverseFormsAreNot()
    {
        Assert.False(Forward.Equals(Backward));
        Assert.True(Forward.EqualsReverse(Backward));
        Assert.True(Forward.EqualsOrEqualsReverse(Backward));
        Assert.True(Forward.EqualsOrEqualsReverse(Forward));
        Assert.False(Forward.EqualsReverse(Forward));
        Assert.False(Forward.EqualsOrEqualsReverse(new PointPair(new Point(1, 2), new Point(2, 2))));
        // Hash codes may collide in general; this pins that swapping these points changes the
        // hash.
        Assert.NotEqual(Forward.GetHashCode(), Backward.GetHashCode());
    }

    [Fact]
    public void EqualsWithObjectsAndText()
    {
        // The cast picks the object overload rather than a typed one.
        Assert.True(Forward.Equals((object)new PointPair(new Point(1, 2), new Point(1, 3))));
        Assert.False(Forward.Equals(null));
        Assert.False(Forward.Equals(new Point(1, 2)));
        Assert.Equal("A: x: 1, y: 2, B: x: 1, y: 3", Forward.ToString());
    }
}
