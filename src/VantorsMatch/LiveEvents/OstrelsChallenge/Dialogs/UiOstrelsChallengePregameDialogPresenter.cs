/*
 * Drives one opening of the challenge's pre-game dialog, from style and level selection to play or
 * cancel. StartAsync fills the view and then loads the level that OstrelsChallengeStageLevel
 * selected. Play closes the dialog with true; cancel first asks in a second dialog, chosen by the
 * progress so far. The button handlers are attached in the constructor, so they can fire before
 * StartAsync has finished. Tasks that are not awaited hand their exceptions to the logger.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>
/// Themes the dialog by the stage to play, draws that stage's level (anew on every opening) and loads it, shows the
/// track with each stage's rewards and the pre-game boosters. Play spends the boosters and queues the board; cancel
/// either quits a run with nothing won, or claims what was won and pays it before the dialog goes.
/// </summary>
public sealed class UiOstrelsChallengePregameDialogPresenter : UiElementPresenter, IAsyncStartable, IDisposable
{
    private readonly UiOstrelsChallengePregameDialog _handle;
    private readonly UiOstrelsChallengePregameDialogView _view;
    private readonly IOstrelsChallengeService _challenge;
    private readonly IBoosterService _boosters;
    private readonly IGameStateService _gameStates;
    private readonly OstrelsChallengeStageLevel _stageLevel;
    private readonly IUiService _uiService;
    private readonly ILogger _logger;
    private readonly IObjectResolver _resolver;
    private readonly IUiStyles _uiStyles;
    private readonly RewardUtils _rewardUtils;
    private readonly TimeStringService _timeStrings;
    private readonly Action _onOk;
    private readonly Action _onCancel;
    private readonly Action _onInfo;

    public UiOstrelsChallengePregameDialogPresenter(UiOstrelsChallengePregameDialog handle, UiOstrelsChallengePregameDialogView view, IOstrelsChallengeService challenge,
        IBoosterService boosters, IGameStateService gameStates, OstrelsChallengeStageLevel stageLevel, IUiService uiService, ILoggerFactory loggerFactory, IObjectResolver resolver, IUiStyles uiStyles, RewardUtils rewardUtils, TimeStringService timeStrings)
    {
        _handle = handle;
        _view = view;
        _challenge = challenge;
        _boosters = boosters;
        _gameStates = gameStates;
        _stageLevel = stageLevel;
        _uiService = uiService;
        _logger = loggerFactory.Create<UiOstrelsChallengePregameDialogPresenter>();
        _resolver = resolver;
        _uiStyles = uiStyles;
        _rewardUtils = rewardUtils;
        _timeStrings = timeStrings;
        _onOk = OnOkButtonClicked;
        _onCancel = () => OnCancelButtonClickedAsync().Forget(_logger.Exception);
        _onInfo = () => OpenInfoAsync().Forget(_logger.Exception);
        _view.OnOkButtonClicked += _onOk;
        _view.OnCancelButtonClicked += _onCancel;
        _view.OnInfoButtonClicked += _onInfo;
    }

    /// <summary>The flow a cancel started, if any.</summary>
    public Task? CancelFlow { get; private set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        var style = _challenge.GetCurrentProgressUiStyle();
        _view.SetUiStyle(style);
        // The claim-and-quit and fail dialogs read this shared style in their constructors, so
        // they open in the look of this stage. It is set after the view has accepted the style,
        // because the view throws on a difficulty it does not know.
        _uiStyles.Current = style;
        // Progress counts from zero and the stage from one: progress 0 gives stage 1, progress 2
        // gives stage 3.
        var stage = _challenge.GetProgress() + 1;
        _view.SetTitle(stage);
        _stageLevel.Select();
        // The position in the array is the stage minus one, and an entry may be null.
        var rewards = new IReadOnlyList<IReward>?[]
        {
            _challenge.GetRewards(OstrelsChallengeRewardsType.Stage1),
            _challenge.GetRewards(OstrelsChallengeRewardsType.Stage2),
            _challenge.GetRewards(OstrelsChallengeRewardsType.Stage3),
        };
        // The widget takes the raw progress, not the number in the title: when the title says
        // stage 2, it receives 1.
        _view.InitializeProgressWidget(_rewardUtils, rewards, _timeStrings, _uiService.Dimmer, _challenge.GetProgress());
        _logger.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Starting challenge: Stage {0}", stage));
        _view.CreateBoosters(_resolver, _boosters.GetPregameBoosters());
        // Everything above runs before this first await, so the dialog is filled in while the
        // level still loads. If the load fails or is cancelled, the method ends here and the
        // tutorial's info dialog does not open.
        await _stageLevel.LoadAsync(cancellation);
        if (_challenge.IsInTutorial())
        {
            // Not awaited, so the start completes while the info dialog is still open.
            OpenInfoAsync().Forget(_logger.Exception);
        }
    }

    public void OnOkButtonClicked()
    {
        // The button goes dead at once: a second tap in the same frame must not spend the boosters twice.
        if (!_view.IsPlayButtonInteractable)
        {
            return;
        }
        _view.DisablePlayButton();
        _boosters.ConsumeSelected();
        // The state change is queued but not awaited, so the dialog closes with true without
        // waiting for the board.
        _gameStates.EnqueueGameStateAsync(GameStateId.Switcher).Forget(_logger.Exception);
        _handle.CloseDialog(true);
    }

    public Task OnCancelButtonClickedAsync()
    {
        // Keeps the running flow reachable through CancelFlow, since the button handler itself
        // does not await it; a further cancel replaces the stored task.
        CancelFlow = CancelAsync();
        return CancelFlow;
    }

    public void Dispose()
    {
        _view.OnOkButtonClicked -= _onOk;
        _view.OnCancelButtonClicked -= _onCancel;
        _view.OnInfoButtonClicked -= _onInfo;
    }

    /// <summary>
    /// Both branches ask for confirmation first, and a false answer returns with this dialog still
    /// open.
    /// </summary>
    private async Task CancelAsync()
    {
        // Read before any dialog opens, so the rewards dialog later receives the progress as it
        // stood before the claim.
        var progress = _challenge.GetProgress();
        if (progress == 0)
        {
            if (!await _uiService.ShowDialogAsync<UiOstrelsChallengeQuitDialog, bool>(new UiOstrelsChallengeQuitDialogParameters()))
            {
                return;
            }
            // Nothing was won at progress 0, so the run ends here without a rewards dialog.
            _challenge.QuitEventNoProgress();
            _handle.CloseDialog();
            // Marks the fail as seen before its dialog is requested, so this does not depend on
            // that dialog reaching its own Start.
            _challenge.SetSeenFailDialog();
            // The stage is 1 because this branch runs only at progress 0. The call is not awaited,
            // as this dialog has already been closed.
            _uiService.ShowDialogAsync<UiOstrelsChallengeFailHubDialog>(new UiOstrelsChallengeFailHubDialogParameters { StageNumber = 1 }).Forget(_logger.Exception);
            return;
        }
        if (!await _uiService.ShowDialogAsync<UiOstrelsChallengeClaimAndQuitDialog, bool>(new UiOstrelsChallengeClaimAndQuitDialogParameters()))
        {
            return;
        }
        // Awaited, so this dialog closes only after the rewards dialog has finished. A null reward
        // list is passed on as an empty one.
        await _uiService.ShowDialogAsync<UiOstrelsChallengeRewardsDialog>(new UiOstrelsChallengeRewardsDialogParameters(progress, _challenge.GetCurrentProgressRewards() ?? []));
        _handle.CloseDialog();
    }

    private Task OpenInfoAsync() =>
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.OstrelsChallenge, null, false));
}
