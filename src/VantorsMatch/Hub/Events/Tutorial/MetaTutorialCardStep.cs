using System.Numerics;
using Host.Tasks;
using SharedModel.Rewards;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// The meta tutorial's card step: the camera goes to the cheapest card, the card and the scrap counter stand out of the
/// dark with the hand on the card, and once the card is pressed input stays held until the build, its rewards and the
/// story that follows are over. The input block is the tutorial's own, so that its release lifts it.
/// </summary>
public sealed class MetaTutorialCardStep
{
    private readonly ITutorialUtils _utils;
    private readonly HomeTutorialEvents _events;
    private readonly IInputBlockerService _inputBlocker;
    private readonly HubCameraService _camera;
    private readonly BuildingCameraService _buildingCamera;
    private readonly HubEvents _hubEvents;
    private readonly LinearBuildService _linearBuild;
    private readonly NarrativeService _narrative;
    private readonly IQueueService _queue;
    private readonly Action<CurrencyType> _onBuildSetPiecePressed;
    private bool _listening;

    public MetaTutorialCardStep(ITutorialUtils utils, HomeTutorialEvents events, IInputBlockerService inputBlocker, HubCameraService camera,
        BuildingCameraService buildingCamera, HubEvents hubEvents, LinearBuildService linearBuild, NarrativeService narrative, IQueueService queue)
    {
        _utils = utils;
        _events = events;
        _inputBlocker = inputBlocker;
        _camera = camera;
        _buildingCamera = buildingCamera;
        _hubEvents = hubEvents;
        _linearBuild = linearBuild;
        _narrative = narrative;
        _queue = queue;
        _onBuildSetPiecePressed = _ => PressedTreeUi = true;
    }

    /// <summary>Set by the first build-card press once the step listens; never cleared.</summary>
    public bool PressedTreeUi { get; private set; }

    /// <summary>From now on a build-card press counts; once is enough.</summary>
    public void Listen()
    {
        if (!_listening)
        {
            _hubEvents.OnBuildSetPiecePressed += _onBuildSetPiecePressed;
            _listening = true;
        }
    }

    /// <summary>The card pressed, then the build and its story waited out; input is held again on return.</summary>
    public async Task PressCardAndWaitForTheBuild(object owner, UiTopBarScreenView? topBarView, CancellationToken cancellationToken)
    {
        await PressAncientTreeUi(owner, topBarView, cancellationToken);
        await HostTask.Delay(MetaTutorial.TUTORIAL_PLACE_TREE_DELAY, cancellationToken);
        await HostTask.WaitWhile(() => _queue.IsProcessingQueues, cancellationToken);
        await HostTask.WaitWhile(() => _narrative.IsRunningNarrative, cancellationToken);
    }

    private async Task PressAncientTreeUi(object owner, UiTopBarScreenView? topBarView, CancellationToken cancellationToken)
    {
        _camera.SetAllowPlayerInput(false);
        var cards = _linearBuild.GetLinearBuildDataList();
        var waited = 0.0;
        while (cards.Count == 0)
        {
            // The build mode failed to lay out its cards: there is nothing to point at, and input must not stay held.
            if (waited >= HubTutorialSteps.DIALOG_WAIT_SECONDS)
            {
                throw new OperationCanceledException("The tutorial gave up: no build card came.");
            }
            await HostTask.Delay(MetaTutorial.CARD_POLL_SECONDS, cancellationToken);
            waited += MetaTutorial.CARD_POLL_SECONDS;
        }
        var card = cards[0];
        await _buildingCamera.MoveCameraToCheapestBuilding(cards);
        await HostTask.Delay(0.5, cancellationToken);
        var background = HubTutorialSteps.RectOf(card.BuildingInfoView.BackgroundRt, "The build card");
        _utils.DimAndCutoutUiElement(background);
        if (topBarView != null)
        {
            _utils.DimAndCutoutUiElement(topBarView.GetScrapViewRectTransform(), clearCutouts: false);
        }
        _utils.ShowBuildCardEdgeEffect();
        await _utils.ShowHand(background, Vector2.Zero, new Vector2(0.1f, 0.2f), TutorialDirection.Tap, cancellationToken);
        await _utils.ShowText(MetaTutorial.TUTORIAL_META_SELECT_TREE_TRANSLATION_KEY, -100f, false, cancellationToken, MetaTutorial.TUTORIAL_TEXT_FLOW_B_PLACE_TREE_Y_POS,
            UiTutorialScreenView.DEFAULT_TABLE, Vector2.Zero);
        _inputBlocker.RemoveInputBlock(owner);
        _events.TapSetPieceInShopStarted();
        await HostTask.WaitUntil(() => PressedTreeUi, cancellationToken);
        _events.TapSetPieceInShopCompleted();
        _utils.HideHand();
        await _utils.HideText(false);
        _utils.HideEdgeEffects();
        _utils.HideDim();
        _inputBlocker.AddInputBlock(owner);
        _camera.SetAllowPlayerInput(true);
    }
}
