using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The world is rebuilt plot by plot: this service decides which plots may be built next (the lowest build group
/// that still has unbuilt scrap plots, with the cheapest premium plot when its group is not above that one), shows a
/// card for each in build mode, keeps the cards over their plots as the camera moves (or as pointers on the screen's
/// edge), and runs a purchase: the price check, the payment, the build, the stage points, the build animation, the
/// next cards and the piece's rewards.
/// </summary>
public sealed class LinearBuildService : IAsyncStartable, IDisposable
{
    private readonly ISubgridService _subgrids;
    private readonly IGameProgressionDataService _progression;
    private readonly IWorldEconomyService _economy;
    private readonly IPlayerWalletService _wallet;
    private readonly IQueueService _queue;
    private readonly IStageService _stages;
    private readonly IUiService _uiService;
    private readonly IObjectResolver _resolver;
    private readonly HubEvents _hubEvents;
    private readonly HubCameraService _camera;
    private readonly HubTouch _touch;
    private readonly HubScreenService _hubScreenService;
    private readonly IHubScreenProvider _hubScreenProvider;
    private readonly BuildingCameraService _buildingCamera;
    private readonly WorldBuildPopupService _popups;
    private readonly BuildRewardService _rewards;
    private readonly TopBarService _topBar;
    private readonly ScreenSpaceCanvasService _screenSpaceCanvas;
    private readonly MetaBuildingSettings _settings;
    private readonly ILogger _logger;
    private readonly List<LinearBuildData> _linearBuildDataList = new();
    private readonly List<LinearBuildData> _sortBuffer = new();
    private readonly BuildCardPlacer _placer;
    private readonly Func<string, ISetPiece?> _setPieceOf;
    private readonly Action<ISubgrid> _onUnknownPiece;
    private readonly HashSet<string> _purchasesInFlight = new(StringComparer.Ordinal);
    private readonly Comparison<LinearBuildData> _compareCards;
    private readonly Action _onCameraUpdated;
    private readonly Action _onSubgridsInitialized;
    private readonly Action<HubFinger?> _onTap;
    private readonly Action<string> _onBuildClicked;
    private readonly Action<string> _onPointerClicked;
    private readonly Action<string> _onChestClicked;
    private UiBuildingScreen? _buildingScreen;
    private Rect _screenCanvasRect;
    private CancellationTokenSource? _showBuildingsCancellation;
    private CancellationTokenSource? _buildingAnimationCancellation;
    private ISubgrid? _subgridThatIsBuilding;
    private bool _tapRegistered;
    private bool _disposed;

    public LinearBuildService(
        ISubgridService subgrids,
        IGameProgressionDataService progression,
        IWorldEconomyService economy,
        IPlayerWalletService wallet,
        IQueueService queue,
        IStageService stages,
        IUiService uiService,
        IObjectResolver resolver,
        HubEvents hubEvents,
        HubCameraService camera,
        HubTouch touch,
        HubScreenService hubScreenService,
        IHubScreenProvider hubScreenProvider,
        BuildingCameraService buildingCamera,
        WorldBuildPopupService popups,
        BuildRewardService rewards,
        TopBarService topBar,
        ScreenSpaceCanvasService screenSpaceCanvas,
        MetaBuildingSettings settings,
        ILoggerFactory loggerFactory)
    {
        _subgrids = subgrids;
        _progression = progression;
        _economy = economy;
        _wallet = wallet;
        _queue = queue;
        _stages = stages;
        _uiService = uiService;
        _resolver = resolver;
        _hubEvents = hubEvents;
        _camera = camera;
        _touch = touch;
        _hubScreenService = hubScreenService;
        _hubScreenProvider = hubScreenProvider;
        _buildingCamera = buildingCamera;
        _popups = popups;
        _rewards = rewards;
        _topBar = topBar;
        _screenSpaceCanvas = screenSpaceCanvas;
        _settings = settings;
        _logger = loggerFactory.Create<LinearBuildService>();
        _compareCards = CompareCards;
        _placer = new BuildCardPlacer(camera.Camera);
        _setPieceOf = progression.GetSetPiece;
        _onUnknownPiece = subgrid => _logger.Error("Set piece under transform '" + subgrid.GetTransform().GameObject.Name + "' is not added to world SO");
        _onCameraUpdated = OnCameraUpdated;
        _onSubgridsInitialized = OnSubgridsInitialized;
        _onTap = OnTap;
        _onBuildClicked = OnBuildSetPieceClicked;
        _onPointerClicked = OnPointerButtonClicked;
        _onChestClicked = OnChestButtonClicked;
        _settings.BuildingUiPrefab ??= BuildingInfoView.CreateTemplate();
        _settings.NarrativeBuildingUiPrefab ??= _settings.BuildingUiPrefab;
        _camera.OnCameraUpdated += _onCameraUpdated;
        _hubEvents.OnSubgridsInitialized += _onSubgridsInitialized;
    }

    /// <summary>The build group of the last normal offer.</summary>
    public int CurrentGroupId { get; private set; }

    /// <summary>Set by the meta tutorial while it places the first building.</summary>
    public bool MetaTutorialRunning { get; set; }

    /// <summary>Cards are shown: between <see cref="ShowAvailableBuildings"/> and <see cref="HideAvailableBuildingUi"/>.</summary>
    public bool IsInBuildMode { get; private set; }

    /// <summary>Raised when build mode starts or ends, so that the hub screen can follow.</summary>
    public event Action<bool>? BuildModeChanged;

    /// <summary>The card rectangle, in the cards' parent's space.</summary>
    public Rect ScreenCanvasRect => _screenCanvasRect;

    public UiBuildingScreenPresenter? BuildingScreen => Screen;

    private UiBuildingScreenPresenter? Screen => _buildingScreen?.Presenter as UiBuildingScreenPresenter;

    public async Task StartAsync(CancellationToken cancellation)
    {
        // The hub shows its top bar with the building screen: the cards are paid from its counters.
        if (_topBar.Presenter == null)
        {
            await _topBar.Init();
            _topBar.PushState(new TopBarState());
        }
        _buildingScreen = await _uiService.ShowScreenAsync<UiBuildingScreen>();
        if (_disposed && _buildingScreen != null)
        {
            _uiService.DisposeScreen(_buildingScreen);
            _buildingScreen = null;
        }
        UpdateScreenCanvasRect();
    }

    public void Dispose()
    {
        _disposed = true;
        _camera.OnCameraUpdated -= _onCameraUpdated;
        _hubEvents.OnSubgridsInitialized -= _onSubgridsInitialized;
        if (_tapRegistered)
        {
            _touch.OnFingerUp -= _onTap;
            _tapRegistered = false;
        }
        CancelShow();
        if (_buildingScreen != null)
        {
            _uiService.DisposeScreen(_buildingScreen);
            _buildingScreen = null;
        }
    }

    public List<LinearBuildData> GetLinearBuildDataList() => _linearBuildDataList;

    /// <summary>The unbuilt scrap plots of the lowest group that has any; sets <see cref="CurrentGroupId"/>.</summary>
    public List<ISubgrid> GetNormalSubgridsToShow()
    {
        var offer = BuildOffer.Normal(_subgrids.GetActiveSubgrids(), _setPieceOf, out var group);
        CurrentGroupId = group;
        return offer;
    }

    /// <summary>The unbuilt premium plot of the lowest price tier (the first of equals), if any.</summary>
    public ISubgrid? GetPremiumSubgridIfAny() => BuildOffer.Premium(_subgrids.GetActiveSubgrids(), _setPieceOf, _onUnknownPiece);

    /// <summary>The normal offer, with the premium plot when its group is not above the offer's.</summary>
    public List<ISubgrid> GetActiveSubgridsToShow()
    {
        var offer = BuildOffer.Offer(_subgrids.GetActiveSubgrids(), _setPieceOf, _onUnknownPiece, out var group);
        CurrentGroupId = group;
        return offer;
    }

    /// <summary>Whether the player can pay, in scrap, at least one plot of the normal offer.</summary>
    public bool CanAffordMoreNormalBuildings()
    {
        foreach (var subgrid in GetNormalSubgridsToShow())
        {
            if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is { } setPiece && _wallet.CanAfford(_economy.GetCost(setPiece.Price), CurrencyType.Scrap))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>(Re)makes the cards of the current offer, moves the camera to one and plays the cards in.</summary>
    public async Task ShowAvailableBuildings()
    {
        CancelShow();
        var cancellation = new CancellationTokenSource();
        _showBuildingsCancellation = cancellation;
        _camera.SetAllowZoom(false);
        SetBuildMode(true);
        UpdateScreenCanvasRect();
        DestroyCards();
        foreach (var subgrid in GetActiveSubgridsToShow())
        {
            SetupBuildingInfoView(subgrid);
        }
        FocusCamera();
        try
        {
            foreach (var card in _linearBuildDataList)
            {
                card.BuildingInfoView.PlayCardAnimation();
                await HostTask.NextFrame(cancellation.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        SortUiElements();
    }

    /// <summary>Ends build mode: every card goes and zooming is allowed again.</summary>
    public void HideAvailableBuildingUi()
    {
        CancelShow();
        DestroyCards();
        if (Screen is { } screen)
        {
            var parent = screen.GetBuildingUiParentTransform().Transform;
            for (var i = parent.ChildCount - 1; i >= 0; i--)
            {
                GameObject.Destroy(parent.GetChild(i).GameObject);
            }
        }
        _camera.SetAllowZoom(true);
        SetBuildMode(false);
    }

    /// <summary>Moves every card to its plot; true when any card changed between full and pointer.</summary>
    public bool UpdateCardPositions()
    {
        var changed = false;
        for (var i = 0; i < _linearBuildDataList.Count; i++)
        {
            changed |= UpdateBuildingInfoViewPosition(_linearBuildDataList[i].BuildingInfoView);
        }
        return changed;
    }

    /// <summary>Places one card over its plot's point, or as a pointer on the card rectangle's edge.</summary>
    public bool UpdateBuildingInfoViewPosition(BuildingInfoView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return _placer.Place(view);
    }

    /// <summary>Full cards beneath pointers; among equals, the plot of the smaller x + z on top.</summary>
    public void SortUiElements()
    {
        _sortBuffer.Clear();
        _sortBuffer.AddRange(_linearBuildDataList);
        _sortBuffer.Sort(_compareCards);
        for (var i = 0; i < _sortBuffer.Count; i++)
        {
            var view = _sortBuffer[i].BuildingInfoView;
            if (!view.IsDestroyed)
            {
                view.Transform.SiblingIndex = i;
            }
        }
        _sortBuffer.Clear();
    }

    /// <summary>The purchase started by a card's build button.</summary>
    public void OnBuildSetPieceClicked(string subgridId) => PurchaseAsync(subgridId).Forget(_logger.Exception);

    /// <summary>The whole purchase, for those who wait for it; a refused press ends at once.</summary>
    public async Task PurchaseAsync(string subgridId)
    {
        // A second press on the same plot, while the first one's purchase runs, would pay twice.
        if (!_purchasesInFlight.Add(subgridId))
        {
            _logger.Debug("A purchase of the plot " + subgridId + " is already running.");
            return;
        }
        try
        {
            await RunPurchaseAsync(subgridId);
        }
        finally
        {
            _purchasesInFlight.Remove(subgridId);
        }
    }

    private async Task RunPurchaseAsync(string subgridId)
    {
        if (!TryGetCard(subgridId, out var card))
        {
            _logger.Debug("No subgrid active with id " + subgridId);
            return;
        }
        var subgrid = card.Subgrid;
        if (subgrid.Occupied)
        {
            _logger.Warn("The plot " + subgridId + " is already built.");
            return;
        }
        var setPiece = _progression.GetSetPiece(subgrid.GetSetPieceId());
        if (setPiece == null || string.IsNullOrEmpty(setPiece.Name))
        {
            // Checked before anything is paid: the build would fail after the payment.
            _logger.Error("The set piece \"" + subgrid.GetSetPieceId() + "\" of the plot " + subgridId + " is unknown or has no name; it cannot be bought.");
            return;
        }
        var price = setPiece.Price;
        var cost = _economy.GetCost(price);
        _subgridThatIsBuilding = subgrid;
        if (!await _popups.ShowNotEnoughCurrencyPopupIfMissing(price, setPiece.Id))
        {
            return;
        }
        if (!_linearBuildDataList.Contains(card) || subgrid.Occupied)
        {
            // Build mode ended, or the plot was built, while the shop or the dialog was open.
            return;
        }
        _hubScreenProvider.Presenter?.HideBuildBackButton();
        _hubEvents.OnBuildSetPiecePressed(price.CurrencyType);
        _wallet.Withdraw(cost, price.CurrencyType, GoldTransactionId.PlaceBuilding);
        var stageLevelUp = false;
        var built = false;
        var turn = await _queue.Queue((int)QueuePriorityType.Default);
        try
        {
            SetCanvasEnabled(false);
            card.BuildingInfoView.Hide();
            _linearBuildDataList.Remove(card);
            try
            {
                await _subgrids.BuildSetPiece(subgrid);
                built = true;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                RefundFailedBuild(subgrid, cost, price.CurrencyType, exception);
            }
            if (built)
            {
                stageLevelUp = _stages.UpdatePoints();
                RegisterTap();
                _buildingAnimationCancellation = new CancellationTokenSource();
                await PlayBuildAnimation(subgridId, _buildingAnimationCancellation.Token);
            }
        }
        finally
        {
            turn.TrySetResult();
            if (!built)
            {
                RestoreAfterFailure();
            }
        }
        if (!built)
        {
            return;
        }
        try
        {
            if (MetaTutorialRunning)
            {
                foreach (var offered in GetActiveSubgridsToShow())
                {
                    offered.SetCubeBuildableState(true, false);
                }
            }
            if (IsInBuildMode)
            {
                UpdateBuildingCardStatus(card);
                SortUiElements();
            }
            SetCanvasEnabled(false);
            _buildingAnimationCancellation = new CancellationTokenSource();
            await _rewards.PlayBuildingRewardAnimation(card.BuildableCostType, setPiece.Rewards);
        }
        finally
        {
            SetCanvasEnabled(true);
            if (!stageLevelUp)
            {
                _hubScreenProvider.Presenter?.ShowBuildBackButton();
            }
        }
    }

    private void RefundFailedBuild(ISubgrid subgrid, int cost, CurrencyType currencyType, Exception exception)
    {
        // The payment went out before the build; a build that failed gives it back and stores nothing.
        _logger.Error("The set piece of the plot " + subgrid.GetId() + " could not be built; the price is refunded: " + exception.Message);
        _wallet.Deposit(cost, currencyType, GoldTransactionId.PlaceBuilding);
        subgrid.Occupied = false;
    }

    private void RestoreAfterFailure()
    {
        SetCanvasEnabled(true);
        _hubScreenProvider.Presenter?.ShowBuildBackButton();
        if (IsInBuildMode)
        {
            ShowAvailableBuildings().Forget(_logger.Exception);
        }
    }

    private async Task PlayBuildAnimation(string subgridId, CancellationToken cancellationToken)
    {
        ISubgrid subgrid;
        try
        {
            subgrid = _subgrids.GetSubgrid(subgridId);
        }
        catch (InvalidOperationException exception)
        {
            _logger.Warn(exception.Message);
            return;
        }
        try
        {
            await subgrid.PlayCubeAnimation(cancellationToken);
        }
        catch (Exception exception) when (exception is OperationCanceledException or InvalidOperationException)
        {
            // A skipped or failed cube still lets the model grow.
        }
        try
        {
            await subgrid.AnimateBuildSetPiece(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Skipped by a tap.
        }
    }

    private void UpdateBuildingCardStatus(LinearBuildData bought)
    {
        if (bought.BuildableCostType == BuildableCostType.Normal)
        {
            if (FinishedCurrentBuildGroup())
            {
                foreach (var subgrid in GetNormalSubgridsToShow())
                {
                    if (SetupBuildingInfoView(subgrid) is { } view)
                    {
                        view.PlayCardAnimation();
                    }
                    subgrid.SetCubeBuildableState(true, false);
                }
            }
            else
            {
                foreach (var card in _linearBuildDataList)
                {
                    card.BuildingInfoView.GameObject.SetActive(true);
                }
            }
            if (!MetaTutorialRunning)
            {
                return;
            }
        }
        if (GetPremiumSubgridIfAny() is not { } premium || HasCard(premium))
        {
            return;
        }
        if (SetupBuildingInfoView(premium) is { } premiumView)
        {
            premiumView.PlayCardAnimation();
        }
        premium.SetCubeBuildableState(true, false);
    }

    private bool FinishedCurrentBuildGroup()
    {
        foreach (var card in _linearBuildDataList)
        {
            if (card.BuildableCostType == BuildableCostType.Normal)
            {
                return false;
            }
        }
        return true;
    }

    private bool HasCard(ISubgrid subgrid)
    {
        foreach (var card in _linearBuildDataList)
        {
            if (ReferenceEquals(card.Subgrid, subgrid))
            {
                return true;
            }
        }
        return false;
    }

    private void OnPointerButtonClicked(string subgridId)
    {
        if (TryGetCard(subgridId, out var card))
        {
            _buildingCamera.MoveCameraToPosition(card.Subgrid.GetTransform().Position);
        }
    }

    /// <summary>A premium card's chest shows what the piece gives, in a bubble over the card; not awaited.</summary>
    private void OnChestButtonClicked(string subgridId)
    {
        if (!TryGetCard(subgridId, out var card) || card.BuildableCostType != BuildableCostType.Premium)
        {
            return;
        }
        var rewards = _progression.GetSetPiece(card.Subgrid.GetSetPieceId())?.Rewards ?? [];
        _uiService.ShowDialogAsync<UiChestTooltipPreviewDialog>(new UiChestTooltipPreviewDialogParameters
        {
            Target = card.BuildingInfoView.ChestRewardAnchorTransform,
            DailyMissionRewards = rewards,
            ShowBackgroundTint = false,
            PositionBelow = false,
            YOffset = 400f,
            HideText = true,
        }).Forget(_logger.Exception);
    }

    private BuildingInfoView? SetupBuildingInfoView(ISubgrid subgrid)
    {
        if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is not { } setPiece || Screen is not { } screen)
        {
            return null;
        }
        var template = setPiece.SetPieceType == SetPieceType.Building ? _settings.BuildingUiPrefab! : _settings.NarrativeBuildingUiPrefab!;
        var view = _resolver.Instantiate(template, screen.GetBuildingUiParentTransform().Transform).GetComponent<BuildingInfoView>()
            ?? throw new InvalidOperationException("The card template \"" + template.Name + "\" has no BuildingInfoView.");
        var costType = setPiece.Price.CurrencyType == CurrencyType.Scrap ? BuildableCostType.Normal : BuildableCostType.Premium;
        view.SetCurrencyInfo(setPiece.Price.CurrencyType, _economy.GetCost(setPiece.Price));
        view.SetSetPieceName(SetPieceNames.Of(setPiece));
        view.SetIcon(_resolver.Resolve<Visuals.ModelIconRenderer>().GetIcon(setPiece.ModelReferenceKey));
        view.SetRewardText(RewardText(costType, setPiece.Rewards));
        view.SetCallback(_onBuildClicked, _onPointerClicked, _onChestClicked, subgrid.GetId());
        view.SetFollowPosition(subgrid.GetBuildCardWorldPosition());
        var rewards = setPiece.Rewards;
        view.SetTimeLimited(costType == BuildableCostType.Normal && rewards.Count > 0, rewards.Count > 0 && rewards[0].RewardType == RewardType.TimeUnlimitedLife);
        view.SetChestClickable(costType == BuildableCostType.Premium);
        UpdateBuildingInfoViewPosition(view);
        _linearBuildDataList.Add(new LinearBuildData(costType, subgrid, view));
        return view;
    }

    private static string RewardText(BuildableCostType costType, IReadOnlyList<IReward> rewards)
    {
        if (rewards.Count == 0)
        {
            return string.Empty;
        }
        return costType == BuildableCostType.Premium ? "Chest" : "+" + rewards[0].GetAmount() + " " + rewards[0].RewardType;
    }

    private void OnSubgridsInitialized()
    {
        var offer = GetActiveSubgridsToShow();
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (!subgrid.Occupied)
            {
                subgrid.SetCubeBuildableState(offer.Contains(subgrid), whenInitialized: true);
            }
        }
        // A world entered in build mode (after travel) gets its own cards.
        if (IsInBuildMode)
        {
            ShowAvailableBuildings().Forget(_logger.Exception);
        }
    }

    private void OnCameraUpdated()
    {
        if (_linearBuildDataList.Count == 0)
        {
            return;
        }
        if (UpdateCardPositions())
        {
            SortUiElements();
        }
    }

    private void FocusCamera()
    {
        if (_hubScreenService.ShouldFocusPremium)
        {
            _hubScreenService.ResetFocusPremium();
            _buildingCamera.MoveCameraToPremiumBuilding(_linearBuildDataList);
            return;
        }
        if (_hubScreenService.SubgridToFocus is { } focus && focus.GetCubeParentTransform() is { GameObject.IsDestroyed: false } && !focus.Occupied)
        {
            _hubScreenService.ResetSubgrid();
            _buildingCamera.MoveCameraToPositionAsync(focus.GetTransform().Position).Forget(_logger.Exception);
            return;
        }
        _buildingCamera.MoveCameraToCheapestBuilding(_linearBuildDataList).Forget(_logger.Exception);
    }

    private void OnTap(HubFinger? finger)
    {
        if (finger is { StartedOverGui: true })
        {
            return;
        }
        _buildingAnimationCancellation?.Cancel();
        _subgridThatIsBuilding?.CancelBuildAnimation();
    }

    private void RegisterTap()
    {
        if (_tapRegistered)
        {
            return;
        }
        _tapRegistered = true;
        _touch.OnFingerUp += _onTap;
    }

    private bool TryGetCard(string subgridId, out LinearBuildData card)
    {
        foreach (var candidate in _linearBuildDataList)
        {
            if (string.Equals(candidate.Subgrid.GetId(), subgridId, StringComparison.Ordinal))
            {
                card = candidate;
                return true;
            }
        }
        card = default;
        return false;
    }

    private void DestroyCards()
    {
        foreach (var card in _linearBuildDataList)
        {
            if (!card.BuildingInfoView.IsDestroyed)
            {
                GameObject.Destroy(card.BuildingInfoView.GameObject);
            }
        }
        _linearBuildDataList.Clear();
    }

    private void CancelShow()
    {
        if (_showBuildingsCancellation == null)
        {
            return;
        }
        _showBuildingsCancellation.Cancel();
        _showBuildingsCancellation.Dispose();
        _showBuildingsCancellation = null;
    }

    private void SetBuildMode(bool active)
    {
        if (IsInBuildMode == active)
        {
            return;
        }
        IsInBuildMode = active;
        BuildModeChanged?.Invoke(active);
    }

    private void SetCanvasEnabled(bool enabled) => Screen?.SetCanvasEnabled(enabled);

    private void UpdateScreenCanvasRect()
    {
        if (Screen is not { } presenter)
        {
            return;
        }
        var safe = presenter.GetSafeAreaRect();
        var w = _settings.CanvasWidthAdjustment;
        _screenCanvasRect = new Rect(safe.XMin - w / 2f, safe.YMin + _settings.CanvasYAdjustment, safe.Width + w, safe.Height + _settings.CanvasHeightAdjustment);
        _placer.CardRect = _screenCanvasRect;
        // The cards sit under the building screen's card parent, which covers the screen as the hub's screen-space
        // canvas does: a position worked out in the canvas's space is one in the parent's.
        _placer.Parent = _screenSpaceCanvas.GetRectTransform();
    }

    private int CompareCards(LinearBuildData a, LinearBuildData b)
    {
        var stateA = a.BuildingInfoView.GetBuildingInfoState() == BuildingInfoState.Pointer ? 1 : 0;
        var stateB = b.BuildingInfoView.GetBuildingInfoState() == BuildingInfoState.Pointer ? 1 : 0;
        if (stateA != stateB)
        {
            return stateA.CompareTo(stateB);
        }
        var pa = a.Subgrid.GetTransform().Position;
        var pb = b.Subgrid.GetTransform().Position;
        return (pb.X + pb.Z).CompareTo(pa.X + pa.Z);
    }
}
