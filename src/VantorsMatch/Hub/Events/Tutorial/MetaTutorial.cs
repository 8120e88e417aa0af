using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Tutorials;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Leads a new player through the first purchase of the build mode: the camera goes to the cheapest card, the card and
/// the scrap counter stand out of the dark with the hand on the card, and once the card is pressed the tutorial holds
/// input until the build, its rewards and the story that follows are over. Its skip builds the first set piece itself.
/// </summary>
public sealed class MetaTutorial : SkippableHubTutorial
{
    public const string SUBGRID_TO_CLICK_ID = "0_4x4_3614";
    public const string TUTORIAL_META_SELECT_TREE_TRANSLATION_KEY = "TutorialMetaSelectTree";
    public const float TUTORIAL_TEXT_FLOW_B_PLACE_TREE_Y_POS = 0.25f;
    public const double INITIAL_DELAY = 0.7;
    public const double TUTORIAL_PLACE_TREE_DELAY = 2.0;
    public const float TARGET_BLUR_AMOUNT = 5f;

    /// <summary>How often the card step looks for the build cards.</summary>
    public const double CARD_POLL_SECONDS = 0.01;

    public const double TOP_BAR_POLL_SECONDS = 0.1;

    private readonly BackgroundBlurManager _blur;
    private readonly BuildingCameraService _buildingCamera;
    private readonly HubEvents _hubEvents;
    private readonly LinearBuildService _linearBuild;
    private readonly ISubgridService _subgrids;
    private readonly IGameProgressionDataService _progression;
    private readonly IWorldEconomyService _economy;
    private readonly NarrativeService _narrative;
    private readonly IPlayerWalletService _wallet;
    private readonly IQueueService _queue;
    private readonly Action<CurrencyType> _onBuildSetPiecePressed;
    private UiHubScreenView? _hubScreenView;
    private UiTopBarScreenView? _topBarView;
    private bool _listening;

    public MetaTutorial(BackgroundBlurManager blur, BuildingCameraService buildingCamera, HubCameraService camera, HubEvents hubEvents,
        LinearBuildService linearBuild, ISubgridService subgrids, IGameProgressionDataService progression, IWorldEconomyService economy,
        HomeTutorialEvents events, IInputBlockerService inputBlocker, IUserPreferences preferences, NarrativeService narrative,
        IPlayerWalletService wallet, IQueueService queue, ITutorialUtils utils, IUiService ui, ILoggerFactory loggerFactory)
        : base(utils, events, inputBlocker, camera, ui, preferences, loggerFactory.Create<MetaTutorial>())
    {
        _blur = blur;
        _buildingCamera = buildingCamera;
        _hubEvents = hubEvents;
        _linearBuild = linearBuild;
        _subgrids = subgrids;
        _progression = progression;
        _economy = economy;
        _narrative = narrative;
        _wallet = wallet;
        _queue = queue;
        _onBuildSetPiecePressed = _ => PressedTreeUi = true;
    }

    /// <summary>Set by the first build-card press once the tutorial listens; never cleared.</summary>
    public bool PressedTreeUi { get; private set; }

