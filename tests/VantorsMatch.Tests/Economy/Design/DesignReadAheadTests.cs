using VantorsMatch.Economy.Design;

namespace VantorsMatch.Tests.Economy.Design;

public sealed class DesignReadAheadTests
{
    private int _reads;

    private Loaded Load(string shippedDataPath) => new(shippedDataPath, ++_reads);

    // Each owner may change what it is handed: a second consumer must never get the same instance.
    [Fact]
    public void WhatWasReadAheadIsHandedOverOnceAndThenReadAgain()
    {
        var design = new DesignReadAhead("shipped");
        design.Read(Load);
        design.End();

        var first = design.Take(Load);
        var second = design.Take(Load);

        Assert.Equal(new Loaded("shipped", 1), first);
        Assert.Equal(new Loaded("shipped", 2), second);
        Assert.Equal(0, design.Count);
    }

    // The main loop never waits for the worker, nor looks at what it is still filling.
    [Fact]
    public void UntilTheWorkerEndsEveryTakeReadsOnTheSpot()
    {
        var design = new DesignReadAhead("shipped");
        design.Read(Load);

        Assert.Equal(2, design.Take(Load).Read);
        design.End();
        Assert.Equal(1, design.Take(Load).Read);
    }

    [Fact]
    public void ATypeReadAheadTwiceOrAfterTheEndIsRefused()
    {
        var design = new DesignReadAhead("shipped");
        design.Read(Load);

        Assert.Throws<InvalidOperationException>(() => design.Read(Load));
        design.End();
        Assert.Throws<InvalidOperationException>(() => design.Read(_ => "other"));
    }

    private sealed record Loaded(string Path, int Read);
}
