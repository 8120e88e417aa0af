using System.Globalization;
using System.Numerics;
using Host.Container;
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Unbuilt;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's presenter: once the level has loaded it announces itself to the board presenter, then shows
/// the goals, the moves and the gold, answers where they are for the flights to the HUD, hands the character's mood,
/// cube counts and difficulty to its mood presenter, shows the level's end and takes the player back to the menu. The
/// specials' counters it keeps as the last value given.
/// </summary>
public sealed partial class UiSwitcherScreenPresenter : UiElementPresenter, IStartable, IAsyncStartable, IUiSwitcherScreenPresenter, IDisposable
{
    public const string LEVEL_TEXT = "Level {0}";

    /// <summary>How far in front of the board's camera a flight to the HUD ends.</summary>
    public const float HUD_DISTANCE = 5f;

    private readonly IUiSwitcherScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly SwitcherUiEvents _switcherUiEvents;
    private readonly UiPositionConverter _positionConverter;
    private readonly IPlayerWalletService? _wallet;
    private readonly IUiService? _uiService;
    private readonly List<SwitcherLevelObjectiveType> _objectiveTypes = new();
    private readonly List<UiSwitcherObjective> _uiObjectives = new();
    private readonly IUiSwitcherObjectiveSpriteMap _spriteMap;
    private readonly PimbletFacialPresenter _pimbletFacialPresenter;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly LevelEvents _levelEvents;
    private readonly IDynamicLuckService _dynamicLuckService;
    private readonly Action _onPanelPrimary;
    private readonly Action _onPanelSecondary;
    private readonly Action _onSkipTapped;
    private int _rewardGold;

    public UiSwitcherScreenPresenter(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        ISwitcherStartupSynchronizer startupSynchronizer, SwitcherUiEvents switcherUiEvents, UiPositionConverter positionConverter,
        IUiSwitcherObjectiveSpriteMap spriteMap, PimbletFacialPresenter pimbletFacialPresenter, SharedUiEvents sharedUiEvents, LevelEvents levelEvents,
        IDynamicLuckService dynamicLuckService, IPlayerWalletService? wallet = null, IUiService? uiService = null)
    {
        _uiService = uiService;
        _pimbletFacialPresenter = pimbletFacialPresenter;
        _sharedUiEvents = sharedUiEvents;
        _levelEvents = levelEvents;
        _dynamicLuckService = dynamicLuckService;
        _onPanelPrimary = OnPanelPrimary;
        _onPanelSecondary = GiveUp;
        _onSkipTapped = SkipWinRewards;
        _view = view;
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _startupSynchronizer = startupSynchronizer;
        _switcherUiEvents = switcherUiEvents;
        _positionConverter = positionConverter;
        _spriteMap = spriteMap;
        _wallet = wallet;
        view.MenuButtonClicked += OnMenuButtonClicked;
        SubscribeLevelEnd();
    }

    public bool IsInitialized { get; private set; }

    public int MovesLeft { get; private set; }

    public PimbletFacialData PimbletFacialData { get; private set; }

    public SwitcherLevelDifficulty Difficulty { get; private set; }

    public int CubeStartAmount { get; private set; }

    public int RemainingObjectiveAmount { get; private set; }

    public int SpecialsCombined { get; private set; }

    public int SpecialsCreated { get; private set; }

    public bool CurrenciesShown { get; private set; } = true;

    public bool WinCelebrationShown { get; private set; }

    /// <summary>The goals as shown, in their order.</summary>
    public IReadOnlyList<UiSwitcherObjective> Objectives => _uiObjectives;

