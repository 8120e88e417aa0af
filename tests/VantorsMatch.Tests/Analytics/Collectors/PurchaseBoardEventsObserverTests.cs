/*
 * Raises extra-moves purchases on the board event propagator and checks the EgpUsed3 record that
 * PurchaseBoardEventsObserver passes to the tracker. The observer listens from construction,
 * without an Initialize call, until it is disposed.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class PurchaseBoardEventsObserverTests
{
    private static readonly LevelMetaData Level = new() { ProgressionId = 1, LevelOrdinal = 42, Version = 7 };

    private readonly PublicBoardEventPropagator _board = new();
    private readonly RecordingTracker _tracker = new();

    /// <summary>
    /// Only tier 0 gives the plain product. The case of -1 shows that the test is for zero and not
    /// for a positive tier, and the tier itself is recorded unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, "com.vantors.match.egp")]
    [InlineData(2, "com.vantors.match.dynamic_egp")]
    [InlineData(-1, "com.vantors.match.dynamic_egp")]
    public void EveryPurchaseIsTrackedWithTheProductOfItsOffer(int dynamicTier, string productId)
    {
        using var observer = new PurchaseBoardEventsObserver(_board, _tracker);

        _board.EgpExtraMovesPurchased(3, new EgpReward(900, 5, null), CurrencyType.Gold, Level, 1714638645L, dynamicTier);

        Assert.Equal([new EgpUsed3(1714638645L, 42, 1, 7, productId, 3, dynamicTier)], _tracker.Tracked);
    }

    [Fact]
    public void AfterDisposalPurchasesAreNoLongerTracked()
    {
        new PurchaseBoardEventsObserver(_board, _tracker).Dispose();

        _board.EgpExtraMovesPurchased(1, new EgpReward(900, 5, null), CurrencyType.Gold, Level, 1L, 0);

        Assert.Empty(_tracker.Tracked);
    }
}
