/*
 * Tests that each raising method of the board event propagator reaches the right event with the
 * right values. A table pairs every raise with the event name and argument it should produce, and
 * a recorder listens to all the interface's events named here, so a raise that hits a second one
 * is noticed. The purchase of extra moves has its own test, which checks its argument field by
 * field.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Tests.Foundation.PublicBoardEvents;

public class PublicBoardEventPropagatorTests
{
    /// <summary>
    /// The sample values are shared by the raises and the expected arguments, so both sides refer
    /// to the same objects.
    /// </summary>
    private static readonly LevelMetaData Level = new() { ProgressionId = 1, LevelOrdinal = 12, Version = 3, MappingId = 1 };
    private static readonly IReadOnlyList<IReward> Rewards = [new CurrencyReward(CurrencyType.Scrap, 40)];
    private static readonly IReadOnlyDictionary<ComboType, int> Combos = new Dictionary<ComboType, int> { [ComboType.BombSnake] = 2 };
    private static readonly IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>> Destroyed =
        new Dictionary<SwitcherElementType, IReadOnlyList<Point>> { [SwitcherElementType.MatchableRed] = [new Point(1, 2), new Point(1, 3)] };

    /// <summary>
    /// Each row holds a label, the call to make, the event expected and its argument. The argument
    /// is null for events that carry nothing, and a pair for the one that passes two values. A new
    /// raising method needs a row here and its event needs a handler in the recorder.
    /// </summary>
    public static TheoryData<string, Action<PublicBoardEventPropagator>, string, object?> Raises() => new()
    {
        { "specials combined", p => p.SpecialsCombined(), nameof(IPublicBoardEvents.OnSpecialsCombined), null },
        { "tiles destroyed", p => p.TilesDestroyed(Destroyed), nameof(IPublicBoardEvents.OnTilesDestroyed), Destroyed },
        {
            "level completed",
            p => p.LevelCompleted(Level, 5, Rewards, SwitcherLevelDifficulty.Hard, "goals", 77L, 1.5f, 2, Combos),
            nameof(IPublicBoardEvents.OnLevelCompleted),
            new LevelCompletedEventArgs(Level, 5, Rewards, SwitcherLevelDifficulty.Hard, "goals", 77L, 1.5f, 2, Combos)
        },
        {
            "level quit",
            p => p.LevelQuit(Level, 6, 3, "goals", 78L, 0.5f, 1, Combos),
            nameof(IPublicBoardEvents.OnLevelQuit),
            new LevelQuitEventArgs(Level, 6, 3, "goals", 78L, 0.5f, 1, Combos)
        },
        { "level loaded", p => p.LevelLoaded(Level), nameof(IPublicBoardEvents.OnLevelLoaded), new LevelLoadEventArgs(Level) },
        { "booster used", p => p.BoosterUsed(BoosterType.Hammer, true), nameof(IPublicBoardEvents.OnBoosterUsed), new BoosterUsedEventArgs(BoosterType.Hammer, true) },
        { "extra moves prompted", p => p.LevelEgpPrompted(), nameof(IPublicBoardEvents.OnLevelEgpPrompted), null },
        {
            "special created",
            p => p.OnProcessSpecialCreated(SwitcherElementType.Bomb, new Point(4, 5)),
            nameof(IPublicBoardEvents.OnProcessSpecialCreatedElements),
            (SwitcherElementType.Bomb, new Point(4, 5))
        },
        { "match", p => p.OnMatch(SwitcherElementType.MatchableBlue, 4), nameof(IPublicBoardEvents.OnMatchElements), new OnMatchEventArgs(SwitcherElementType.MatchableBlue, 4) },
        { "special's match", p => p.OnMatch(SwitcherElementType.Pyramid, 1), nameof(IPublicBoardEvents.OnMatchElements), new OnMatchEventArgs(SwitcherElementType.Pyramid, 1) },
        { "moves left", p => p.MovesLeftChanged(7), nameof(IPublicBoardEvents.OnMovesLeftChanged), 7 },
        { "cheat", p => p.LevelCheatUsed(), nameof(IPublicBoardEvents.OnLevelCheatUsed), null },
        {
            "level failed",
            p => p.LevelFailed(new LevelFailedEventArgs(Level, 2, "goals", 79L, 1f, 0, Combos)),
            nameof(IPublicBoardEvents.OnLevelFailed),
            new LevelFailedEventArgs(Level, 2, "goals", 79L, 1f, 0, Combos)
        },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void EachRaiseReachesOnlyItsEventWithTheValuesGiven(string _, Action<PublicBoardEventPropagator> raise, string expectedEvent, object? expectedArgs)
    {
        // A new propagator for each row keeps handlers from one case out of the next.
        var propagator = new PublicBoardEventPropagator();
        // Raised first with nobody listening, which must not throw.
        raise(propagator);

        // Attached only after the first raise, so just the second one can be recorded.
        var heard = Recorder.Attach(propagator);
        raise(propagator);

        // Fails on an empty list as well as on two entries, so it proves both that the event fired
        // and that no other recorded event did.
        var (name, args) = Assert.Single(heard);
        Assert.Equal(expectedEvent, name);
        // The table builds its expected arguments separately, so the event argument types must
        // compare by value for this to hold.
        Assert.Equal(expectedArgs, args);
    }

    [Fact]
    public void AnExtraMovesPurchaseCarriesTheOfferAndTheAttempt()
    {
        var propagator = new PublicBoardEventPropagator();
        // The same offer instance is expected back, along with the attempt number and the other
        // values.
        var offer = new EgpReward(900, 5, [BoosterType.Bomb]);
        // Stays null unless the handler runs, which lets the check below tell a missing event from
        // wrong values.
        EgpExtraMovesPurchaseEventArgs? heard = null;
        ((IPublicBoardEvents)propagator).OnEgpExtraMovesPurchased += args => heard = args;

        // The amounts 2, 5 and 3 differ, so a mix-up between purchase amount, offer and tier would
        // show.
        propagator.EgpExtraMovesPurchased(2, offer, CurrencyType.Gold, Level, 81L, 3);

        Assert.NotNull(heard);
        Assert.Equal(
            (2, offer, CurrencyType.Gold, Level, 81L, 3),
            (heard.EgpAmount, heard.Reward, heard.CurrencyType, heard.LevelMetaData, heard.GameRoundId, heard.DynamicEgpTier));
    }

    /// <summary>
    /// Turns events of different shapes into one list of names and arguments, so a single test can
    /// check them all.
    /// </summary>
    private static class Recorder
    {
        /// <summary>
        /// Returns the list at once, still empty; the handlers go on adding to it with each later
        /// raise. An event left out here would go unnoticed if it fired by mistake.
        /// </summary>
        public static List<(string Name, object? Args)> Attach(IPublicBoardEvents events)
        {
            var heard = new List<(string, object?)>();
            events.OnSpecialsCombined += () => heard.Add((nameof(events.OnSpecialsCombined), null));
            events.OnMatchElements += args => heard.Add((nameof(events.OnMatchElements), args));
            events.OnTilesDestroyed += args => heard.Add((nameof(events.OnTilesDestroyed), args));
            events.OnLevelCompleted += args => heard.Add((nameof(events.OnLevelCompleted), args));
            events.OnEgpExtraMovesPurchased += args => heard.Add((nameof(events.OnEgpExtraMovesPurchased), args));
            events.OnLevelQuit += args => heard.Add((nameof(events.OnLevelQuit), args));
            events.OnLevelLoaded += args => heard.Add((nameof(events.OnLevelLoaded), args));
            events.OnBoosterUsed += args => heard.Add((nameof(events.OnBoosterUsed), args));
            events.OnLevelEgpPrompted += () => heard.Add((nameof(events.OnLevelEgpPrompted), null));
            // The two values are packed into one tuple to fit the single argument slot, matching
            // the pair in the table.
            events.OnProcessSpecialCreatedElements += (type, cell) => heard.Add((nameof(events.OnProcessSpecialCreatedElements), (type, cell)));
            events.OnMovesLeftChanged += moves => heard.Add((nameof(events.OnMovesLeftChanged), moves));
            events.OnLevelFailed += args => heard.Add((nameof(events.OnLevelFailed), args));
            events.OnLevelCheatUsed += () => heard.Add((nameof(events.OnLevelCheatUsed), null));
            return heard;
        }
    }
}
