using Switcher.Engine;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The board tutorials of one level by key, and the runner of the one its level names. A level's end, a quit, the
/// extra-moves prompt or a cheat cancels the running script; so does the board coming to rest won, since the level
/// is over from then on although its completion is told only after the win sequence. However a run ends, the engine
/// is told, since it holds back every booster spawn of a level with a key until then.
/// </summary>
public sealed class SwitcherTutorial : ITutorial, IDisposable
{
    private readonly IBoardPresenter _boardPresenter;
    private readonly BoardEvents _boardEvents;
    private readonly ISwitcherTutorialUtils _switcherTutorialUtils;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly IUserPreferences _userPreferences;
    private readonly Dictionary<string, Func<CancellationToken, Task>> _tutorialsMap = new(StringComparer.Ordinal);
    private readonly EventSubscriptions _subscriptions = new();
    private readonly Action<BoardStablePhase> _onBoardStable;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _levelLeft;
    private bool _disposed;

    public SwitcherTutorial(IBoardPresenter boardPresenter, BoardEvents boardEvents, ISwitcherTutorialUtils switcherTutorialUtils,
        SwitcherTutorialEvents switcherTutorialEvents, IPublicBoardEvents publicBoardEvents, IUserPreferences userPreferences,
        SharedUiEvents sharedUiEvents)
    {
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
        _boardEvents = boardEvents ?? throw new ArgumentNullException(nameof(boardEvents));
        _switcherTutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));
        _publicBoardEvents = publicBoardEvents ?? throw new ArgumentNullException(nameof(publicBoardEvents));
        _userPreferences = userPreferences ?? throw new ArgumentNullException(nameof(userPreferences));
        ArgumentNullException.ThrowIfNull(switcherTutorialEvents);
        ArgumentNullException.ThrowIfNull(sharedUiEvents);

        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelComplete, () => _publicBoardEvents.OnLevelCompleted -= OnLevelComplete);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += OnLevelQuit, () => _publicBoardEvents.OnLevelQuit -= OnLevelQuit);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelEgpPrompted += OnLevelEgpPrompted, () => _publicBoardEvents.OnLevelEgpPrompted -= OnLevelEgpPrompted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCheatUsed += OnLevelCheatUsed, () => _publicBoardEvents.OnLevelCheatUsed -= OnLevelCheatUsed);
        _onBoardStable = OnBoardStable;
        _boardEvents.OnBoardStable += _onBoardStable;

        _cancellationTokenSource = new CancellationTokenSource();
        AddTutorials(new SwitcherTutorialsFtue(switcherTutorialUtils));
        AddTutorials(new SwitcherTutorialBlockers(switcherTutorialUtils, switcherTutorialEvents, boardPresenter));
        AddTutorials(new SwitcherTutorialsSpecials(switcherTutorialUtils));
        AddTutorials(new SwitcherTutorialsBoosterTools(switcherTutorialUtils, boardPresenter, sharedUiEvents));
    }

    /// <summary>Every key a level may name.</summary>
    public IReadOnlyCollection<string> Keys => _tutorialsMap.Keys;

    /// <summary>Adds the provider's scripts in its order; a key already present fails, the ones before it stay.</summary>
    public void AddTutorials(ITutorialProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        foreach (var (key, script) in provider.GetTutorials())
        {
            if (!_tutorialsMap.TryAdd(key, script))
            {
                throw new ArgumentException("Duplicate tutorial key", nameof(provider));
            }
        }
    }

    /// <summary>
    /// Plays the key's script once; ends normally when it ended or was cancelled, and fails only with a failure that
    /// is not a cancellation. A level plays one run: the instance's own cancellation goes with it.
    /// </summary>
    public async Task RunTutorial(string? tutorialId, CancellationToken cancellationToken)
    {
        var own = _cancellationTokenSource;
        using var linked = own == null
            ? CancellationTokenSource.CreateLinkedTokenSource(cancellationToken)
            : CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, own.Token);
        try
        {
            try
            {
                await Play(tutorialId, cancellationToken, linked.Token);
            }
            catch (OperationCanceledException)
            {
                await CleanUp();
            }
        }
        finally
        {
            _boardEvents.OnTutorialFinishedRunning?.Invoke();
            own?.Dispose();
            if (ReferenceEquals(_cancellationTokenSource, own))
            {
                _cancellationTokenSource = null;
            }
        }
    }

    public void OnLevelComplete(LevelCompletedEventArgs args)
    {
        _levelLeft = true;
        CancelTutorial();
    }

    public void OnLevelQuit(LevelQuitEventArgs args)
    {
        _levelLeft = true;
        CancelTutorial();
    }

    /// <summary>
    /// The board at rest with its goals met: no lesson may go on over the win sequence. The cancellation comes inside
    /// the engine's tick, before any wait of the script is looked at again, so the step after it never starts.
    /// </summary>
    public void OnBoardStable(BoardStablePhase phase)
    {
        if (phase is BoardStablePhase.JustWon or BoardStablePhase.WinRewardSpecialsSpawned or BoardStablePhase.WinRewardCascades)
        {
            _levelLeft = true;
            CancelTutorial();
        }
    }

    public void OnLevelEgpPrompted() => CancelTutorial();

    public void OnLevelCheatUsed() => CancelTutorial();

    public void CancelTutorial() => _cancellationTokenSource?.Cancel();

    public void ClearForcedMove() => _boardPresenter.ClearForcedMove();

    public void Dispose()
    {
        _disposed = true;
        CancelTutorial();
        _subscriptions.Dispose();
        _boardEvents.OnBoardStable -= _onBoardStable;
    }

    private async Task Play(string? tutorialId, CancellationToken callerToken, CancellationToken token)
    {
        // Both are asked, whichever answers.
        var skip = _userPreferences.GetSkipTutorial();
        var replay = _boardPresenter.IsPlayingReplay();
        if (skip || replay || string.IsNullOrEmpty(tutorialId))
        {
            return;
        }
        callerToken.ThrowIfCancellationRequested();
        // A run that starts after the instance's own source went has nothing left to cancel it but the caller.
        token.ThrowIfCancellationRequested();
        _boardPresenter.SetAutoHintsEnabled(false);
        if (_tutorialsMap.TryGetValue(tutorialId, out var script))
        {
            await script(token);
        }
        _boardPresenter.SetAutoHintsEnabled(true);
    }

    // A cancelled script leaves whatever it had up; the board must take input again. Booster lessons lend their tool
    // for free, so that mode goes too, or boosters bought after extra moves would cost nothing. Hints come back only
    // while the level goes on.
    private async Task CleanUp()
    {
        if (_disposed)
        {
            return;
        }
        _switcherTutorialUtils.HideDim();
        await _switcherTutorialUtils.HideText(true);
        _switcherTutorialUtils.UnblockInput();
        ClearForcedMove();
        _boardPresenter.SetBoosterTutorialEnabled(false);
        if (!_levelLeft)
        {
            _boardPresenter.SetAutoHintsEnabled(true);
        }
    }
}
