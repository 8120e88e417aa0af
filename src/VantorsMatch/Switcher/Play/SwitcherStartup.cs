using Host.Container;
using Host.Tasks;
using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Events;
using Switcher.Engine.Tiles;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Switcher.Tutorials;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Orders the first seconds of a level: the player's input stays blocked by the tutorial overlay until the engine has
/// a board and its intro pause is over; then the level plays by itself (auto-play, once) or its tutorial runs. The
/// level's end, a quit or the extra-moves offer stops whatever runs.
/// </summary>
public sealed class SwitcherStartup : IAsyncStartable, IDisposable, ITutorial
{
    private readonly BoardEvents _boardEvents;
    private readonly ISwitcherTutorialUtils _tutorialUtils;
    private readonly SwitcherTutorial _switcherTutorial;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly Action<Board> _onLevelLoaded;
    private readonly EventSubscriptions _subscriptions = new();
    private Board? _board;
    private string? _tutorialId;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _disposed;

    public SwitcherStartup(BoardEvents boardEvents, ISwitcherTutorialUtils tutorialUtils, SwitcherTutorial switcherTutorial,
        IPublicBoardEvents publicBoardEvents, SelectedLevelService selectedLevelService)
    {
        _boardEvents = boardEvents;
        _tutorialUtils = tutorialUtils;
        _switcherTutorial = switcherTutorial;
        _publicBoardEvents = publicBoardEvents;
        _selectedLevelService = selectedLevelService;
        _onLevelLoaded = OnLevelLoaded;
        _boardEvents.OnLevelLoaded += _onLevelLoaded;
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += OnLevelQuit, () => _publicBoardEvents.OnLevelQuit -= OnLevelQuit);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelEgpPrompted += CancelTutorial, () => _publicBoardEvents.OnLevelEgpPrompted -= CancelTutorial);
    }

    /// <summary>Set once the sequence has let the level play (by itself or with its tutorial).</summary>
    public bool InputUnblocked { get; private set; }

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _cancellationTokenSource = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
        var token = linked.Token;
        await _tutorialUtils.BlockInput(token);
        try
        {
            while (_board == null)
            {
                await HostTask.NextFrame(token);
                token.ThrowIfCancellationRequested();
            }
            while (_board.State.Timestamp < _board.State.PreGameData.IntroPause)
            {
                await HostTask.NextFrame(token);
                token.ThrowIfCancellationRequested();
            }
        }
        finally
        {
            // A scope being torn down disposes its screens anyway; otherwise the overlay goes and takes its block with it.
            if (!_disposed)
            {
                await _tutorialUtils.CloseTutorialScreen(token.IsCancellationRequested ? CancellationToken.None : token);
            }
        }
        InputUnblocked = true;
        if (_selectedLevelService.AutoPlay)
        {
            _selectedLevelService.AutoPlay = false;
            var autoPlay = new AutoPlaySystem(_board, new TileArchetypes(), _board.LevelObjectiveTracker, new XorShiftRandomProvider());
            _board.AddSystem(autoPlay);
            autoPlay.DoMove();
            // No lesson for the bot, but the engine holds the level's booster spawns until a run has ended.
            await _switcherTutorial.RunTutorial(null, token);
            return;
        }
        await _switcherTutorial.RunTutorial(_tutorialId, token);
    }

    /// <summary>Stops the tutorial or the wait that runs.</summary>
    public void CancelTutorial() => _cancellationTokenSource?.Cancel();

    public void Dispose()
    {
        _disposed = true;
        CancelTutorial();
        _boardEvents.OnLevelLoaded -= _onLevelLoaded;
        _subscriptions.Dispose();
    }

    private void OnLevelCompleted(LevelCompletedEventArgs args) => CancelTutorial();

    private void OnLevelQuit(LevelQuitEventArgs args) => CancelTutorial();

    private void OnLevelLoaded(Board board)
    {
        _board = board;
        _tutorialId = board.LevelData.TutorialId;
    }
}
