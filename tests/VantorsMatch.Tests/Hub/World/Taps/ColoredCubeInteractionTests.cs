using Host.Objects;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Taps;

/// <summary>The shipped forest's cubes: a tap opens build mode on its plot from the hub, and nothing in build mode.</summary>
public sealed class ColoredCubeInteractionTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ACubeTapAsksForBuildModeOnItsPlotOnlyOutsideBuildMode(bool inBuildMode, int requests)
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        // Heard before the hub's screen hears it: the screen may go into build mode at once, which takes the plot.
        HubScreenService? focus = null;
        ISubgrid? focusedWhenAsked = null;
        var asked = 0;
        game.Container.Resolve<SharedUiEvents>().OnColoredCubesInWorldClicked += () =>
        {
            asked++;
            focusedWhenAsked = focus?.SubgridToFocus;
        };
        game.EnterHub();
        var presenter = game.Hub.Resolve<IHubScreenProvider>().Presenter;
        game.RunUntil(() => (presenter = game.Hub.Resolve<IHubScreenProvider>().Presenter) != null);
        var plot = game.Hub.Resolve<ISubgridService>().GetActiveSubgrids().OfType<Subgrid>()
            .First(s => !s.Occupied && s.SpawnedCube is { ActiveSelf: true });
        var cube = plot.SpawnedCube!.GetComponent<ColoredCubeInteraction>()!;
        focus = game.Hub.Resolve<HubScreenService>();

        game.Host.Invoke(() =>
        {
            presenter!.BuildMode.IsInBuildMode = inBuildMode;
            cube.Interact();
        });

        Assert.Equal(requests, asked);
        Assert.Same(inBuildMode ? null : plot, inBuildMode ? focus.SubgridToFocus : focusedWhenAsked);
    }
}
