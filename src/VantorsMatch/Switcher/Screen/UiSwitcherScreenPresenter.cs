using System.Globalization;
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using SharedModel.Logging;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's presenter, the board's one way into the HUD: once the level has loaded it announces itself to
/// the board presenter, then hands goals, moves and the gold won to the top bar, counts the tiles that open missions
/// and the collections event track, shows the win celebration, hands the character's mood, cube counts and difficulty
/// to its mood presenter, darkens the board around cells for tutorials, shows the level's end and takes the player
/// back to the menu.
/// </summary>
public sealed partial class UiSwitcherScreenPresenter : UiElementPresenter, IStartable, IAsyncStartable, IUiSwitcherScreenPresenter, IDisposable
{
    /// <summary>How far in front of the board's camera a flight to the HUD ends.</summary>
    public const float HUD_DISTANCE = 5f;

    private readonly IUiSwitcherScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly SwitcherUiEvents _switcherUiEvents;
    private readonly UiPositionConverter _positionConverter;
    private readonly IPlayerWalletService? _wallet;
    private readonly IUiSwitcherTopBarPresenter _topBarPresenter;
    private readonly PimbletFacialPresenter _pimbletFacialPresenter;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly LevelEvents _levelEvents;
    private readonly IDynamicLuckService _dynamicLuckService;
    private readonly IBoardEventsInvoker? _boardEventsInvoker;
    private readonly IDailyMissionService? _dailyMissionService;
    private readonly ICollectionsService? _collectionsService;
    private readonly Random _tapRandom;
    private readonly IUiService? _uiService;
    private readonly IUiStyles? _uiStyles;
    private readonly List<SwitcherElementType> _matchablesToTrack = new();
    private readonly List<SwitcherElementType> _groupTypes = new();
    private readonly List<List<DestroyedTile>> _groups = new();
    private readonly Action _onSkipTapped;
    private readonly Action _onPimbletTap;
    private readonly Action<VantorsMatch.Storage.Synced.Wallet> _onWalletUpdated;
    private readonly Action<bool> _onSettingsMenuOpenChanged;
    private readonly Action _onDimmerClick;
    private readonly ILocalizationService? _localization;
    private UiDimmer? _settingsDimmer;
    private int _rewardGold;

    public UiSwitcherScreenPresenter(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        ISwitcherStartupSynchronizer startupSynchronizer, SwitcherUiEvents switcherUiEvents, UiPositionConverter positionConverter,
        IUiSwitcherTopBarPresenter topBarPresenter, PimbletFacialPresenter pimbletFacialPresenter, SharedUiEvents sharedUiEvents, LevelEvents levelEvents,
        IDynamicLuckService dynamicLuckService, IPlayerWalletService? wallet = null, IBoardEventsInvoker? boardEventsInvoker = null,
        IDailyMissionService? dailyMissionService = null, ICollectionsService? collectionsService = null, Random? tapRandom = null,
        IUiService? uiService = null, IUiStyles? uiStyles = null, PopUpEvents? popUpEvents = null, ISkyTrialsService? skyTrialsService = null,
        IOstrelsChallengeService? ostrelsChallengeService = null, ILoggerFactory? loggerFactory = null, UiSwitcherSettingsButton? settingsButton = null,
        ILocalizationService? localization = null)
    {
        _localization = localization;
        _settingsButton = settingsButton;
        _popUpEvents = popUpEvents;
        _skyTrialsService = skyTrialsService;
        _ostrelsChallengeService = ostrelsChallengeService;
        _logger = loggerFactory?.Create<UiSwitcherScreenPresenter>();
        _view = view;
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _startupSynchronizer = startupSynchronizer;
        _switcherUiEvents = switcherUiEvents;
        _positionConverter = positionConverter;
        _topBarPresenter = topBarPresenter ?? throw new ArgumentNullException(nameof(topBarPresenter));
        _pimbletFacialPresenter = pimbletFacialPresenter;
        _sharedUiEvents = sharedUiEvents;
        _levelEvents = levelEvents;
        _dynamicLuckService = dynamicLuckService;
        _wallet = wallet;
        _boardEventsInvoker = boardEventsInvoker;
        _dailyMissionService = dailyMissionService;
        _collectionsService = collectionsService;
        _tapRandom = tapRandom ?? Random.Shared;
        _uiService = uiService;
        _uiStyles = uiStyles;
        _onSkipTapped = SkipWinRewards;
        _onPimbletTap = OnPimbletTap;
        _onWalletUpdated = _ => ShowGold();
        _onSettingsMenuOpenChanged = UpdateSettingsButtonDimmerState;
        _onDimmerClick = DimmerOnClick;
        view.CreateBoosterButtons(IBoosterService.SWITCHER_BOOSTERS);
        if (_wallet != null)
        {
            _wallet.OnWalletUpdated += _onWalletUpdated;
        }
    }

    public bool IsInitialized { get; private set; }

    public int MovesLeft { get; private set; }

    public PimbletFacialData PimbletFacialData { get; private set; }

    public SwitcherLevelDifficulty Difficulty { get; private set; }

