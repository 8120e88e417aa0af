/*
 * Leads the player through the event one press at a time while holding its popup turn, then keeps
 * the turn until no dialog is open. The steps run strictly in order, since each press opens what
 * the next step waits for, and the dialog handle a step returns is handed to the next one.
 * Stretches where the player must only watch are covered by an input block owned by this object,
 * lifted just before a press is expected. The event's tutorial flag is up during the steps but not
 * during the final wait.
 */
using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces Ziv Eredor: its side icon, the start dialog's OK, the finding-players dialog's continue once the count is
/// done and the race dialog's info button. It holds the event's popup turn until the player has closed every dialog.
/// </summary>
public sealed class SkyTrialsTutorial : SideIconTutorial
{
    public const double INITIAL_DELAY = 0.7;
    public const double STANDARD_DELAY = 0.4;

    /// <summary>Each of the two pauses around the race dialog's arrival, before its info button is pointed at.</summary>
    public const double INFO_DELAY = 1.5;

    private readonly ISkyTrialsService _skyTrials;

    public SkyTrialsTutorial(ITutorialUtils utils, IQueueService queue, IUiService ui, HubCameraService camera, IInputBlockerService inputBlocker,
        IUserPreferences preferences, ISkyTrialsService skyTrials, ILoggerFactory loggerFactory)
        : base(utils, queue, QueuePriorityType.SkyTrials, ui, camera, inputBlocker, preferences, loggerFactory.Create<SkyTrialsTutorial>())
    {
        _skyTrials = skyTrials;
    }

    protected override async Task RunInTurn(CancellationToken cancellationToken)
    {
        // The flag is already cleared when the wait below begins, so the race dialog can stay open
        // as an ordinary one. No result comes back from the steps, so a run that ends early
        // without throwing still goes on to that wait.
        await RunStepsFlaggedAsync(_skyTrials.SetTutorial, RunSteps, cancellationToken);
        await CloseSkyTrials(cancellationToken);
    }

    private async Task RunSteps(CancellationToken cancellationToken)
    {
        await SetupTutorial(cancellationToken);
        await RunPressSkyTrialsTutorial(cancellationToken);
        var start = await RunPressPlayButton(cancellationToken);
        var findingPlayers = await RunPressContinueButton(start, cancellationToken);
        await RunPressSkyTrialsInfo(findingPlayers, cancellationToken);
    }

    private Task SetupTutorial(CancellationToken cancellationToken) => HubTutorialSteps.SetUp(InputBlocker, Utils, this, INITIAL_DELAY, cancellationToken);

    private async Task RunPressSkyTrialsTutorial(CancellationToken cancellationToken)
    {
        // StartTutorialAsync stores the presenter once the turn has come and before the steps run,
        // so the icon can be looked up here; without a presenter the helper receives null.
        await HubTutorialSteps.PointAtSideIcon(Utils, InputBlocker, Ui, this, SideIconsPresenter?.GetIconView(_skyTrials.GetSideIconId()),
            "The Ziv Eredor icon", cancellationToken);
        // The race's flow hides every screen, the overlay among them: the next hand opens a fresh one over its dialogs.
        await Utils.CloseTutorialScreen(cancellationToken);
    }

    private async Task<IUiDialogHandle> RunPressPlayButton(CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsStartDialogView>(Ui, null, null, cancellationToken);
        // Hidden before the hand appears, so that this button cannot dismiss the dialog while the
        // step waits for OK.
        view.HideCloseButton();
        var ok = HubTutorialSteps.RectOf(view.OkButton?.GameObject, "The start dialog's OK button");
        await HubTutorialSteps.PointAtDialogButton(Utils, InputBlocker, Ui, this, ok, new Vector2(0.55f, 0.2f), TutorialDirection.Up,
            press => view.OkButtonClicked += press, press => view.OkButtonClicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task<IUiDialogHandle> RunPressContinueButton(IUiDialogHandle start, CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsFindingPlayersDialogView>(Ui, start, null, cancellationToken);
        // Blocks input while the count plays. The wait below is given a condition instead of a
        // press and polls IsAnimationDone; the block has to go before the hand is shown, or
        // continue could not be pressed.
        InputBlocker.AddInputBlock(this);
        await HubTutorialSteps.WaitForPress(Ui, () => view.IsAnimationDone, dialog, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        var container = HubTutorialSteps.RectOf(view.GetContinueButtonContainer()?.GameObject, "The continue button");
        // The hand points at the container, but the click is heard on the button itself, so both
        // are needed. A missing button ends the step as a cancellation instead of leaving it
        // waiting for a click that cannot come.
        var button = view.GetContinueButton() ?? throw new OperationCanceledException("The tutorial gave up: the finding-players dialog has no continue button.");
        await HubTutorialSteps.PointAtDialogButton(Utils, InputBlocker, Ui, this, container, new Vector2(1.0f, 0.17f), TutorialDirection.UpLeft,
            press => button.Clicked += press, press => button.Clicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task RunPressSkyTrialsInfo(IUiDialogHandle findingPlayers, CancellationToken cancellationToken)
    {
        // One block spans both pauses and the wait between them: 1.5 + 1.5 gives at least 3
        // seconds without input, plus the time the race dialog takes to arrive.
        InputBlocker.AddInputBlock(this);
        await HostTask.Delay(INFO_DELAY, cancellationToken);
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiSkyTrialsDialogView>(Ui, findingPlayers, null, cancellationToken);
        var info = HubTutorialSteps.RectOf(view.GetInfoButton()?.GameObject, "The race dialog's info button");
        await HostTask.Delay(INFO_DELAY, cancellationToken);
        Utils.DimAndCutoutUiElement(info);
        await Utils.ShowHand(info, new Vector2(2.8f, -0.5f), TutorialDirection.UpLeft, cancellationToken);
        // Lifted only after ShowHand has completed, and before the click is awaited, because the
        // info button needs input to be pressed.
        InputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForClick(Ui, view.GetInfoButton()!, dialog, cancellationToken);
        Utils.HideHand();
        Utils.HideDim();
        await HubTutorialSteps.WaitForInfoDialogClosed(Ui, InputBlocker, this, STANDARD_DELAY, dialog, null, cancellationToken);
        Utils.HideHand();
        Utils.HideDim();
    }

    /// <summary>The turn is held until the player has closed the race dialog too, so no popup lands on top of it.</summary>
    private Task CloseSkyTrials(CancellationToken cancellationToken) => HostTask.WaitWhile(() => Ui.TryGetCurrentDialog(out _), cancellationToken);
}
