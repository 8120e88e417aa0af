/*
 * Tests the offers of extra moves that EgpRewardSystem makes, on a small board loaded with no
 * moves left. GetEgpReward reads the current offer and ApplyEgpReward grants it, adding moves and
 * counting up State.EgpsUsed, which in turn decides the next offer. Ad offers run beside this with
 * their own counter, AdEgpsUsed. xUnit builds a new instance for each test, so the counters start
 * afresh.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Rewards;

public class EgpRewardSystemTests
{
    private readonly TestBoard _test = new(withStandardSystems: true);

    public EgpRewardSystemTests() => _test.Load(0, "01201", "12012", "20120");

    private EgpRewardSystem System => _test.Board.GetSystem<EgpRewardSystem>()!;

    [Fact]
    public void EachPurchaseMeetsADearerOfferAndTheLastOneRepeats()
    {
        var offers = new List<(int Cost, int Moves, string Boosters)>();
        // Seven purchases against five different offers, so the last one, at 4900, is seen three
        // times. An offer whose Boosters is null is listed as an empty string.
        for (int purchase = 0; purchase < 7; purchase++)
        {
            var offer = System.GetEgpReward();
            offers.Add((offer.Cost, offer.ExtraMoves, string.Join(",", offer.Boosters ?? Array.Empty<BoosterType>())));
            System.ApplyEgpReward(offer);
        }

        Assert.Equal(
            new[]
            {
                (900, 5, ""), (1900, 5, "LineBlast"), (2900, 5, "LineBlast,Bomb"), (3900, 5, "Bomb,Vantors"),
                (4900, 5, "Vantors,Vantors"), (4900, 5, "Vantors,Vantors"), (4900, 5, "Vantors,Vantors"),
            },
            offers);
        Assert.Equal(7, _test.State.EgpsUsed);
        // The board starts at 0 moves, and 7 purchases of 5 make 35.
        Assert.Equal(35, _test.State.MovesLeft);
    }

    [Fact]
    public void AdOffersGiveOneTwoThenThreeMovesEveryTime()
    {
        var moves = new List<int>();
        for (int ad = 0; ad < 5; ad++)
        {
            int before = _test.State.MovesLeft;
            System.ApplyAdEgpReward();
            moves.Add(_test.State.MovesLeft - before);
        }

        // The gain per ad grows by one up to three and then stays there; the purchase counter must
        // not move.
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, moves);
        Assert.Equal(5, _test.State.AdEgpsUsed);
        Assert.Equal(0, _test.State.EgpsUsed);
        Assert.Equal(0, System.GetAdEgpReward().Cost);
    }

    [Fact]
    public void AnOfferAddsItsMovesFliesItsSpecialsInAndPlaysOn()
    {
        var flights = new List<(TileArchetypeType Special, float Flight, float Delay, BoosterSpawnActionType Type)>();
        _test.Events.OnBoosterSpawnActionCreated += (props, _, flight, delay, type) =>
            flights.Add((TestBoard.Archetypes.GetArchetypeType(props), flight, delay, type));
        _test.State.BoardStablePhase = BoardStablePhase.Lost;
        // Three earlier purchases select the fourth offer, the one with Bomb and Vantors. The
        // flights expected below begin with the ColorCube, although the offer lists Bomb first.
        _test.State.EgpsUsed = 3;

        System.ApplyEgpReward(System.GetEgpReward());

        Assert.Equal(BoardStablePhase.Playing, _test.State.BoardStablePhase);
        Assert.Equal(5, _test.State.MovesLeft);
        Assert.Equal(
            new[]
            {
                (TileArchetypeType.ColorCube, 50 * Ticks.ONE_DIVIDED_BY_60, 20 * Ticks.ONE_DIVIDED_BY_60, BoosterSpawnActionType.Egp),
                (TileArchetypeType.Bomb, 50 * Ticks.ONE_DIVIDED_BY_60, 30 * Ticks.ONE_DIVIDED_BY_60, BoosterSpawnActionType.Egp),
            },
            flights);

        // Paused until one interval after the last lands: 20 + 50 + 2 × 10 ticks.
        Assert.True(_test.Board.IsCoordFrozen(new Point(0, 0)));
        Assert.Equal(90, _test.State.FrozenCoordTimestamps[0]);
    }

    [Fact]
    public void TheGoldOffersAreReplacedByACopyAndAnEmptyLadderIsRefused()
    {
        var offers = new List<EgpReward> { new(100, 3, null), new(200, 4, new[] { BoosterType.Bomb }) };
        var ladder = new EgpRewards(offers, 2);
        // Emptying the source list after the ladder was built shows that EgpRewards holds its own
        // copy.
        offers.Clear();

        System.SetEgpRewards(ladder);
        // The empty ladder must leave the earlier one in place: the tier below is still 2, not 5.
        System.SetEgpRewards(new EgpRewards(Array.Empty<EgpReward>(), 5));

        Assert.Equal(2, System.GetDynamicEgpTier());
        Assert.Equal(new EgpReward(100, 3, null), System.GetEgpReward());
        // Ladders compare by content, so a copy is equal, while the same offers with tier 3
        // instead of 2 are not.
        Assert.Equal(ladder, new EgpRewards(ladder));
        Assert.NotEqual(ladder, new EgpRewards(ladder.Rewards, 3));
    }
}
