using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces Ostrel's Challenge: its side icon, the OK of the dialog the icon opens, and the feature info that the
/// pre-game dialog opens by itself while the tutorial runs. Its turn is the lowest, so every other popup of the
/// arrival comes first; the pre-game dialog stays open at the end.
/// </summary>
public sealed class OstrelsChallengeTutorial : SideIconTutorial
{
    public const double INITIAL_DELAY = 0.7;

    /// <summary>The pause after the OK press, before the feature info is awaited.</summary>
    public const double INFO_DELAY = 1.5;

    private readonly IOstrelsChallengeService _challenge;

    public OstrelsChallengeTutorial(ITutorialUtils utils, IQueueService queue, IUiService ui, HubCameraService camera, IInputBlockerService inputBlocker,
        IUserPreferences preferences, IOstrelsChallengeService challenge, ILoggerFactory loggerFactory)
        : base(utils, queue, QueuePriorityType.OstrelsChallengeTutorial, ui, camera, inputBlocker, preferences, loggerFactory.Create<OstrelsChallengeTutorial>())
    {
        _challenge = challenge;
    }

    protected override Task RunInTurn(CancellationToken cancellationToken) => RunStepsFlaggedAsync(_challenge.SetTutorial, RunSteps, cancellationToken);

    private async Task RunSteps(CancellationToken cancellationToken)
    {
        await SetupTutorial(cancellationToken);
        await RunPressOstrelsChallengeTutorial(cancellationToken);
        var start = await RunPressPlayButton(cancellationToken);
        await RunCloseOstrelsChallengeInfo(start, cancellationToken);
    }

    private Task SetupTutorial(CancellationToken cancellationToken) => HubTutorialSteps.SetUp(InputBlocker, Utils, this, INITIAL_DELAY, cancellationToken);

    private Task RunPressOstrelsChallengeTutorial(CancellationToken cancellationToken) =>
        HubTutorialSteps.PointAtSideIcon(Utils, InputBlocker, Ui, this, SideIconsPresenter?.GetIconView(_challenge.GetSideIconId()),
            "The challenge's icon", cancellationToken);

    // The start dialog the icon opens for a challenge not yet started; its play leads on to the pre-game dialog.
    private async Task<IUiDialogHandle> RunPressPlayButton(CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiOstrelsChallengeStartDialogView>(Ui, null, null, cancellationToken);
        view.HideCloseButton();
        var play = HubTutorialSteps.RectOf(view.GetPlayButton()?.GameObject, "The challenge start dialog's play button");
        await HubTutorialSteps.PointAtDialogButton(Utils, InputBlocker, Ui, this, play, new Vector2(0.55f, 0.55f), TutorialDirection.Up,
            press => view.OnOkClicked += press, press => view.OnOkClicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task RunCloseOstrelsChallengeInfo(IUiDialogHandle start, CancellationToken cancellationToken)
    {
        await HubTutorialSteps.WaitForInfoDialogClosed(Ui, InputBlocker, this, INFO_DELAY, start,
            view => view is UiPregameDialogView or UiOstrelsChallengePregameDialogView, cancellationToken);
        Utils.HideHand();
        Utils.HideDim();
    }

    protected override void UnlockInputAndResetValues()
    {
        base.UnlockInputAndResetValues();
        _challenge.SetTutorial(false);
    }
}
