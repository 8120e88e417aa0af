using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class PlayListenerTests
{
    [Fact]
    public void APlayRequestInTheHubEntersTheBoardAtThePlayersLevelAndLeavingTheHubStopsListening()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(7);
        game.EnterHub();
        var events = game.Container.Resolve<SharedUiEvents>();
        Assert.NotNull(events.OnPlayButtonClicked);
        game.Host.Invoke(() =>
        {
            events.OnPlayButtonClicked!.Invoke(false);
            events.OnPlayButtonClicked!.Invoke(false);
        });
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);

        var selected = game.Container.Resolve<SelectedLevelService>();
        Assert.Equal((7, 1), (selected.SelectedLevel, selected.SelectedProgression));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Null(events.OnPlayButtonClicked);
    }
}
