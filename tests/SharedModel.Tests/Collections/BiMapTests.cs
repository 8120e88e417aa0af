/*
 * Checks BiMap, a two-way lookup whose pairs can be read from the left or the right side. The
 * tests build a small map, then read it back through Get, TryGet and the side listings. Together
 * they fix that a taken side refuses an add and that removal treats the two sides separately.
 */
using SharedModel.Collections;

namespace SharedModel.Tests.Collections;

public class BiMapTests
{
    [Fact]
    public void LooksUpBothWays()
    {
        var map = new BiMap<string, int>();
        map.Add("a", 1);
        map.Add("b", 2);

        Assert.Equal(2, map.Get("b"));
        Assert.Equal("a", map.Get(1));
        Assert.True(map.TryGet("a", out var right));
        Assert.Equal(1, right);
        Assert.True(map.TryGet(2, out var left));
        Assert.Equal("b", left);
        Assert.Equal(["a", "b"], map.GetAllLefts());
        Assert.Equal([1, 2], map.GetAllRights());
        Assert.Equal([new KeyValuePair<string, int>("a", 1), new("b", 2)], map);
    }

    [Fact]
    public void AbsentKeysGiveDefaultsWithoutError()
    {
        var map = new BiMap<string, int>();
        map.Add("a", 1);

        // An absent key gives the type's default, so this 0 looks just like a stored 0; TryGet
        // tells the two apart.
        Assert.Equal(0, map.Get("z"));
        Assert.Null(map.Get(9));
        Assert.False(map.TryGet("z", out _));
        Assert.False(map.TryGet(9, out _));
    }

    /// <summary>
    /// One side of each pair is free, so a half-done add would show: for ("a", 2), 2 must not
    /// appear among the rights.
    /// </summary>
    [Theory]
    [InlineData("a", 2)] // left taken
    [InlineData("b", 1)] // right taken
    public void TakenSideIsRefusedAndChangesNothing(string left, int right)
    {
        var map = new BiMap<string, int>();
        map.Add("a", 1);

        Assert.False(map.TryAdd(left, right));
        var error = Assert.Throws<ArgumentException>(() => map.Add(left, right));

        Assert.Equal($"Failed to add {left} - {right}", error.Message);
        Assert.Equal(["a"], map.GetAllLefts());
        Assert.Equal([1], map.GetAllRights());
        Assert.Equal(1, map.Get("a"));
        Assert.Equal("a", map.Get(1));
    }

    [Fact]
    public void RemoveDropsEachSideOnItsOwn()
    {
        var map = new BiMap<string, string>();
        map.Add("a", "x");
        map.Add("b", "y");

        // The arguments come from different pairs: left "a" and right "y" go, yet "b" still leads
        // to "y" and "x" to "a".
        map.Remove("a", "y");

        Assert.Equal(["b"], map.GetAllLefts());
        Assert.Equal(["x"], map.GetAllRights());
        Assert.Equal("y", map.GetRight("b"));
        Assert.Equal("a", map.GetLeft("x"));
    }

    [Fact]
    public void RemovedPairCanBeAddedAgain()
    {
        var map = new BiMap<string, int>();
        map.Add("a", 1);
        map.Remove("a", 1);
        map.Add("a", 2);
        map.Add("b", 1);

        Assert.Equal(2, map.Get("a"));
        Assert.Equal("b", map.Get(1));
    }
}