    public int CubeStartAmount { get; private set; }

    public int RemainingObjectiveAmount { get; private set; }

    public int SpecialsCombined { get; private set; }

    public int SpecialsCreated { get; private set; }

    public bool CurrenciesShown { get; private set; }

    public bool WinCelebrationShown { get; private set; }

    /// <summary>The element types whose destruction shows a counter: open destroy missions' colours and the collections target.</summary>
    public IReadOnlyList<SwitcherElementType> MatchablesToTrack => _matchablesToTrack;

    public void Start() => _view.Initialize(LevelText());

    public override void OnSelectedLocaleChanged() => _view.SetLevelText(LevelText());

    private string LevelText() => _localization?.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, _selectedLevelService.SelectedLevel)
        ?? _selectedLevelService.SelectedLevel.ToString(CultureInfo.InvariantCulture);

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await _startupSynchronizer.WaitForLevelLoaded(cancellationToken);
        _view.OnSkipWinRewards += _onSkipTapped;
        _view.OnPimbletTap += _onPimbletTap;
        _switcherUiEvents.OnSwitcherUiCreated?.Invoke(this);
    }

    public void Dispose()
    {
        _flowCancellation.Cancel();
        _flowCancellation.Dispose();
        _view.OnSkipWinRewards -= _onSkipTapped;
        _view.OnPimbletTap -= _onPimbletTap;
        if (_wallet != null)
        {
            _wallet.OnWalletUpdated -= _onWalletUpdated;
        }
        if (_settingsButton != null)
        {
            _settingsButton.SettingsMenuIsOpenChanged -= _onSettingsMenuOpenChanged;
        }
        // The open menu's dim outlives the screen in the shared stack: left up, it would cover the next screen for good,
        // with nothing left to take a tap on it.
        if (_settingsDimmer != null)
        {
            _settingsDimmer.OnClick -= _onDimmerClick;
            if (!_settingsDimmer.IsDestroyed)
            {
                _settingsDimmer.Hide();
            }
            _settingsDimmer = null;
        }
    }

    public override void OnAfterTransitionIn()
    {
    }

    public void Initialize()
    {
        IsInitialized = true;
        _rewardGold = 0;
        _matchablesToTrack.Clear();
        if (_dailyMissionService != null)
        {
            _matchablesToTrack.AddRange(_dailyMissionService.ElementsTypeInDailyMission());
        }
        if (_collectionsService?.GetEventTarget() is { } target && SwitcherElementUtil.IsMatchable(target))
        {
            _matchablesToTrack.Add(target);
        }
        if (_settingsButton != null)
        {
            _settingsButton.SettingsMenuIsOpenChanged -= _onSettingsMenuOpenChanged;
            _settingsButton.SettingsMenuIsOpenChanged += _onSettingsMenuOpenChanged;
        }
        ShowGold();
    }

    public void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, bool animate) => _topBarPresenter.SetObjectives(objectives);

    public void UpdateObjective(SwitcherLevelObjective objective, bool animate) => _topBarPresenter.UpdateObjective(objective, animate);

    public void SetObjectiveFinished(SwitcherLevelObjective objective) => _topBarPresenter.SetFinished(objective);

    public void UpdateMovesCount(int movesLeft, int previousMovesLeft)
    {
        MovesLeft = movesLeft;
        _topBarPresenter.UpdateMoves(movesLeft);
    }

    public Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType, bool withOffset) =>
        _positionConverter.UiPosToWorldPos(_topBarPresenter.GetGoalWorldPosition(objectiveType), true, HUD_DISTANCE);

    public Vector3 GetGoldPosition() => _positionConverter.UiPosToWorldPos(_topBarPresenter.GetGoldWorldPosition(), true, HUD_DISTANCE);

    /// <summary>A screen point (pixels, y up), as the board's UI converter takes it.</summary>
    public Vector3 GetMovesLeftPosition() => _topBarPresenter.GetMovesLeftWorldPosition();

    public void ShowCurrencies(bool show)
    {
        CurrenciesShown = show;
        if (show)
        {
            _topBarPresenter.ShowReward();
        }
        else
        {
            _topBarPresenter.ShowGoal();
        }
    }

    public void ShowWinCelebration()
    {
        WinCelebrationShown = true;
        _view.ShowWinCelebration();
    }

    public void SetDifficulty(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
        if (_uiStyles != null)
        {
            _view.SetUiStyle(_uiStyles.Current);
        }
        _pimbletFacialPresenter.SetLevelDifficulty(difficulty);
    }

    public void AddRewardCurrency(CurrencyType currencyType, int amount)
    {
        _topBarPresenter.AddCurrencyReward(currencyType, amount);
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold += amount;
        }
    }

    public void SetRewardCurrency(CurrencyType currencyType, int amount)
    {
        _topBarPresenter.SetCurrencyReward(currencyType, amount);
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold = amount;
        }
    }

    /// <summary>The gold won on this board as the top bar counted it.</summary>
    public int RewardGold => _rewardGold;

    public void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles)
    {
        ArgumentNullException.ThrowIfNull(destroyedTiles);
        if (_matchablesToTrack.Count == 0)
        {
            return;
        }
        var groups = 0;
        foreach (var tile in destroyedTiles)
        {
            if (!_matchablesToTrack.Contains(tile.ElementType))
            {
                continue;
            }
            var index = _groupTypes.IndexOf(tile.ElementType, 0, groups);
            if (index < 0)
            {
                index = groups++;
                if (_groups.Count < groups)
                {
                    _groups.Add(new List<DestroyedTile>());
                    _groupTypes.Add(tile.ElementType);
                }
                _groupTypes[index] = tile.ElementType;
                _groups[index].Clear();
            }
            _groups[index].Add(tile);
        }
        if (groups == 0)
        {
            return;
        }
        var destroyed = new Dictionary<SwitcherElementType, IReadOnlyList<Point>>(groups);
        for (var i = 0; i < groups; i++)
        {
            _view.OnTrackedTileDestroyed(_groups[i]);
            var cells = new List<Point>(_groups[i].Count);
            foreach (var tile in _groups[i])
            {
                cells.Add(tile.Coord);
            }
            destroyed[_groupTypes[i]] = cells;
        }
        _boardEventsInvoker?.TilesDestroyed(destroyed);
    }

    public void OnSpecialsCombined(Point cell)
    {
        SpecialsCombined++;
        if (_dailyMissionService?.ContainsNotCompletedMissionType(DailyMissionType.SwitcherCombineSpecials) != true)
        {
            return;
        }
        _boardEventsInvoker?.SpecialsCombined();
        _view.ShowCounter(SwitcherElementType.Undefined, 1, cell);
    }

    public void OnSpecialCreated(SwitcherElementType elementType, Point cell)
    {
        SpecialsCreated++;
        var counted = _dailyMissionService?.ContainsNotCompletedMissionType(DailyMissionType.SwitcherCreateAnySpecial) == true
            || _dailyMissionService?.ContainsCreateSpecificSpecialMissionType(elementType) == true
            || (_collectionsService != null && _collectionsService.GetEventTarget() == elementType);
        if (counted)
        {
            _view.ShowCounter(elementType, 1, cell);
        }
    }

    public void DimAndCutoutWorldRects(IReadOnlyList<Rect> rects, IReadOnlyList<DimmerRectCorner> cornerRects, bool clearCutouts, UiDimmer? dimmer)
    {
        ArgumentNullException.ThrowIfNull(rects);
        ArgumentNullException.ThrowIfNull(cornerRects);
        dimmer ??= _uiService?.Dimmer;
        if (dimmer == null)
        {
            return;
        }
        dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts);
        foreach (var rect in rects)
        {
            dimmer.AddRectCutout(UiRect(rect));
        }
        foreach (var corner in cornerRects)
        {
            dimmer.AddRectCutoutCorner(UiRect(corner.DimmerRect), corner.DimmerCorners);
        }
    }

    /// <summary>The level's objective units at its start: the cube is scrambled by as many turns, its colours hidden for the intro.</summary>
    public void SetCubeStartAmount(int amount)
    {
        CubeStartAmount = amount;
        _pimbletFacialPresenter.SetCubeStartMoves(amount, true);
    }

    public void SetRemainingObjectiveAmount(int amount)
    {
        RemainingObjectiveAmount = amount;
        _pimbletFacialPresenter.SetRemainingObjectiveAmount(amount);
    }

    public void SetPimbletFacialData(PimbletFacialData data)
    {
        PimbletFacialData = data;
        _pimbletFacialPresenter.SetData(data);
    }

    private Rect UiRect(Rect world)
    {
        var min = _positionConverter.WorldPosToUiPos(new Vector3(world.XMin, world.YMin, 0f), false, 0f);
        var max = _positionConverter.WorldPosToUiPos(new Vector3(world.XMin + world.Width, world.YMin + world.Height, 0f), false, 0f);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // The tap's variant is 1 or 2, drawn from the visual random source: a tap never moves the board's own stream.
    private void OnPimbletTap() => _pimbletFacialPresenter.PlayTap(_tapRandom.Next(1, 3));

    // The open menu dims the board's HUD with the settings button lifted above; a tap on the dimmed area closes it.
    private void UpdateSettingsButtonDimmerState(bool isOpen)
    {
        if (_uiService == null || _settingsButton == null)
        {
            return;
        }
        var dimmer = _uiService.Dimmer;
        if (isOpen)
        {
            _settingsDimmer = dimmer;
            dimmer.OnClick -= _onDimmerClick;
            dimmer.OnClick += _onDimmerClick;
            dimmer.Show(UiDimmerInputBlockMode.DimmedArea, true);
            dimmer.AddUiElementCutout(Host.Ui.RectTransform.Of(_settingsButton.GameObject), false);
            return;
        }
        dimmer.OnClick -= _onDimmerClick;
        _settingsDimmer = null;
        dimmer.Hide();
    }

    private void DimmerOnClick() => _settingsButton?.CloseSettingsMenu();

    private void ShowGold() => _view.SetGold(_wallet?.GoldBalance ?? 0);
}
