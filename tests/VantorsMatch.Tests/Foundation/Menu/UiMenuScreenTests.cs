using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Lives;

namespace VantorsMatch.Tests.Foundation.Menu;

public sealed class UiMenuScreenTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly RecordingStates _states = new();
    private readonly VantorsMatch.Economy.Levels.SelectedLevelService _selected = new() { SelectedLevel = 9, SelectedProgression = 9000 };
    private readonly PlayerAtLevel _player = new() { GlobalOrdinalLevel = 4 };
    private readonly VantorsMatch.Tests.Ui.Common.TopBar.TopBarFixture.FakeLives _lives = new();
    private readonly RecordingUiService _ui = new();
    private readonly UiMenuScreenView _view;
    private readonly UiMenuScreenPresenter _presenter;

    public UiMenuScreenTests()
    {
        _view = _screen.Place<UiMenuScreenView>(UiMenuScreenView.CreateTemplate());
        _presenter = new UiMenuScreenPresenter(_view, _states, _selected, _player, _lives, _ui);
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void ThePlayButtonStartsThePlayersLevelOnlyOnceTheScreenHasStarted()
    {
        _screen.Tap(_view.PlayButton!.RectTransform);
        Assert.Empty(_states.Requests);

        _presenter.Start();
        _screen.Tap(_view.PlayButton.RectTransform);
        _screen.Tap(_view.PlayButton.RectTransform);

        Assert.Equal([GameStateId.Switcher, GameStateId.Switcher], _states.Requests);
        Assert.Equal((4, 1), (_selected.SelectedLevel, _selected.SelectedProgression));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutOfLivesThePlayButtonOffersTheRefillAndPlaysOnlyOnceRefilled(bool refilled)
    {
        _lives.Set(0);
        _ui.DialogResults[typeof(UiLifePurchasePopup)] = () => refilled;
        _presenter.Start();

        _screen.Tap(_view.PlayButton!.RectTransform);

        Assert.Contains(_ui.Journal, line => line.Contains(nameof(UiLifePurchasePopup), StringComparison.Ordinal));
        Assert.Equal(refilled ? [GameStateId.Switcher] : [], _states.Requests);
    }

    [Fact]
    public void ADisposedPresenterNoLongerHearsTheButton()
    {
        _presenter.Start();
        _presenter.Dispose();
        _screen.Tap(_view.PlayButton!.RectTransform);

        Assert.Empty(_states.Requests);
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
