using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The build mode's cards on the building screen: one per offered plot, kept over its plot as the camera moves (or as
/// a pointer on the card rectangle's edge, which brings the camera there when pressed), pointers stacked over full
/// cards, and the camera brought to the card to build first. A card's build button is only passed on.
/// </summary>
public sealed class BuildCards : IDisposable
{
    private readonly IGameProgressionDataService _progression;
    private readonly IWorldEconomyService _economy;
    private readonly IUiService _uiService;
    private readonly IObjectResolver _resolver;
    private readonly HubCameraService _camera;
    private readonly HubScreenService _hubScreenService;
    private readonly BuildingCameraService _buildingCamera;
    private readonly TopBarService _topBar;
    private readonly ScreenSpaceCanvasService _screenSpaceCanvas;
    private readonly MetaBuildingSettings _settings;
    private readonly ILogger _logger;
    private readonly List<LinearBuildData> _cards = new();
    private readonly List<LinearBuildData> _sortBuffer = new();
    private readonly BuildCardPlacer _placer;
    private readonly Comparison<LinearBuildData> _compareCards;
    private readonly Action _onCameraUpdated;
    private readonly Action<string> _onBuildClicked;
    private readonly Action<string> _onPointerClicked;
    private readonly Action<string> _onChestClicked;
    private UiBuildingScreen? _buildingScreen;
    private Rect _screenCanvasRect;
    private bool _disposed;

    public BuildCards(
        IGameProgressionDataService progression,
        IWorldEconomyService economy,
        IUiService uiService,
        IObjectResolver resolver,
        HubCameraService camera,
        HubScreenService hubScreenService,
        BuildingCameraService buildingCamera,
        TopBarService topBar,
        ScreenSpaceCanvasService screenSpaceCanvas,
        MetaBuildingSettings settings,
        ILoggerFactory loggerFactory)
    {
        _progression = progression;
        _economy = economy;
        _uiService = uiService;
        _resolver = resolver;
        _camera = camera;
        _hubScreenService = hubScreenService;
        _buildingCamera = buildingCamera;
        _topBar = topBar;
        _screenSpaceCanvas = screenSpaceCanvas;
        _settings = settings;
        _logger = loggerFactory.Create<BuildCards>();
        _compareCards = CompareCards;
        _placer = new BuildCardPlacer(camera.Camera);
        _onCameraUpdated = OnCameraUpdated;
        _onBuildClicked = subgridId => BuildClicked?.Invoke(subgridId);
        _onPointerClicked = OnPointerButtonClicked;
        _onChestClicked = OnChestButtonClicked;
        _settings.BuildingUiPrefab ??= BuildingInfoView.CreateTemplate();
        _settings.NarrativeBuildingUiPrefab ??= _settings.BuildingUiPrefab;
        _camera.OnCameraUpdated += _onCameraUpdated;
    }

    /// <summary>A card's build button was pressed, with its plot's id.</summary>
    public event Action<string>? BuildClicked;

    /// <summary>The cards shown, in the order they were made.</summary>
    public List<LinearBuildData> Cards => _cards;

    /// <summary>The card rectangle, in the cards' parent's space.</summary>
    public Rect ScreenCanvasRect => _screenCanvasRect;

    public UiBuildingScreenPresenter? Screen => _buildingScreen?.Presenter as UiBuildingScreenPresenter;

    /// <summary>Puts up the building screen that holds the cards, with the top bar whose counters pay them.</summary>
    public async Task ShowScreenAsync()
    {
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
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _camera.OnCameraUpdated -= _onCameraUpdated;
        if (_buildingScreen != null)
        {
            _uiService.DisposeScreen(_buildingScreen);
            _buildingScreen = null;
        }
    }