    /// <summary>Buys and builds the first set piece when its plot is still empty.</summary>
    public async Task BuildTreeIfNotBuilt()
    {
        if (GetSubgridToClick() is not { Occupied: false } subgrid)
        {
            return;
        }
        MakeSurePlayerHasEnoughScrap();
        if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is { } setPiece)
        {
            _wallet.Withdraw(_economy.GetCost(setPiece.Price), setPiece.Price.CurrencyType, GoldTransactionId.PlaceBuilding);
        }
        await _subgrids.BuildSetPiece(subgrid);
        var offered = _linearBuild.GetActiveSubgridsToShow();
        foreach (var active in _subgrids.GetActiveSubgrids())
        {
            active.SetCubeBuildableState(offered.Contains(active), false);
        }
        _hubScreenView?.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
    }

    public ISubgrid? GetSubgridToClick()
    {
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (!subgrid.Occupied && subgrid.GetId() == SUBGRID_TO_CLICK_ID)
            {
                return subgrid;
            }
        }
        return null;
    }

    protected override async Task RunTutorial(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        switch (tutorialName)
        {
            case TutorialName.EnterWorldPlaceBuilding:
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
        await _blur.BlurBackgroundAsync(TARGET_BLUR_AMOUNT, 0f, 0.2f);
        await PressBuildButton(cancellationToken);
        await _blur.UnblurBackgroundAsync(0.2f);
        await PlayBuildingPlacementAndWaitForNarrative(cancellationToken);
    }

    private async Task SetupTutorial(CancellationToken cancellationToken)
    {
        SetupButtonListeners();
        InputBlocker.AddInputBlock(this);
        _subgrids.TutorialBlockSubgridInput = true;
        await HostTask.Delay(INITIAL_DELAY, cancellationToken);
        await OverrideTopBarGoldClick(cancellationToken);
        await Utils.HideSkipTutorialButton(cancellationToken);
        MakeSurePlayerHasEnoughScrap();
        _hubScreenView = Ui.TryGetScreen<UiHubScreen>(out var screen) ? screen.View as UiHubScreenView : null;
        _linearBuild.MetaTutorialRunning = true;
    }

    private void SetupButtonListeners()
    {
        if (!_listening)
        {
            _hubEvents.OnBuildSetPiecePressed += _onBuildSetPiecePressed;
            _listening = true;
        }
    }

    private async Task OverrideTopBarGoldClick(CancellationToken cancellationToken)
    {
        UiTopBarScreenView? view;
        while ((view = FindTopBarView()) == null)
        {
            await HostTask.Delay(TOP_BAR_POLL_SECONDS, cancellationToken);
        }
        _topBarView = view;
        view.TutorialOverrideGoldClick = true;
        view.SetTutorialModeFragment();
    }

    private UiTopBarScreenView? FindTopBarView() => Ui.TryGetScreen<UiTopBarScreen>(out var topBar) ? topBar.View as UiTopBarScreenView : null;

    private async Task PressBuildButton(CancellationToken cancellationToken)
    {
        if (_hubScreenView == null)
        {
            throw new InvalidOperationException("The variant flow needs the hub screen.");
        }
        _hubScreenView.TutorialOverrideShowBackButton = true;
        var button = _hubScreenView.GetBuildButton() ?? throw new InvalidOperationException("The hub screen has no build button.");
        var target = Host.Ui.RectTransform.Of(button.GameObject);
        Utils.DimAndCutoutUiElement(target);
        Utils.ShowEdgeEffect4OnElement(target);
        await Utils.ShowHand(target, Vector2.Zero, new Vector2(0.5f, 1.0f), TutorialDirection.Tap, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        Events.BuildButtonPressedStarted();
        await HubTutorialSteps.WaitForPress(Ui, press => button.OnButtonClicked += press, press => button.OnButtonClicked -= press, null, cancellationToken);
        Utils.HideHand();
        Events.BuildButtonPressedCompleted();
        Utils.HideEdgeEffects();
        Utils.HideDim();
    }

    private async Task PressAncientTreeUi(CancellationToken cancellationToken)
    {
        Camera.SetAllowPlayerInput(false);
        var cards = _linearBuild.GetLinearBuildDataList();
        var waited = 0.0;
        while (cards.Count == 0)
        {
            // The build mode failed to lay out its cards: there is nothing to point at, and input must not stay held.
            if (waited >= HubTutorialSteps.DIALOG_WAIT_SECONDS)
            {
                throw new OperationCanceledException("The tutorial gave up: no build card came.");
            }
            await HostTask.Delay(CARD_POLL_SECONDS, cancellationToken);
            waited += CARD_POLL_SECONDS;
        }
        var card = cards[0];
        await _buildingCamera.MoveCameraToCheapestBuilding(cards);
        await HostTask.Delay(0.5, cancellationToken);
        var background = HubTutorialSteps.RectOf(card.BuildingInfoView.BackgroundRt, "The build card");
        Utils.DimAndCutoutUiElement(background);
        if (_topBarView != null)
        {
            Utils.DimAndCutoutUiElement(_topBarView.GetScrapViewRectTransform(), clearCutouts: false);
        }
        Utils.ShowBuildCardEdgeEffect();
        await Utils.ShowHand(background, Vector2.Zero, new Vector2(0.1f, 0.2f), TutorialDirection.Tap, cancellationToken);
        await Utils.ShowText(TUTORIAL_META_SELECT_TREE_TRANSLATION_KEY, -100f, false, cancellationToken, TUTORIAL_TEXT_FLOW_B_PLACE_TREE_Y_POS,
            UiTutorialScreenView.DEFAULT_TABLE, Vector2.Zero);
        InputBlocker.RemoveInputBlock(this);
        Events.TapSetPieceInShopStarted();
        await HostTask.WaitUntil(() => PressedTreeUi, cancellationToken);
        Events.TapSetPieceInShopCompleted();
        Utils.HideHand();
        await Utils.HideText(false);
        Utils.HideEdgeEffects();
        Utils.HideDim();
        InputBlocker.AddInputBlock(this);
        Camera.SetAllowPlayerInput(true);
    }

    private async Task PlayBuildingPlacementAndWaitForNarrative(CancellationToken cancellationToken)
    {
        await PressAncientTreeUi(cancellationToken);
        await HostTask.Delay(TUTORIAL_PLACE_TREE_DELAY, cancellationToken);
        await HostTask.WaitWhile(() => _queue.IsProcessingQueues, cancellationToken);
        await HostTask.WaitWhile(() => _narrative.IsRunningNarrative, cancellationToken);
        InputBlocker.RemoveInputBlock(this);
        Utils.HideDim();
        UnlockInputAndResetValues();
        await Utils.HideText(true);
    }

    private void MakeSurePlayerHasEnoughScrap()
    {
        if (!_wallet.CanAfford(1, CurrencyType.Scrap))
        {
            _wallet.Deposit(1, CurrencyType.Scrap, GoldTransactionId.MetaTutorial);
        }
    }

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
            await BuildTreeIfNotBuilt();
            await _blur.UnblurBackgroundAsync(0.2f);
        }
        finally
        {
            CancelTutorial();
        }
    }
}
