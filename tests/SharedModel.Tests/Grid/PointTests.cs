/*
 * Checks the Point value type: its ordering, arithmetic, equality and text. Points sort by x and
 * then by y, and operators work on each component. Integer edge cases must wrap or give zero
 * instead of throwing.
 */
using SharedModel.Grid;

namespace SharedModel.Tests.Grid;

public class PointTests
{
    /// <summary>
    /// In the second case x decides, 2 before 3, although y is 9 against 0. Only the sign of
    /// CompareTo is checked, not its size.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 2, 1)]
    [InlineData(2, 9, 3, 0, -1)]
    [InlineData(4, 4, 4, 4, 0)]
    public void CompareToOrdersByColumnThenRow(int ax, int ay, int bx, int by, int expectedSign)
    {
        Assert.Equal(expectedSign, Math.Sign(new Point(ax, ay).CompareTo(new Point(bx, by))));
    }

    [Fact]
    public void SortingPutsColumnsBeforeRows()
    {
        var points = new List<Point> { new(1, 0), new(0, 5), new(0, 1), new(1, -1) };
        points.Sort();
        Assert.Equal(new[] { new Point(0, 1), new Point(0, 5), new Point(1, -1), new Point(1, 0) }, points);
    }

    /// <summary>
    /// -7 / 2 gives -3, not -4. Dividing by 0 gives the zero point, and int.MinValue / -1 wraps
    /// back to int.MinValue, where plain C# division would throw in both cases.
    /// </summary>
    [Theory]
    [InlineData(7, -7, 2, 3, -3)]
    [InlineData(7, -7, 0, 0, 0)]
    [InlineData(int.MinValue, 6, -1, int.MinValue, -6)]
    [InlineData(-9, 9, 4, -2, 2)]
    public void DivisionTruncatesTowardZeroAndNeverThrows(int x, int y, int k, int ex, int ey)
    {
        Assert.Equal(new Point(ex, ey), new Point(x, y) / k);
    }

    [Fact]
    public void ArithmeticIsComponentWiseAndWraps()
    {
        var a = new Point(2, -3);
        var b = new Point(5, 7);
        Assert.Equal(new Point(7, 4), a + b);
        Assert.Equal(new Point(-3, -10), a - b);
        Assert.Equal(new Point(10, -21), a * b);
        Assert.Equal(new Point(6, -9), 3 * a);
        Assert.Equal(new Point(6, -9), a * 3);
        Assert.Equal(new Point(-2, 3), -a);
        Assert.Equal(new Point(int.MinValue, 0), new Point(int.MaxValue, 0) + new Point(1, 0));
        // int.MinValue has no positive counterpart, so its negation wraps to itself.
        Assert.Equal(new Point(int.MinValue, 0), -new Point(int.MinValue, 0));
    }

    [Fact]
    public void EqualityAndText()
    {
        Assert.Equal(Point.zero, default);
        Assert.True(new Point(1, 2) == new Point(1, 2));
        Assert.True(new Point(1, 2) != new Point(2, 1));
        Assert.False(new Point(1, 2).Equals("x: 1, y: 2"));
        Assert.Equal(new Point(1, 2).GetHashCode(), new Point(1, 2).GetHashCode());
        Assert.Equal("x: 3, y: 5", new Point(3, 5).ToString());
        Assert.Equal("x: -1, y: 0", new Point(-1, 0).ToString());
    }
}
