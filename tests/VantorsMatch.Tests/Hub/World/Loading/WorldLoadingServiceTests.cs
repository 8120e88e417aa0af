/*
 * Checks how loading a world corrects a stored record that disagrees with the world's plots, and
 * what it refunds for it. Each case stores a record while the game waits in the switcher, enters
 * the hub, which loads the forest, and then compares wallet, record, tracked transactions and the
 * model on the plot. The wallet must be read before the hub is entered, since the refund is paid
 * during that entry. A second test covers the empty record, where only the stage level decides
 * what is open.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Loading;

/// <summary>
/// The forest loaded with a stored record, through the whole game: the shipped forest's plot 01 holds the mossy path
/// (1 scrap), and the great oak (4 scrap) is another of its pieces.
/// </summary>
public sealed class WorldLoadingServiceTests
{
    private const string PLOT = "0_4x4_3614";
    private const string OWN = "forest_mossy_path";

    /// <summary>
    /// Each row gives the reason shown on failure, the pieces stored on the plot, the stage level
    /// and the scrap expected back. The great oak at stage 0 gives 4, its own price and not the
    /// difference to the path's 1, and at stage 3 the same piece gives 0.
    /// </summary>
    public static TheoryData<string, string[], int, int> Mismatches => new()
    {
        { "another forest piece is refunded", ["forest_great_oak"], 0, 4 },
        { "nothing comes back at stage 3", ["forest_great_oak"], 3, 0 },
        { "an unknown piece is not priced", ["no_such_piece"], 0, 0 },
        { "another world's piece is not refunded", ["city_clock_tower"], 0, 0 },
        { "a plot stored twice is refunded once", ["forest_great_oak", "forest_great_oak"], 0, 4 },
        { "a plot stored twice with its own piece is kept once", [OWN, OWN], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void AStoredPieceThatIsNotThePlotsIsPutRightAndRefundedOnlyForThisWorldsPiecesBeforeStage3(string why, string[] stored, int stageLevel, int refund)
    {
        var tracker = new RecordingTracker();
        // Besides the row's pieces the record holds an entry for forest_plot_99. It must come
        // through the load unchanged and add nothing to the refund.
        using var game = Returning(new WorldData
        {
            WorldName = "forest",
            StageLevel = stageLevel,
            SubgridDataList = [.. stored.Select(piece => new SubgridData(PLOT, piece)), new SubgridData("forest_plot_99", "forest_campfire")],
        }, tracker);
        var scrapBefore = Scrap(game);
        game.EnterHub();

        // A plain true check is used because it can carry the row's reason as its message.
        Assert.True(refund == Scrap(game) - scrapBefore, why);
        var record = Forest(game).SubgridDataList;
        // Exactly two entries may remain, so a plot stored twice must have been merged into one.
        // Sorting by id makes the comparison independent of the stored order, and the id starting
        // with a digit comes first.
        Assert.Equal([new SubgridData(PLOT, OWN), new SubgridData("forest_plot_99", "forest_campfire")], record.OrderBy(e => e.Id).ToList());
        // A refund is tracked as one transaction, and a refund of 0 is not tracked at all. With
        // the oak stored twice, one transaction and 4 scrap are expected, not two and 8.
        Assert.Equal(refund > 0 ? 1 : 0, tracker.Tracked.OfType<ScTransaction>().Count(t => t.ScTransactionSource == GoldTransactionId.ProgressionMigration));
        var plot = (Subgrid)game.Hub.Resolve<StageHandlerProvider>().StageHandler!.GetAllSubgrids().Single(p => p.GetId() == PLOT);
        Assert.True(plot.Occupied);
        // The record could be right while the scene still shows the wrong piece, so the placed
        // model is checked as well.
        Assert.Equal("MossyPath", ModelName(plot));
    }

    [Fact]
    public void AWorldWithNothingStoredOpensAtItsLevelWithEveryPlotFree()
    {
        using var game = Returning(new WorldData { WorldName = "forest", StageLevel = 1 }, new RecordingTracker());
        game.EnterHub();

        var handler = game.Hub.Resolve<StageHandlerProvider>().StageHandler!;
        // Stage level 1 means that stages 0 and 1 are open, while 2 and 3 stay locked.
        Assert.Equal([true, true, false, false], handler.Stages.Select(s => s!.Unlocked));
        Assert.All(handler.GetAllSubgrids(), plot => Assert.False(plot.Occupied));
        Assert.NotNull(game.Hub.Resolve<WorldLoadingService>().CurrentLoadedHomeWorld);
    }

    private static HubGame Returning(WorldData forest, ITracker tracker)
    {
        // The boot stops at the switcher so that the record can be stored before anything loads
        // the forest. The caller enters the hub itself and disposes the game.
        var game = new HubGame(install: builder => builder.RegisterInstance(tracker)).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(forest);
        return game;
    }

    private static int Scrap(HubGame game) => game.Container.Resolve<IPlayerWalletService>().ScrapBalance;

    private static WorldData Forest(HubGame game) =>
        game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().GetWorldData("forest");

    // The model placed on the plot, by its recipe's name without the footprint.
    private static string ModelName(Subgrid plot)
    {
        // A plot can have other children, so the first whose name starts with "Forest" is taken as
        // the model. With no such child the result is empty and the caller's comparison fails.
        for (var i = 0; i < plot.Transform.ChildCount; i++)
        {
            var name = plot.Transform.GetChild(i).GameObject.Name;
            if (name.StartsWith("Forest", StringComparison.Ordinal))
            {
                // Cuts the prefix and everything from the last underscore on, so
                // ForestMossyPath_4x4 gives MossyPath. A name with the prefix but no underscore
                // would throw.
                return name["Forest".Length..name.LastIndexOf('_')];
            }
        }
        return string.Empty;
    }
}
