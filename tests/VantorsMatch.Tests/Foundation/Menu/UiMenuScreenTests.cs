using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Menu;

public sealed class UiMenuScreenTests : IDisposable
{
    private readonly ScreenHost screen = new();
    private readonly RecordingStates states = new();
    private readonly UiMenuScreenView view;
    private readonly UiMenuScreenPresenter presenter;

    public UiMenuScreenTests()
    {
        view = screen.Place<UiMenuScreenView>(UiMenuScreenView.CreateTemplate());
        presenter = new UiMenuScreenPresenter(view, states);
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ThePlayButtonAsksForTheHubOnlyOnceTheScreenHasStarted()
    {
        screen.Tap(view.PlayButton!.RectTransform);
        Assert.Empty(states.Requests);

        presenter.Start();
        screen.Tap(view.PlayButton.RectTransform);
        screen.Tap(view.PlayButton.RectTransform);

        Assert.Equal([GameStateId.Hub, GameStateId.Hub], states.Requests);
    }

    [Fact]
    public void ADisposedPresenterNoLongerHearsTheButton()
    {
        presenter.Start();
        presenter.Dispose();
        screen.Tap(view.PlayButton!.RectTransform);

        Assert.Empty(states.Requests);
    }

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

        public Task EnqueueGameStateAsync(GameStateId gameStateId) => EnqueueGameStateAsync(gameStateId, new ParameterCollection());

        public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters)
        {
            Requests.Add(gameStateId);
            return Task.CompletedTask;
        }
    }
}
