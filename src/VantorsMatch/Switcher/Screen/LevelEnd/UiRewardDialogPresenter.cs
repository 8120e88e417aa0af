/*
 * Connects the reward dialog's view to its audio, the game state and the listener that carries the
 * level-end flow on. The constructor subscribes to the view and the state service, Initialize
 * fills the view from the parameters, and Start plays the presentation. From then on it reacts to
 * events, until Dispose closes the dialog and drops the subscriptions.
 */
using Host.Container;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// Starts the presentation, plays the stinger as it starts and the end sound as the board is left, and tells the
/// listener once when the player taps on after the delay.
/// </summary>
public sealed class UiRewardDialogPresenter : UiElementPresenter, IInitializable, IStartable, IDisposable
{
    private readonly UiRewardDialog _handle;
    private readonly UiRewardDialogView _view;
    private readonly UiRewardDialogParameters _parameters;
    private readonly IUiRewardDialogAudio _audio;
    private readonly IGameStateService _gameStateService;
    private readonly NewFeatureUnlockService _newFeatureUnlockService;
    /// <summary>
    /// Keeps a second tap from telling the listener again while the dialog is still open.
    /// </summary>
    private bool _calledOnTapContinue;

    public UiRewardDialogPresenter(UiRewardDialog handle, UiRewardDialogView view, UiRewardDialogParameters parameters, IUiRewardDialogAudio audio,
        IGameStateService gameStateService, NewFeatureUnlockService newFeatureUnlockService)
    {
        _handle = handle ?? throw new ArgumentNullException(nameof(handle));
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _parameters = parameters ?? throw new ArgumentNullException(nameof(parameters));
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _gameStateService = gameStateService ?? throw new ArgumentNullException(nameof(gameStateService));
        _newFeatureUnlockService = newFeatureUnlockService ?? throw new ArgumentNullException(nameof(newFeatureUnlockService));
        _gameStateService.GameStateExiting += OnGameStateExiting;
        _view.TapToContinueClicked += OnTapToContinue;
        _view.AnimationStarted += OnAnimationStarted;
    }

    // The view tints the background itself, as part of its presentation.
    public override bool ShouldShowBackgroundTint() => false;

    public void Initialize()
    {
        if (_parameters.TournamentReward is { } tournamentReward)
        {
            // A tournament round passes no feature unlock, so the view has no progress step to
            // show and the first tap comes straight through.
            _view.Initialize(_parameters.Coins, tournamentReward, null);
        }
        else
        {
            _view.Initialize(_parameters.Coins, _parameters.MemCubes, _newFeatureUnlockService.GetNextFeatureUnlock(_parameters.LevelOrdinal));
        }
        _calledOnTapContinue = false;
    }

    /// <summary>
    /// Needs Initialize to have run: the view picks the scrap or the tournament block from the
    /// state set there.
    /// </summary>
    public void Start() => _view.PlayAnimationSequence();

    public void Dispose()
    {
        _handle.CloseDialog();
        // Pairs with the constructor's subscriptions; a handler left on the state service would
        // keep this presenter reachable and still playing sounds.
        _gameStateService.GameStateExiting -= OnGameStateExiting;
        _view.TapToContinueClicked -= OnTapToContinue;
        _view.AnimationStarted -= OnAnimationStarted;
    }

    private void OnAnimationStarted()
    {
        _audio.PlayStinger();
        _audio.PlayStingerSFX();
    }

    private void OnGameStateExiting(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Switcher)
        {
            _audio.PlayEndSound();
        }
    }

    private void OnTapToContinue()
    {
        // The view raises its event without checking the delay, so an early tap is dropped here
        // and the player has to tap again.
        if (!_view.CanContinue || _calledOnTapContinue)
        {
            return;
        }
        _calledOnTapContinue = true;
        _parameters.UiRewardDialogListener.OnClickedTapToContinue();
    }
}
