/*
 * Checks which plots of the forest the hub treats as active and which of them it offers for
 * building. Both tests start from Forest, which boots the whole game, gives the player that single
 * world and enters the hub, and then read the services from the hub's container. The first
 * compares plot ids before and after stage 1 is unlocked, the second compares markers and cubes
 * right after entry.
 */
using Host.Objects;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Subgrids;

/// <summary>The shipped forest at stage 0: plots 00 to 03 on stage 0, 04 to 06 on stage 1.</summary>
public sealed class SubgridServiceTests
{
    [Fact]
    public void OnlyThePlotsOfUnlockedStagesOnActiveObjectsAreActiveAndALevelUpAddsTheNextStages()
    {
        using var game = Forest();
        var subgrids = game.Hub.Resolve<ISubgridService>();
        var handler = game.Hub.Resolve<StageHandlerProvider>().StageHandler!;
        Assert.Equal(["forest_plot_00", "0_4x4_3614", "forest_plot_02", "forest_plot_03"], Ids(subgrids));
        Assert.Throws<InvalidOperationException>(() => subgrids.GetSubgrid("forest_plot_04"));

        // This plot belongs to stage 1 but its object is switched off before the unlock, so it
        // must be missing from the second list while 04 and 06 join.
        var hidden = (Component)handler.GetAllSubgrids().Single(p => p.GetId() == "forest_plot_05");
        game.Host.Invoke(() =>
        {
            hidden.GameObject.SetActive(false);
            handler.UnlockStage(1);
            // Raised after UnlockStage, so listeners find stage 1 already unlocked.
            game.Hub.Resolve<HubEvents>().OnStageLevelUpdated(1);
        });

        Assert.Equal(["forest_plot_00", "0_4x4_3614", "forest_plot_02", "forest_plot_03", "forest_plot_04", "forest_plot_06"], Ids(subgrids));
        Assert.Same(subgrids.GetActiveSubgrids()[4], subgrids.GetSubgrid("forest_plot_04"));
    }

    [Fact]
    public void AtEntryTheLowestGroupIsOfferedWithThePremiumPlotAndTheRestStandDark()
    {
        using var game = Forest();
        var markers = game.Hub.Resolve<LinearBuildService>();
        var plots = game.Hub.Resolve<ISubgridService>().GetActiveSubgrids().Cast<Subgrid>().ToList();

        Assert.Equal(["0_4x4_3614", "forest_plot_00"], markers.GetActiveSubgridsToShow().Select(p => p.GetId()));
        // These flags follow the order of the active list: forest_plot_00 and 0_4x4_3614 are
        // interactable, and the same order below gives the first the premium cube and the second
        // the coloured one.
        Assert.Equal([true, true, false, false], plots.Select(p => p.InteractableCube));
        Assert.All(plots, p => Assert.NotNull(p.SpawnedCube));
        Assert.Equal(["PremiumCube", "ColorCube", "DarkCube", "DarkCube"], plots.Select(p => p.SpawnedCube!.Name));
    }

    private static HubGame Forest()
    {
        var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        return game;
    }

    private static List<string> Ids(ISubgridService subgrids) => subgrids.GetActiveSubgrids().Select(s => s.GetId()).ToList();
}
