/*
 * Checks how the object pool counts, reuses and discards objects, using callbacks that flip a flag
 * on each piece and a list that records the destroyed ones.
 */
using Host.Pools;

namespace Host.Tests.Pools;

public sealed class ObjectPoolTests
{
    [Fact]
    public void AWarmPoolMakesNothingNewAndKeepsNoMoreThanItsMaximum()
    {
        var destroyed = new List<Piece>();
        var pool = new ObjectPool<Piece>(() => new Piece(), onGet: p => p.Active = true, onRelease: p => p.Active = false,
            onDestroy: destroyed.Add, defaultCapacity: 4, maxSize: 5);
        pool.Prewarm();
        Assert.Equal(4, pool.CreatedCount);
        Assert.Equal(4, pool.CountInactive);

        // ToList makes the lazy query take its four pieces here, before the counts are read.
        var taken = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();
        Assert.Equal(4, pool.CreatedCount);
        Assert.All(taken, p => Assert.True(p.Active));
        // The pool is empty now, so three more pieces are made; the maximum of 5 does not limit
        // pieces in use.
        taken.AddRange(Enumerable.Range(0, 3).Select(_ => pool.Get()));
        Assert.Equal(7, pool.CreatedCount);
        Assert.Equal(7, pool.CountActive);

        foreach (var piece in taken)
        {
            pool.Release(piece);
        }
        // Of seven returned, five fill the pool and two are destroyed, which also lowers CountAll.
        Assert.Equal(5, pool.CountInactive);
        Assert.Equal(2, destroyed.Count);
        Assert.Equal(5, pool.CountAll);
    }

    [Fact]
    public void ReturningAnObjectTwiceIsAnError()
    {
        var pool = new ObjectPool<Piece>(() => new Piece());
        var piece = pool.Get();
        pool.Release(piece);

        var error = Assert.Throws<InvalidOperationException>(() => pool.Release(piece));
        Assert.Contains("already been released", error.Message);
        // The refused release must not store the piece again, or two callers could be handed the
        // same one.
        Assert.Equal(1, pool.CountInactive);
    }

    private sealed class Piece
    {
        public bool Active { get; set; }
    }
}
