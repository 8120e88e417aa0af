using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;
using VantorsMatch.Ui.Framework.Tutorial;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces the daily missions: the Missions button, then in the missions dialog its info button, the feature info
/// it opens, and the first mission row. The caller holds the popup turn for the whole run.
/// </summary>
public sealed class DailyMissionsTutorial : ITutorial
{
    public const double INITIAL_DELAY = 0.7;
    public const double STANDARD_DELAY = 0.4;

    private readonly ITutorialUtils _utils;
    private readonly HomeTutorialEvents _events;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IUserPreferences _preferences;
    private readonly HubCameraService _camera;
    private readonly IUiService _ui;
    private readonly BackgroundBlurManager _blur;
    private readonly ILogger _logger;
    private readonly Action _onSkip;
    private CancellationTokenSource? _cancellationTokenSource;
    private UiHubScreenView? _hubScreenView;
    private bool _skipAttached;

    public DailyMissionsTutorial(ITutorialUtils utils, HomeTutorialEvents events, IInputBlockerService inputBlocker, IUserPreferences preferences,
        HubCameraService camera, IUiService ui, BackgroundBlurManager blur, ILoggerFactory loggerFactory)
    {
        _utils = utils;
        _events = events;
        _inputBlocker = inputBlocker;
        _preferences = preferences;
        _camera = camera;
        _ui = ui;
        _blur = blur;
        _logger = loggerFactory.Create<DailyMissionsTutorial>();
        _onSkip = UnblurAndCancelTutorial;
        _utils.OnSkipTutorialClick += _onSkip;
        _skipAttached = true;
    }

    public async Task StartTutorialAsync(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        if (_preferences.GetSkipTutorial())
        {
            return;
        }
        _cancellationTokenSource = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
        try
        {
            await RunTutorial(tutorialName, linked.Token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
            throw;
        }
    }

    public void CancelTutorial()
    {
        _cancellationTokenSource?.Cancel();
        UnlockInputAndResetValues();
        if (_skipAttached)
        {
            _utils.OnSkipTutorialClick -= _onSkip;
            _skipAttached = false;
        }
    }

    public void UnblurAndCancelTutorial() => UnblurAndCancelTutorialAsync().Forget(_logger.Exception);

    private async Task UnblurAndCancelTutorialAsync()
    {
        try
        {
            await _blur.UnblurBackgroundAsync(0.2f);
        }
        finally
        {
            CancelTutorial();
        }
    }

    private async Task RunTutorial(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            await SetupTutorial(cancellationToken);
            await RunPressMissionsButtonTutorial(cancellationToken);
            await RunPressDailyMissionsInfo(cancellationToken);
        }
        catch (OperationCanceledException exception)
        {
            _logger.Info("Ended early: " + exception.Message);
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
            _events.OnHomeTutorialSkipped?.Invoke(tutorialName);
        }
    }

    private async Task SetupTutorial(CancellationToken cancellationToken)
    {
        await HubTutorialSteps.SetUp(_inputBlocker, _utils, this, INITIAL_DELAY, cancellationToken);
        _hubScreenView = _ui.TryGetScreen<UiHubScreen>(out var screen) ? screen.View as UiHubScreenView : null;
    }

    private async Task RunPressMissionsButtonTutorial(CancellationToken cancellationToken)
    {
        _inputBlocker.AddInputBlock(this);
        var button = _hubScreenView?.GetMissionsButton();
        var target = HubTutorialSteps.RectOf(button?.GameObject, "The Missions button");
        _utils.DimAndCutoutUiElement(target);
        _utils.ShowEdgeEffect4OnElement(target);
        await _utils.ShowHand(target, new Vector2(0.35f, 3.7f), TutorialDirection.Down, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForPress(_ui, press => button!.OnButtonClicked += press, press => button!.OnButtonClicked -= press, null, cancellationToken);
        _inputBlocker.AddInputBlock(this);
        _utils.HideHand();
        _utils.HideEdgeEffects();
        _utils.HideDim();
    }

    private async Task RunPressDailyMissionsInfo(CancellationToken cancellationToken)
    {
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        if (!_ui.TryGetCurrentDialog(out var dialog) || dialog.View is not UiDailyMissionsDialogView view)
        {
            _inputBlocker.RemoveInputBlock(this);
            return;
        }
        var info = HubTutorialSteps.RectOf(view.GetInfoParentRect()?.GameObject, "The missions' info area");
        _utils.DimAndCutoutUiElement(info);
        await _utils.ShowHand(info, new Vector2(3.1f, 1.4f), TutorialDirection.Left, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        var infoButton = view.GetInfoButton() ?? throw new OperationCanceledException("The tutorial gave up: the missions dialog has no info button.");
        await HubTutorialSteps.WaitForClick(_ui, infoButton, dialog, cancellationToken);
        _utils.HideHand();
        _utils.HideDim();
        _inputBlocker.AddInputBlock(this);
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        var (infoDialog, _) = await HubTutorialSteps.WaitForDialog<UiMetaInfoDialogView>(_ui, dialog, null, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForClose(_ui, infoDialog, cancellationToken);
        _inputBlocker.AddInputBlock(this);
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        var row = view.GetFirstDailyMission();
        var rowRect = HubTutorialSteps.RectOf(row?.GameObject, "The first mission row");
        _utils.DimAndCutoutUiElement(rowRect);
        await _utils.ShowHand(rowRect, new Vector2(0.55f, -0.9f), TutorialDirection.Up, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        var panel = row!.GetPanelButton() ?? throw new OperationCanceledException("The tutorial gave up: the first mission row has no button.");
        await HubTutorialSteps.WaitForClick(_ui, panel, dialog, cancellationToken);
        _utils.HideHand();
        _utils.HideDim();
    }

    private void UnlockInputAndResetValues() => HubTutorialSteps.GiveBackInputAndCamera(_inputBlocker, _camera, this);
}
