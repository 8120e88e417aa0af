/*
 * Guides the first build in the hub, either straight to the build card or, in the variant, through
 * a press of the build button over a blurred background first. Both ways share SetupTutorial,
 * which sets override flags on the top bar, the subgrids and the build service, and both end in
 * the card step. UnlockInputAndResetValues clears those flags again, after a full run as well as
 * after one cut short. A skip builds the piece first and cancels the run afterwards.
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
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Leads a new player through the first purchase of the build mode: the set-up (input held, the top bar's gold press
/// taken over, scrap enough for the first piece), in the variant the press of the build button out of the blur, then
/// the card step (<see cref="MetaTutorialCardStep"/>) until the build and its story are over. Its skip builds the
/// first set piece itself (<see cref="MetaTutorialFirstPiece"/>).
/// </summary>
public sealed class MetaTutorial : SkippableHubTutorial
{
    public const string SUBGRID_TO_CLICK_ID = "0_4x4_3614";
    public const string TUTORIAL_META_SELECT_TREE_TRANSLATION_KEY = "TutorialMetaSelectTree";
    public const float TUTORIAL_TEXT_FLOW_B_PLACE_TREE_Y_POS = 0.25f;
    public const double INITIAL_DELAY = 0.7;
    /// <summary>
    /// Waited by the card step between the card press and its first look at the queue, so that the
    /// build has time to start; a check made too early could find nothing running and end the step.
    /// </summary>
    public const double TUTORIAL_PLACE_TREE_DELAY = 2.0;
    public const float TARGET_BLUR_AMOUNT = 5f;

    /// <summary>How often the card step looks for the build cards.</summary>
    public const double CARD_POLL_SECONDS = 0.01;

    /// <summary>
    /// Pause between two looks for the top bar's view in OverrideTopBarGoldClick.
    /// </summary>
    public const double TOP_BAR_POLL_SECONDS = 0.1;

    private readonly BackgroundBlurManager _blur;
    private readonly LinearBuildService _linearBuild;
    private readonly ISubgridService _subgrids;
    private readonly MetaTutorialFirstPiece _firstPiece;
    private readonly MetaTutorialCardStep _cardStep;
    /// <summary>
    /// Null until SetupTutorial has run, and also when the hub screen is not found; the variant
    /// flow throws in that case, the direct flow carries on without it.
    /// </summary>
    private UiHubScreenView? _hubScreenView;
    private UiTopBarScreenView? _topBarView;

    public MetaTutorial(BackgroundBlurManager blur, HubCameraService camera, LinearBuildService linearBuild, ISubgridService subgrids,
        MetaTutorialFirstPiece firstPiece, MetaTutorialCardStep cardStep, HomeTutorialEvents events, IInputBlockerService inputBlocker,
        IUserPreferences preferences, ITutorialUtils utils, IUiService ui, ILoggerFactory loggerFactory)
        : base(utils, events, inputBlocker, camera, ui, preferences, loggerFactory.Create<MetaTutorial>())
    {
        _blur = blur;
        _linearBuild = linearBuild;
        _subgrids = subgrids;
        _firstPiece = firstPiece;
        _cardStep = cardStep;
    }

    /// <summary>Buys and builds the first set piece when its plot is still empty.</summary>
    public async Task BuildTreeIfNotBuilt()
    {
        // The build button's alert is cleared just when this call built the piece; a false result
        // leaves it as it is.
        if (await _firstPiece.BuildIfNotBuilt())
        {
            _hubScreenView?.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
        }
    }

    protected override async Task RunTutorial(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        switch (tutorialName)
        {
            case TutorialName.EnterWorldPlaceBuilding:
                // Reported inside each case, so an unsupported name throws without a start being
                // recorded.
                Events.HomeTutorialStarted(tutorialName);
                await RunPlaceBuildingTutorial(cancellationToken);
                break;
            case TutorialName.EnterWorldPlaceBuildingVariant:
                Events.HomeTutorialStarted(tutorialName);
                await RunPlaceBuildingTutorialVariant(cancellationToken);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tutorialName), tutorialName, null);
        }
    }

    protected override void OnSkipTutorialClick() => TutorialUtilsOnOnSkipTutorialClick().Forget(Logger.Exception);

    protected override async Task OnFailedAsync()
    {
        Camera.SetAllowPlayerInput(true);
        await Utils.HideText(true);
    }

    private async Task RunPlaceBuildingTutorial(CancellationToken cancellationToken)
    {
        await SetupTutorial(cancellationToken);
        await PlayBuildingPlacementAndWaitForNarrative(cancellationToken);
    }

    private async Task RunPlaceBuildingTutorialVariant(CancellationToken cancellationToken)
    {
        await SetupTutorial(cancellationToken);
        // The blur lies around the button press alone: it is lifted before the card step, which
        // needs the world and its cards in view.
        await _blur.BlurBackgroundAsync(TARGET_BLUR_AMOUNT, 0f, 0.2f);
        await PressBuildButton(cancellationToken);
        await _blur.UnblurBackgroundAsync(0.2f);
        await PlayBuildingPlacementAndWaitForNarrative(cancellationToken);
    }

    private async Task SetupTutorial(CancellationToken cancellationToken)
    {
        // Listening starts before any wait, so a card press made at any later moment counts.
        // PressedTreeUi is never cleared, so once it is set the card step's wait for the press
        // passes at once.
        _cardStep.Listen();
        InputBlocker.AddInputBlock(this);
        _subgrids.TutorialBlockSubgridInput = true;
        await HostTask.Delay(INITIAL_DELAY, cancellationToken);
        await OverrideTopBarGoldClick(cancellationToken);
        await Utils.HideSkipTutorialButton(cancellationToken);
        _firstPiece.MakeSurePlayerHasEnoughScrap();
        _hubScreenView = Ui.TryGetScreen<UiHubScreen>(out var screen) ? screen.View as UiHubScreenView : null;
        // Set last, after the waits; a run cancelled during them never raises it, and resetting it
        // to false does no harm.
        _linearBuild.MetaTutorialRunning = true;
    }

    private async Task OverrideTopBarGoldClick(CancellationToken cancellationToken)
    {
        UiTopBarScreenView? view;
        // Has no time limit: the loop looks every 0.1 s until the top bar's view exists, and
        // cancellation is the other way out.
        while ((view = FindTopBarView()) == null)
        {
            await HostTask.Delay(TOP_BAR_POLL_SECONDS, cancellationToken);
        }
        // Kept before the overrides are set, so that the reset can reach the view if one of the
        // next two calls throws.
        _topBarView = view;
        view.TutorialOverrideGoldClick = true;
        view.SetTutorialModeFragment();
    }

    private UiTopBarScreenView? FindTopBarView() => Ui.TryGetScreen<UiTopBarScreen>(out var topBar) ? topBar.View as UiTopBarScreenView : null;

    private async Task PressBuildButton(CancellationToken cancellationToken)
    {
        if (_hubScreenView == null)
        {
            // Not an OperationCanceledException, so RunStepsAsync does not treat it as an early
            // end and lets it through as a failure.
            throw new InvalidOperationException("The variant flow needs the hub screen.");
        }
        _hubScreenView.TutorialOverrideShowBackButton = true;
        var button = _hubScreenView.GetBuildButton() ?? throw new InvalidOperationException("The hub screen has no build button.");
        var target = Host.Ui.RectTransform.Of(button.GameObject);
        Utils.DimAndCutoutUiElement(target);
        Utils.ShowEdgeEffect4OnElement(target);
        await Utils.ShowHand(target, Vector2.Zero, new Vector2(0.5f, 1.0f), TutorialDirection.Tap, cancellationToken);
        // Input is freed after the hand has come, so the button cannot be pressed before it is
        // pointed out. It is not blocked again on the press; the card step does that once the card
        // is pressed.
        InputBlocker.RemoveInputBlock(this);
        Events.BuildButtonPressedStarted();
        await HubTutorialSteps.WaitForPress(Ui, press => button.OnButtonClicked += press, press => button.OnButtonClicked -= press, null, cancellationToken);
        Utils.HideHand();
        Events.BuildButtonPressedCompleted();
        Utils.HideEdgeEffects();
        Utils.HideDim();
    }

    private async Task PlayBuildingPlacementAndWaitForNarrative(CancellationToken cancellationToken)
    {
        // Returns with input held again under this owner, so the block has to be lifted here
        // before the run ends.
        await _cardStep.PressCardAndWaitForTheBuild(this, _topBarView, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        Utils.HideDim();
        UnlockInputAndResetValues();
        await Utils.HideText(true);
    }

    /// <summary>
    /// Replaces the base version without calling it, so the camera is not touched here; the card
    /// step gives camera input back itself, and OnFailedAsync does so on a failure. Views may still
    /// be null when a run ends during the set-up, for example in the first 0.7 s, hence the checks.
    /// </summary>
    protected override void UnlockInputAndResetValues()
    {
        InputBlocker.RemoveInputBlock(this);
        _linearBuild.MetaTutorialRunning = false;
        if (_hubScreenView != null)
        {
            _hubScreenView.TutorialOverrideShowFooter = false;
            _hubScreenView.TutorialOverrideShowBackButton = false;
        }
        if (_topBarView != null)
        {
            _topBarView.TutorialOverrideGoldClick = false;
            _topBarView.ResetTutorialModeFragment();
        }
        _subgrids.TutorialBlockSubgridInput = false;
    }

    private async Task TutorialUtilsOnOnSkipTutorialClick()
    {
        try
        {
            // The piece is built before the run is cancelled, so skipping leaves the player with
            // the same first piece. The finally cancels even when building or unblurring throws,
            // so a failed purchase cannot keep the tutorial running.
            await BuildTreeIfNotBuilt();
            await _blur.UnblurBackgroundAsync(0.2f);
        }
        finally
        {
            CancelTutorial();
        }
    }
}