    public void Start() =>
        _view.Initialize(string.Format(CultureInfo.InvariantCulture, LEVEL_TEXT, _selectedLevelService.SelectedLevel));

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await _startupSynchronizer.WaitForLevelLoaded(cancellationToken);
        _switcherUiEvents.OnSwitcherUiCreated?.Invoke(this);
    }

    public void Dispose()
    {
        _view.MenuButtonClicked -= OnMenuButtonClicked;
        UnsubscribeLevelEnd();
    }

    public override void OnAfterTransitionIn()
    {
    }

    public void Initialize()
    {
        IsInitialized = true;
        _rewardGold = 0;
        ShowGold();
    }

    public void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, bool animate)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        _objectiveTypes.Clear();
        _uiObjectives.Clear();
        foreach (var objective in objectives)
        {
            _objectiveTypes.Add(objective.ObjectiveType);
            _uiObjectives.Add(new UiSwitcherObjective(_spriteMap.Get(objective.ObjectiveType).Sprite, objective.Amount));
        }
        _view.SetObjectives(_uiObjectives);
        for (var i = 0; i < _uiObjectives.Count; i++)
        {
            _view.SetObjectiveAmount(i, _uiObjectives[i].Amount, _uiObjectives[i].Amount <= 0);
        }
    }

    public void UpdateObjective(SwitcherLevelObjective objective, bool animate)
    {
        ArgumentNullException.ThrowIfNull(objective);
        var index = IndexOf(objective.ObjectiveType);
        if (index < 0)
        {
            return;
        }
        _uiObjectives[index] = _uiObjectives[index] with { Amount = objective.Amount };
        _view.SetObjectiveAmount(index, objective.Amount, false);
    }

    public void SetObjectiveFinished(SwitcherLevelObjective objective)
    {
        ArgumentNullException.ThrowIfNull(objective);
        var index = IndexOf(objective.ObjectiveType);
        if (index >= 0)
        {
            _uiObjectives[index] = _uiObjectives[index] with { Amount = 0 };
            _view.SetObjectiveAmount(index, 0, true);
        }
    }

    public void UpdateMovesCount(int movesLeft, int previousMovesLeft)
    {
        MovesLeft = movesLeft;
        _view.SetMoves(movesLeft);
    }

    public Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType, bool withOffset)
    {
        var index = IndexOf(objectiveType);
        var point = _view.GetObjectiveScreenPoint(Math.Max(index, 0));
        return _positionConverter.UiPosToWorldPos(new Vector3(point, 0f), true, HUD_DISTANCE);
    }

    public Vector3 GetGoldPosition() => _positionConverter.UiPosToWorldPos(new Vector3(_view.GetGoldScreenPoint(), 0f), true, HUD_DISTANCE);

    /// <summary>A screen point (pixels, y up), as the board's UI converter takes it.</summary>
    public Vector3 GetMovesLeftPosition() => new(_view.GetMovesScreenPoint(), 0f);

    public void ShowCurrencies(bool show) => CurrenciesShown = show;

    public void ShowWinCelebration()
    {
        WinCelebrationShown = true;
        OnWinSequenceStarted();
    }

    public void SetDifficulty(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
        _pimbletFacialPresenter.SetLevelDifficulty(difficulty);
    }

    public void AddRewardCurrency(CurrencyType currencyType, int amount)
    {
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold += amount;
            ShowGold();
        }
    }

    public void SetRewardCurrency(CurrencyType currencyType, int amount)
    {
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold = amount;
            ShowGold();
        }
    }

    public void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles)
    {
    }

    public void OnSpecialsCombined(Point cell) => SpecialsCombined++;

    public void OnSpecialCreated(SwitcherElementType elementType, Point cell) => SpecialsCreated++;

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

    private int IndexOf(SwitcherLevelObjectiveType type)
    {
        var index = _objectiveTypes.IndexOf(type);
        if (index < 0 && type is >= SwitcherLevelObjectiveType.Element5Red and <= SwitcherLevelObjectiveType.Element5Orange)
        {
            // A coloured brick of a level that asks for several colours counts into their merged goal.
            index = _objectiveTypes.IndexOf(SwitcherLevelObjectiveType.Element5);
        }
        return index;
    }

    private void ShowGold() => _view.SetGold((_wallet?.GoldBalance ?? 0) + _rewardGold);

    // Not awaited: a second press while the menu is queued is dropped by the state machine.
    private void OnMenuButtonClicked() => LeaveByMenu();
}
