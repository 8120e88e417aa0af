using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Ui.Framework.Tutorial;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces Ziv Eredor: its side icon, the start dialog's OK, the finding-players dialog's continue once the count is
/// done and the race dialog's info button. It holds the event's popup turn until the player has closed every dialog.
/// </summary>
public sealed class SkyTrialsTutorial : ITutorial
{
    public const double INITIAL_DELAY = 0.7;
    public const double STANDARD_DELAY = 0.4;

    /// <summary>Each of the two pauses around the race dialog's arrival, before its info button is pointed at.</summary>
    public const double INFO_DELAY = 1.5;

    private readonly ITutorialUtils _utils;
    private readonly IQueueService _queue;
    private readonly IUiService _ui;
    private readonly HubCameraService _camera;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IUserPreferences _preferences;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ILogger _logger;
    private CancellationTokenSource? _cancellationTokenSource;
    private SideIconsPresenter? _sideIconsPresenter;

    public SkyTrialsTutorial(ITutorialUtils utils, IQueueService queue, IUiService ui, HubCameraService camera, IInputBlockerService inputBlocker,
        IUserPreferences preferences, ISkyTrialsService skyTrials, ILoggerFactory loggerFactory)
    {
        _utils = utils;
        _queue = queue;
        _ui = ui;
        _camera = camera;
        _inputBlocker = inputBlocker;
        _preferences = preferences;
        _skyTrials = skyTrials;
        _logger = loggerFactory.Create<SkyTrialsTutorial>();
    }

    public async Task StartTutorialAsync(SideIconsPresenter sideIconsPresenter, CancellationToken cancellationToken)
    {
        if (_preferences.GetSkipTutorial())
        {
            return;
        }
        var turn = await _queue.Queue((int)QueuePriorityType.SkyTrials);
        _sideIconsPresenter = sideIconsPresenter;
        _cancellationTokenSource = new CancellationTokenSource();
        var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
        try
        {
            await RunTutorial(linked.Token);
            await CloseSkyTrials(linked.Token);
        }
        catch (OperationCanceledException) when (linked.IsCancellationRequested)
        {
            // Cancelled while the dialogs were still open: the turn is given back all the same.
        }
        catch (Exception)
        {
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
            throw;
        }
        finally
        {
            linked.Dispose();
            turn.TrySetResult();
        }
    }

    private async Task RunTutorial(CancellationToken cancellationToken)
    {
        _skyTrials.SetTutorial(true);
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            await SetupTutorial(cancellationToken);
            await RunPressSkyTrialsTutorial(cancellationToken);
            var start = await RunPressPlayButton(cancellationToken);
            var findingPlayers = await RunPressContinueButton(start, cancellationToken);
            await RunPressSkyTrialsInfo(findingPlayers, cancellationToken);
        }
        catch (OperationCanceledException exception)
        {
            _logger.Info("Ended early: " + exception.Message);
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
        }
        finally
        {
            _skyTrials.SetTutorial(false);
        }
    }

    private Task SetupTutorial(CancellationToken cancellationToken) => HubTutorialSteps.SetUp(_inputBlocker, _utils, this, INITIAL_DELAY, cancellationToken);

    private async Task RunPressSkyTrialsTutorial(CancellationToken cancellationToken)
    {
        await HubTutorialSteps.PointAtSideIcon(_utils, _inputBlocker, _ui, this, _sideIconsPresenter?.GetIconView(_skyTrials.GetSideIconId()),
            "The Ziv Eredor icon", cancellationToken);
        // The race's flow hides every screen, the overlay among them: the next hand opens a fresh one over its dialogs.
        await _utils.CloseTutorialScreen(cancellationToken);
    }

    private async Task<IUiDialogHandle> RunPressPlayButton(CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsStartDialogView>(_ui, null, null, cancellationToken);
        view.HideCloseButton();
        var ok = HubTutorialSteps.RectOf(view.OkButton?.GameObject, "The start dialog's OK button");
        await HubTutorialSteps.PointAtDialogButton(_utils, _inputBlocker, _ui, this, ok, new Vector2(0.55f, 0.2f), TutorialDirection.Up,
            press => view.OkButtonClicked += press, press => view.OkButtonClicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task<IUiDialogHandle> RunPressContinueButton(IUiDialogHandle start, CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsFindingPlayersDialogView>(_ui, start, null, cancellationToken);
        _inputBlocker.AddInputBlock(this);
        await HubTutorialSteps.WaitForPress(_ui, () => view.IsAnimationDone, dialog, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        var container = HubTutorialSteps.RectOf(view.GetContinueButtonContainer()?.GameObject, "The continue button");
        var button = view.GetContinueButton() ?? throw new OperationCanceledException("The tutorial gave up: the finding-players dialog has no continue button.");
        await HubTutorialSteps.PointAtDialogButton(_utils, _inputBlocker, _ui, this, container, new Vector2(1.0f, 0.17f), TutorialDirection.UpLeft,
            press => button.Clicked += press, press => button.Clicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task RunPressSkyTrialsInfo(IUiDialogHandle findingPlayers, CancellationToken cancellationToken)
    {
        _inputBlocker.AddInputBlock(this);
        await HostTask.Delay(INFO_DELAY, cancellationToken);
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsDialogView>(_ui, findingPlayers, null, cancellationToken);
        var info = HubTutorialSteps.RectOf(view.GetInfoButton()?.GameObject, "The race dialog's info button");
        await HostTask.Delay(INFO_DELAY, cancellationToken);
        _utils.DimAndCutoutUiElement(info);
        await _utils.ShowHand(info, new Vector2(2.8f, -0.5f), TutorialDirection.UpLeft, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForClick(_ui, view.GetInfoButton()!, dialog, cancellationToken);
        _utils.HideHand();
        _utils.HideDim();
        _inputBlocker.AddInputBlock(this);
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        var (infoDialog, _) = await HubTutorialSteps.WaitForDialog<UiMetaInfoDialogView>(_ui, dialog, null, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForClose(_ui, infoDialog, cancellationToken);
        _utils.HideHand();
        _utils.HideDim();
    }

    /// <summary>The turn is held until the player has closed the race dialog too, so no popup lands on top of it.</summary>
    private Task CloseSkyTrials(CancellationToken cancellationToken) => HostTask.WaitWhile(() => _ui.TryGetCurrentDialog(out _), cancellationToken);

    private void UnlockInputAndResetValues() => HubTutorialSteps.GiveBackInputAndCamera(_inputBlocker, _camera, this);
}
