using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// Shows the stage just won, the next stage's rewards and the track moving on. Below the last stage the player goes on
/// (the hub opens the next stage's pre-game dialog) or claims and quits; after the last stage the dialog closes itself
/// when the track has played, and the board screen pays the run.
/// </summary>
public sealed class UiOstrelsChallengeSwitcherWinDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeSwitcherWinDialog _handle;
    private readonly UiOstrelsChallengeSwitcherWinDialogView _view;
    private readonly IUiService _uiService;
    private readonly IGameStateService _gameStates;
    private readonly IOstrelsChallengeService _challenge;
    private readonly ILogger _logger;
    private readonly IObjectResolver _resolver;
    private readonly TimeStringService _timeStrings;
    private readonly RewardUtils _rewardUtils;
    private readonly Action _onContinue;
    private readonly Action _onClaimAndQuit;
    private readonly Action _onProgressAnimatedIn;
    private readonly Action _onProgressEnabled;
    private readonly Action _onProgressFinished;
    private bool _leaving;

    public UiOstrelsChallengeSwitcherWinDialogPresenter(UiOstrelsChallengeSwitcherWinDialog handle, UiOstrelsChallengeSwitcherWinDialogView view, IUiService uiService,
        IGameStateService gameStates, IOstrelsChallengeService challenge, ILoggerFactory loggerFactory, IObjectResolver resolver, TimeStringService timeStrings,
        RewardUtils rewardUtils)
    {
        _handle = handle;
        _view = view;
        _uiService = uiService;
        _gameStates = gameStates;
        _challenge = challenge;
        _logger = loggerFactory.Create<UiOstrelsChallengeSwitcherWinDialogPresenter>();
        _resolver = resolver;
        _timeStrings = timeStrings;
        _rewardUtils = rewardUtils;
        _onContinue = Continue;
        _onClaimAndQuit = () => ClaimAndQuitAsync().Forget(_logger.Exception);
        _onProgressAnimatedIn = StartProgressAnim;
        _onProgressEnabled = SetProgress;
        _onProgressFinished = OnProgressAnimFinished;
    }

    /// <summary>The claim-and-quit flow a tap started, if any.</summary>
    public Task? ClaimFlow { get; private set; }

    public void Start()
    {
        _view.OnContinueButtonClicked += _onContinue;
        _view.OnClaimAndQuitButtonClicked += _onClaimAndQuit;
        _view.OnProgressAnimatedIn += _onProgressAnimatedIn;
        _view.OnProgressEnabled += _onProgressEnabled;
        _view.OnProgressAnimationFinished += _onProgressFinished;
        foreach (var data in _rewardUtils.CreateUiRewardData(_challenge.GetCurrentProgressRewards() ?? []))
        {
            _view.CreateCurrentReward(data, _resolver, _timeStrings);
        }
        var progress = _challenge.GetProgress();
        _view.PlayStingerAudio(progress);
        if (_challenge.IsProgressMax())
        {
            _view.HideNextStage();
            _view.PlayWin3Rewards();
            return;
        }
        var next = 0;
        foreach (var data in _rewardUtils.CreateUiRewardData(_challenge.GetProgressRewards(progress) ?? []))
        {
            _view.CreateNextReward(data, _resolver, _timeStrings);
            next++;
        }
        if (next == 3)
        {
            _view.PlayWin3Rewards();
        }
        else
        {
            _view.PlayWin4Rewards();
        }
    }

    public void Dispose()
    {
        _view.OnContinueButtonClicked -= _onContinue;
        _view.OnClaimAndQuitButtonClicked -= _onClaimAndQuit;
        _view.OnProgressAnimatedIn -= _onProgressAnimatedIn;
        _view.OnProgressEnabled -= _onProgressEnabled;
        _view.OnProgressAnimationFinished -= _onProgressFinished;
    }

    /// <summary>The track first shows the state before this win.</summary>
    public void SetProgress() => _view.InitializeProgressWidget(_challenge.GetProgress() - 1);

    public void StartProgressAnim()
    {
        var progress = _challenge.GetProgress();
        _view.PlayStageAnimationAudio(progress);
        _view.PlayProgressAnim(progress);
        if (_challenge.IsProgressMax())
        {
            _view.StopAnimation();
        }
    }

    public void Continue()
    {
        if (_challenge.IsProgressMax())
        {
            _logger.Error("Progress Max Reached: Player should not see the buttons!");
        }
        Leave();
    }

    public Task ClaimAndQuitAsync()
    {
        ClaimFlow = ClaimAsync();
        return ClaimFlow;
    }

    public void OnProgressAnimFinished()
    {
        _view.PlayStageRewardAudio(_challenge.GetProgress());
        if (!_challenge.IsProgressMax())
        {
            return;
        }
        _view.StopAnimation();
        // The board screen pays the run next and goes to the hub after that; a hub queued here would tear its rewards
        // dialog down mid-chest.
        _leaving = true;
        _handle.CloseDialog();
    }

    private async Task ClaimAsync()
    {
        if (!await _uiService.ShowDialogAsync<UiOstrelsChallengeClaimAndQuitDialog, bool>(new UiOstrelsChallengeClaimAndQuitDialogParameters()))
        {
            return;
        }
        _logger.Debug("User chose claim, return hub and show reward");
        Leave();
    }

    // One way out: a second tap (or the track's end after a tap) must not queue the hub twice.
    private void Leave()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        _gameStates.EnqueueGameStateAsync(GameStateId.Hub).Forget(_logger.Exception);
        _handle.CloseDialog();
    }
}