    /// <summary>Makes the card of a plot over it; none when the piece is unknown or the screen is not up.</summary>
    public BuildingInfoView? Add(ISubgrid subgrid)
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
        _cards.Add(new LinearBuildData(costType, subgrid, view));
        return view;
    }

    /// <summary>Takes a card out of the list; its view stays for the caller to hide.</summary>
    public void Remove(LinearBuildData card) => _cards.Remove(card);

    public bool Contains(LinearBuildData card) => _cards.Contains(card);

    public bool Has(ISubgrid subgrid)
    {
        foreach (var card in _cards)
        {
            if (ReferenceEquals(card.Subgrid, subgrid))
            {
                return true;
            }
        }
        return false;
    }

    public bool TryGet(string subgridId, out LinearBuildData card)
    {
        foreach (var candidate in _cards)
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

    /// <summary>Whether no scrap card is left of the current build group.</summary>
    public bool NoNormalCardLeft()
    {
        foreach (var card in _cards)
        {
            if (card.BuildableCostType == BuildableCostType.Normal)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Plays the cards in, one a frame.</summary>
    public async Task PlayInAsync(CancellationToken cancellation)
    {
        foreach (var card in _cards)
        {
            card.BuildingInfoView.PlayCardAnimation();
            await HostTask.NextFrame(cancellation);
        }
    }

    public void ShowAll()
    {
        foreach (var card in _cards)
        {
            card.BuildingInfoView.GameObject.SetActive(true);
        }
    }

    /// <summary>Destroys every card.</summary>
    public void Clear()
    {
        foreach (var card in _cards)
        {
            if (!card.BuildingInfoView.IsDestroyed)
            {
                GameObject.Destroy(card.BuildingInfoView.GameObject);
            }
        }
        _cards.Clear();
    }

    /// <summary>Destroys every card and whatever else was left under the cards' parent.</summary>
    public void ClearAll()
    {
        Clear();
        if (Screen is { } screen)
        {
            var parent = screen.GetBuildingUiParentTransform().Transform;
            for (var i = parent.ChildCount - 1; i >= 0; i--)
            {
                GameObject.Destroy(parent.GetChild(i).GameObject);
            }
        }
    }

    /// <summary>Moves every card to its plot; true when any card changed between full and pointer.</summary>
    public bool UpdateCardPositions()
    {
        var changed = false;
        for (var i = 0; i < _cards.Count; i++)
        {
            changed |= UpdateBuildingInfoViewPosition(_cards[i].BuildingInfoView);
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
        _sortBuffer.AddRange(_cards);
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

    /// <summary>The camera goes to the premium card or the plot the hub asked for, else to the cheapest card.</summary>
    public void FocusCamera()
    {
        if (_hubScreenService.ShouldFocusPremium)
        {
            _hubScreenService.ResetFocusPremium();
            _buildingCamera.MoveCameraToPremiumBuilding(_cards);
            return;
        }
        if (_hubScreenService.SubgridToFocus is { } focus && focus.GetCubeParentTransform() is { GameObject.IsDestroyed: false } && !focus.Occupied)
        {
            _hubScreenService.ResetSubgrid();
            _buildingCamera.MoveCameraToPositionAsync(focus.GetTransform().Position).Forget(_logger.Exception);
            return;
        }
        _buildingCamera.MoveCameraToCheapestBuilding(_cards).Forget(_logger.Exception);
    }

    public void SetCanvasEnabled(bool enabled) => Screen?.SetCanvasEnabled(enabled);

    public void UpdateScreenCanvasRect()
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

    private static string RewardText(BuildableCostType costType, IReadOnlyList<IReward> rewards)
    {
        if (rewards.Count == 0)
        {
            return string.Empty;
        }
        return costType == BuildableCostType.Premium ? "Chest" : "+" + rewards[0].GetAmount() + " " + rewards[0].RewardType;
    }

    private void OnPointerButtonClicked(string subgridId)
    {
        if (TryGet(subgridId, out var card))
        {
            _buildingCamera.MoveCameraToPosition(card.Subgrid.GetTransform().Position);
        }
    }

    /// <summary>A premium card's chest shows what the piece gives, in a bubble over the card; not awaited.</summary>
    private void OnChestButtonClicked(string subgridId)
    {
        if (!TryGet(subgridId, out var card) || card.BuildableCostType != BuildableCostType.Premium)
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

    private void OnCameraUpdated()
    {
        if (_cards.Count == 0)
        {
            return;
        }
        if (UpdateCardPositions())
        {
            SortUiElements();
        }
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
