/*
 * Tests the menu's play button at two levels. The first test joins a real view and presenter to a
 * recording state service and shows that taps count only between start and disposal. The second
 * boots the whole game, goes from the hub to the menu and presses play twice, expecting a single
 * entry into the hub.
 */
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Foundation.Menu;

public sealed class UiMenuScreenTests
{
    [Fact]
    public void ThePlayButtonRequestsTheHubOnlyOnceTheScreenHasStartedAndNoLongerOnceDisposed()
    {
        using var screen = new ScreenHost();
        var states = new RecordingStates();
        var view = screen.Place<UiMenuScreenView>(UiMenuScreenView.CreateTemplate());
        var presenter = new UiMenuScreenPresenter(view, states);

        // The button is already on screen, but the presenter must not react before it is started.
        screen.Tap(view.PlayButton!.RectTransform);
        Assert.Empty(states.Requests);
        presenter.Start();
        screen.Tap(view.PlayButton.RectTransform);
        presenter.Dispose();
        screen.Tap(view.PlayButton.RectTransform);

        // Three taps were made and one request is left, the one between Start and Dispose.
        Assert.Equal([GameStateId.Hub], states.Requests);
    }

    // The whole game: the menu, entered through the game states, and two quick presses of its play button, of which
    // the state machine keeps one; the hub opens with its screen, entered once.
    [Fact]
    public void TheMenusPlayEntersTheHubOnceThroughTheGameStates()
    {
        using var game = new HubGame().Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        // Listening begins after the first hub entry, so that entry does not appear in the list.
        var entered = new List<GameStateId>();
        game.States.GameStateEntered += entered.Add;
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Menu).Forget());
        var ui = game.Container.Resolve<UiService>();
        UiMenuScreenView? menu = null;
        // Once the menu is entered and the fade from the hub has lifted, as a player's press would wait for it.
        game.RunUntil(() => entered.Contains(GameStateId.Menu) && ui.UiStack!.TransitionRoot.Transform.ChildCount == 0
            && (menu = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiMenuScreenView>()) is { PlayButton.GameObject.ActiveInHierarchy: true });
        Assert.NotNull(menu);

        // Both presses run in one callback, so no frame is run between them and the second comes
        // before the menu can be left.
        game.Host.Invoke(() =>
        {
            menu!.PlayButton!.OnPointerClick(null!);
            menu.PlayButton.OnPointerClick(null!);
        });
        game.WaitForHub();
        // The extra frames give a wrongly queued second hub entry time to happen before the list
        // is checked.
        game.RunFrames(30);

        Assert.Equal([GameStateId.Menu, GameStateId.Hub], entered);
    }

    /// <summary>
    /// Stands in for the game states: it notes each requested state and never changes state itself.
    /// The events drop their handlers, since nothing here raises them.
    /// </summary>
    private sealed class RecordingStates : IGameStateService
    {
        public event GameStateDelegate? GameStateEntering
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateEntered
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateExiting
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateExited
        {
            add { }
            remove { }
        }

        public List<GameStateId> Requests { get; } = new();

        public GameStateId CurrentGameStateId => GameStateId.Menu;

        public GameStateId PreviousGameStateId => GameStateId.Boot;

        /// <summary>
        /// Passes on to the other overload, so a request is recorded once whichever one the
        /// presenter calls.
        /// </summary>
        public Task EnqueueGameStateAsync(GameStateId gameStateId) => EnqueueGameStateAsync(gameStateId, new ParameterCollection());

        public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters)
        {
            Requests.Add(gameStateId);
            // An already completed task means a caller that awaits the request goes on at once.
            return Task.CompletedTask;
        }
    }
}
