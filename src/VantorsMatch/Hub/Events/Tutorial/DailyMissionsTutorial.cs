/*
 * Walks the player through three presses in a row: the Missions button on the hub screen, the info
 * button in the missions dialog, and the first mission row. Each step blocks input while the hand
 * is brought in, frees it for the press, then takes the hand and the dim away. The waits come from
 * HubTutorialSteps, which ends a run by throwing OperationCanceledException when a target is
 * missing or a dialog closes too early. SetupTutorial has to come first, since it finds the hub
 * screen view that the first step reads.
 */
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
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces the daily missions: the Missions button, then in the missions dialog its info button, the feature info
/// it opens, and the first mission row. The caller holds the popup turn for the whole run.
/// </summary>
public sealed class DailyMissionsTutorial : SkippableHubTutorial
{
    public const double INITIAL_DELAY = 0.7;
    public const double STANDARD_DELAY = 0.4;

    private readonly BackgroundBlurManager _blur;
    private UiHubScreenView? _hubScreenView;

    public DailyMissionsTutorial(ITutorialUtils utils, HomeTutorialEvents events, IInputBlockerService inputBlocker, IUserPreferences preferences,
        HubCameraService camera, IUiService ui, BackgroundBlurManager blur, ILoggerFactory loggerFactory)
        : base(utils, events, inputBlocker, camera, ui, preferences, loggerFactory.Create<DailyMissionsTutorial>())
    {
        _blur = blur;
    }

    /// <summary>
    /// Starts the unblur without waiting for it and hands a failure to Logger.Exception, so the
    /// caller returns before the tutorial is cancelled.
    /// </summary>
    public void UnblurAndCancelTutorial() => UnblurAndCancelTutorialAsync().Forget(Logger.Exception);

    protected override void OnSkipTutorialClick() => UnblurAndCancelTutorial();

    protected override async Task RunTutorial(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        await SetupTutorial(cancellationToken);
        await RunPressMissionsButtonTutorial(cancellationToken);
        await RunPressDailyMissionsInfo(cancellationToken);
    }

    private async Task UnblurAndCancelTutorialAsync()
    {
        try
        {
            await _blur.UnblurBackgroundAsync(0.2f);
        }
        finally
        {
            // In the finally so that a failed unblur still cancels the run; otherwise its steps
            // would go on waiting for a press.
            CancelTutorial();
        }
    }

    private async Task SetupTutorial(CancellationToken cancellationToken)
    {
        await HubTutorialSteps.SetUp(InputBlocker, Utils, this, INITIAL_DELAY, cancellationToken);
        // Stays null when the hub screen is not there or has another view; the next step then
        // gives up in RectOf instead of failing on a null reference.
        _hubScreenView = Ui.TryGetScreen<UiHubScreen>(out var screen) ? screen.View as UiHubScreenView : null;
    }

    private async Task RunPressMissionsButtonTutorial(CancellationToken cancellationToken)
    {
        InputBlocker.AddInputBlock(this);
        var button = _hubScreenView?.GetMissionsButton();
        var target = HubTutorialSteps.RectOf(button?.GameObject, "The Missions button");
        Utils.DimAndCutoutUiElement(target);
        Utils.ShowEdgeEffect4OnElement(target);
        await Utils.ShowHand(target, new Vector2(0.35f, 3.7f), TutorialDirection.Down, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        // The button cannot be null here, because RectOf has already thrown for a missing one. No
        // dialog is passed, so this wait ends by the press or by cancellation.
        await HubTutorialSteps.WaitForPress(Ui, press => button!.OnButtonClicked += press, press => button!.OnButtonClicked -= press, null, cancellationToken);
        InputBlocker.AddInputBlock(this);
        Utils.HideHand();
        Utils.HideEdgeEffects();
        Utils.HideDim();
    }

    private async Task RunPressDailyMissionsInfo(CancellationToken cancellationToken)
    {
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        // The missions dialog is looked for once, 0.4 s after the press, and not waited for. If
        // another dialog or none is current, the run ends here as a normal finish; the hand and
        // the dim are already gone, so the input block is all that is left to lift.
        if (!Ui.TryGetCurrentDialog(out var dialog) || dialog.View is not UiDailyMissionsDialogView view)
        {
            InputBlocker.RemoveInputBlock(this);
            return;
        }
        var info = HubTutorialSteps.RectOf(view.GetInfoParentRect()?.GameObject, "The missions' info area");
        Utils.DimAndCutoutUiElement(info);
        await Utils.ShowHand(info, new Vector2(3.1f, 1.4f), TutorialDirection.Left, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        // Thrown as a cancellation because HubTutorial.RunStepsAsync catches that type and gives
        // input, hand and dim back.
        var infoButton = view.GetInfoButton() ?? throw new OperationCanceledException("The tutorial gave up: the missions dialog has no info button.");
        await HubTutorialSteps.WaitForClick(Ui, infoButton, dialog, cancellationToken);
        Utils.HideHand();
        Utils.HideDim();
        // The missions dialog is passed as the one being left, so it may stay current while the
        // info opens. Any other dialog, or 5 s without the info after the 0.4 s pause, ends the
        // run.
        await HubTutorialSteps.WaitForInfoDialogClosed(Ui, InputBlocker, this, STANDARD_DELAY, dialog, null, cancellationToken);
        InputBlocker.AddInputBlock(this);
        await HostTask.Delay(STANDARD_DELAY, cancellationToken);
        // Read after the info has closed, so that the hand points at the row the dialog has now.
        var row = view.GetFirstDailyMission();
        var rowRect = HubTutorialSteps.RectOf(row?.GameObject, "The first mission row");
        Utils.DimAndCutoutUiElement(rowRect);
        await Utils.ShowHand(rowRect, new Vector2(0.55f, -0.9f), TutorialDirection.Up, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        var panel = row!.GetPanelButton() ?? throw new OperationCanceledException("The tutorial gave up: the first mission row has no button.");
        await HubTutorialSteps.WaitForClick(Ui, panel, dialog, cancellationToken);
        Utils.HideHand();
        Utils.HideDim();
    }
}
