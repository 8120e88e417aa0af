using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The world is rebuilt plot by plot: this service decides which plots may be built next (the lowest build group
/// that still has unbuilt scrap plots, with the cheapest premium plot when its group is not above that one), enters
/// and leaves build mode with a card for each (<see cref="BuildCards"/> keeps them on the screen), and runs a
/// purchase: the price check and payment (<see cref="BuildPayment"/>), the build, the stage points, the build
/// animation, the next cards and the piece's rewards.
/// </summary>
public sealed class LinearBuildService : IAsyncStartable, IDisposable
{
    private readonly ISubgridService _subgrids;
    private readonly IGameProgressionDataService _progression;
    private readonly IQueueService _queue;
    private readonly IStageService _stages;
    private readonly HubEvents _hubEvents;
    private readonly HubCameraService _camera;
    private readonly HubTouch _touch;
    private readonly IHubScreenProvider _hubScreenProvider;
    private readonly BuildRewardService _rewards;
    private readonly BuildCards _cards;
    private readonly BuildPayment _payment;
    private readonly ILogger _logger;
    private readonly Func<string, ISetPiece?> _setPieceOf;
    private readonly Action<ISubgrid> _onUnknownPiece;
    private readonly HashSet<string> _purchasesInFlight = new(StringComparer.Ordinal);
    private readonly Action _onSubgridsInitialized;
    private readonly Action<HubFinger?> _onTap;
    private readonly Action<string> _onBuildClicked;
    private CancellationTokenSource? _showBuildingsCancellation;
    private CancellationTokenSource? _buildingAnimationCancellation;
    private ISubgrid? _subgridThatIsBuilding;
    private bool _tapRegistered;

    public LinearBuildService(
        ISubgridService subgrids,
        IGameProgressionDataService progression,
        IQueueService queue,
        IStageService stages,
        HubEvents hubEvents,
        HubCameraService camera,
        HubTouch touch,
        IHubScreenProvider hubScreenProvider,
        BuildRewardService rewards,
        BuildPayment payment,
        BuildCards cards,
        ILoggerFactory loggerFactory)
    {
        _subgrids = subgrids;
        _progression = progression;
        _queue = queue;
        _stages = stages;
        _hubEvents = hubEvents;
        _camera = camera;
        _touch = touch;
        _hubScreenProvider = hubScreenProvider;
        _rewards = rewards;
        _payment = payment;
        _cards = cards;
        _logger = loggerFactory.Create<LinearBuildService>();
        _setPieceOf = progression.GetSetPiece;
        _onUnknownPiece = subgrid => _logger.Error("Set piece under transform '" + subgrid.GetTransform().GameObject.Name + "' is not added to world SO");
        _onSubgridsInitialized = OnSubgridsInitialized;
        _onTap = OnTap;
        _onBuildClicked = OnBuildSetPieceClicked;
        _cards.BuildClicked += _onBuildClicked;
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
    public Rect ScreenCanvasRect => _cards.ScreenCanvasRect;

    public UiBuildingScreenPresenter? BuildingScreen => _cards.Screen;

    public Task StartAsync(CancellationToken cancellation) => _cards.ShowScreenAsync();

    public void Dispose()
    {
        _cards.BuildClicked -= _onBuildClicked;
        _hubEvents.OnSubgridsInitialized -= _onSubgridsInitialized;
        if (_tapRegistered)
        {
            _touch.OnFingerUp -= _onTap;
            _tapRegistered = false;
        }
        CancelShow();
        // The cards go with the building screen, which goes with this service.
        _cards.Dispose();
    }

    public List<LinearBuildData> GetLinearBuildDataList() => _cards.Cards;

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
            if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is { } setPiece && _payment.CanAffordInScrap(setPiece.Price))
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
        _cards.UpdateScreenCanvasRect();
        _cards.Clear();
        foreach (var subgrid in GetActiveSubgridsToShow())
        {
            _cards.Add(subgrid);
        }
        _cards.FocusCamera();
        try
        {
            await _cards.PlayInAsync(cancellation.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        _cards.SortUiElements();
    }

    /// <summary>Ends build mode: every card goes and zooming is allowed again.</summary>
    public void HideAvailableBuildingUi()
    {
        CancelShow();
        _cards.ClearAll();
        _camera.SetAllowZoom(true);
        SetBuildMode(false);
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
        if (!_cards.TryGet(subgridId, out var card))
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
        var cost = _payment.CostOf(price);
        _subgridThatIsBuilding = subgrid;
        if (!await _payment.EnsureAffordable(price, setPiece.Id))
        {
            return;
        }
        if (!_cards.Contains(card) || subgrid.Occupied)
        {
            // Build mode ended, or the plot was built, while the shop or the dialog was open.
            return;
        }
        _hubScreenProvider.Presenter?.BuildMode.HideBuildBackButton();
        _hubEvents.OnBuildSetPiecePressed(price.CurrencyType);
        _payment.Pay(cost, price.CurrencyType);
        var stageLevelUp = false;
        var built = false;
        var turn = await _queue.Queue((int)QueuePriorityType.Default);
        try
        {
            _cards.SetCanvasEnabled(false);
            card.BuildingInfoView.Hide();
            _cards.Remove(card);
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
                _cards.SortUiElements();
            }
            _cards.SetCanvasEnabled(false);
            _buildingAnimationCancellation = new CancellationTokenSource();
            await _rewards.PlayBuildingRewardAnimation(card.BuildableCostType, setPiece.Rewards);
        }
        finally
        {
            _cards.SetCanvasEnabled(true);
            if (!stageLevelUp)
            {
                _hubScreenProvider.Presenter?.BuildMode.ShowBuildBackButton();
            }
        }
    }

    private void RefundFailedBuild(ISubgrid subgrid, int cost, CurrencyType currencyType, Exception exception)
    {
        // The payment went out before the build; a build that failed gives it back and stores nothing.
        _logger.Error("The set piece of the plot " + subgrid.GetId() + " could not be built; the price is refunded: " + exception.Message);
        _payment.Refund(cost, currencyType);
        subgrid.Occupied = false;
    }

    private void RestoreAfterFailure()
    {
        _cards.SetCanvasEnabled(true);
        _hubScreenProvider.Presenter?.BuildMode.ShowBuildBackButton();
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
            if (_cards.NoNormalCardLeft())
            {
                foreach (var subgrid in GetNormalSubgridsToShow())
                {
                    if (_cards.Add(subgrid) is { } view)
                    {
                        view.PlayCardAnimation();
                    }
                    subgrid.SetCubeBuildableState(true, false);
                }
            }
            else
            {
                _cards.ShowAll();
            }
            if (!MetaTutorialRunning)
            {
                return;
            }
        }
        if (GetPremiumSubgridIfAny() is not { } premium || _cards.Has(premium))
        {
            return;
        }
        if (_cards.Add(premium) is { } premiumView)
        {
            premiumView.PlayCardAnimation();
        }
        premium.SetCubeBuildableState(true, false);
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
}
