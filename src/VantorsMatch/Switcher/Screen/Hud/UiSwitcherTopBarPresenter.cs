/*
 * Connects the level's objectives to the goals panel, the moves counter and the tutorial overlay.
 * SetObjectives turns objectives into items, stores them in the model and shows them; later
 * updates find their item by an id that is the objective type's name. State changes go through the
 * model, whose event comes back to OnGoalViewStateChanged, which updates the view. The constructor
 * subscribes to the model and the view, and Dispose must run to release both.
 */
using System.Numerics;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Tutorials;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The board top bar: builds the goal slots from the level's objectives, keeps their amounts in the model, switches
/// between goals and the gold won, and introduces a goal's element when the player taps it.
/// </summary>
public sealed class UiSwitcherTopBarPresenter : IUiSwitcherTopBarPresenter, IInitializable, IDisposable
{
    public const string UNMAPPED_WARNING = "Could not map SwitcherLevelObjectiveType to SwitcherElementType using elementId ";

    private readonly IUiSwitcherGoalView _goalView;
    private readonly IUiSwitcherTopBarModel _model;
    private readonly IUiSwitcherMovesView _movesView;
    private readonly IUiSwitcherObjectiveSpriteMap _spriteMap;
    private readonly ISwitcherTutorialUtils _tutorialUtils;
    private readonly ILogger _logger;
    /// <summary>
    /// The first sprite seen for each goal id. It is not cleared between levels, so an id keeps its
    /// picture for the presenter's lifetime.
    /// </summary>
    private readonly Dictionary<string, string> _iconLookup = new(StringComparer.Ordinal);
    private readonly string[] _typeNames;

    public UiSwitcherTopBarPresenter(IUiSwitcherGoalView goalView, IUiSwitcherTopBarModel model, IUiSwitcherMovesView movesView,
        IUiSwitcherObjectiveSpriteMap switcherObjectiveSpriteMap, ILoggerFactory loggerFactory, ISwitcherTutorialUtils switcherTutorialUtils)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _goalView = goalView ?? throw new ArgumentNullException(nameof(goalView));
        _model = model ?? throw new ArgumentNullException(nameof(model));
        _movesView = movesView ?? throw new ArgumentNullException(nameof(movesView));
        _spriteMap = switcherObjectiveSpriteMap ?? throw new ArgumentNullException(nameof(switcherObjectiveSpriteMap));
        _tutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));
        _logger = loggerFactory.Create<UiSwitcherTopBarPresenter>();
        // The goal ids are the objective types' names; updates come every move, so the names are made once.
        _typeNames = new string[(int)SwitcherLevelObjectiveType.Undefined + 1];
        foreach (var type in Enum.GetValues<SwitcherLevelObjectiveType>())
        {
            // The enum's value is the index, so the array's size relies on Undefined being the
            // highest value; a type numbered above it would throw here.
            _typeNames[(int)type] = type.ToString();
        }
        _model.GoalViewStateChanged += OnGoalViewStateChanged;
        _goalView.TutorialClickedEvent += OnTutorialClicked;
    }

    public void Initialize()
    {
        _goalView.Hide();
        _movesView.Hide();
        // The model raises its event only on a change, so the starting state has to be pushed to
        // the view by hand.
        _goalView.SetState(_model.GoalViewState);
    }

    public void Dispose()
    {
        _model.GoalViewStateChanged -= OnGoalViewStateChanged;
        _goalView.TutorialClickedEvent -= OnTutorialClicked;
    }

    public void ShowGoal() => _model.GoalViewState = UiSwitcherGoalViewState.Goal;

    public void ShowReward()
    {
        // Any introduction still open is taken down first, so that neither the dim nor the blocker
        // covers the reward.
        _tutorialUtils.HideDim();
        _tutorialUtils.HideBlockerIntroduction();
        _model.GoalViewState = UiSwitcherGoalViewState.Reward;
    }

    public void UpdateMoves(int current) => _movesView.SetMoves(current);

    public void SetObjectives(IReadOnlyList<SwitcherLevelObjective> levelObjectives)
    {
        ArgumentNullException.ThrowIfNull(levelObjectives);
        var items = new List<UiSwitcherSingleItemModel>(levelObjectives.Count);
        foreach (var objective in levelObjectives)
        {
            var settings = _spriteMap.Get(objective.ObjectiveType);
            // The id comes from the map's entry, not from the objective itself, so it follows the
            // type that the map answers with. GoalId must arrive at the same name for later
            // updates to find the slot.
            var id = NameOf(settings.ObjectiveType);
            if (!_iconLookup.TryGetValue(id, out var sprite))
            {
                sprite = settings.Sprite;
                _iconLookup[id] = sprite;
            }
            items.Add(new UiSwitcherSingleItemModel
            {
                Id = id, Amount = objective.Amount, Sprite = sprite, Delay = settings.Delay, IsFinished = objective.Amount == 0,
            });
        }
        // The items must be in the model before the state changes, because the handler for Goal
        // reads them from there at once.
        _model.SetGoalViewItems(items);
        _model.GoalViewState = UiSwitcherGoalViewState.Goal;
        // Needed when the state was already Goal: the setter then raises nothing, and without this
        // call the old goals would stay on screen.
        _goalView.SetItems(_model.GetGoalViewItems());
    }

    /// <summary>
    /// Updates the model first and then the slot. An unknown goal is logged and doesn't stop the
    /// game's move; a fifth goal, for which the view has no slot, still gets its amount in the
    /// model before the error is logged.
    /// </summary>
    public void UpdateObjective(SwitcherLevelObjective levelObjective, bool animate)
    {
        ArgumentNullException.ThrowIfNull(levelObjective);
        try
        {
            var item = _model.UpdateGoalAmount(GoalId(levelObjective.ObjectiveType), levelObjective.Amount);
            if (!_goalView.UpdateAmount(item.Id, item.Amount, animate))
            {
                throw new KeyNotFoundException(UiSwitcherTopBarModel.UPDATE_NOT_FOUND);
            }
        }
        catch (KeyNotFoundException exception)
        {
            _logger.Exception(exception);
        }
    }

    public void SetFinished(SwitcherLevelObjective levelObjective)
    {
        ArgumentNullException.ThrowIfNull(levelObjective);
        try
        {
            var item = _model.GetGoalViewItem(GoalId(levelObjective.ObjectiveType));
            // Recorded in the model as well as shown; a goal that the model doesn't know throws
            // before either happens and is only logged.
            item.IsFinished = true;
            _goalView.SetFinished(item.Id, true);
        }
        catch (KeyNotFoundException exception)
        {
            _logger.Exception(exception);
        }
    }

    public Vector3 GetGoldWorldPosition() => _goalView.GetGoldWorldPosition();

    public Vector3 GetMovesLeftWorldPosition() => _movesView.GetMovesTextWorldPosition();

    /// <summary>
    /// Gives the zero vector for a goal without a slot, as the view does.
    /// </summary>
    public Vector3 GetGoalWorldPosition(SwitcherLevelObjectiveType objectiveType) => _goalView.GetAnchorWorldPosition(GoalId(objectiveType));

    public void AddCurrencyReward(CurrencyType currencyType, int amount) => _goalView.AddGoldReward(currencyType, amount);

    public void SetCurrencyReward(CurrencyType currencyType, int amount) => _goalView.SetGoldReward(currencyType, amount);

    /// <summary>The board element that a goal's id introduces; false for an id that names none.</summary>
    public static bool TryMapToElement(string elementId, out SwitcherElementType element)
    {
        element = SwitcherElementType.Undefined;
        // TryParse also accepts numbers as text, even ones that no member has, so IsDefined is
        // needed to turn those away. Case matters.
        if (!Enum.TryParse<SwitcherLevelObjectiveType>(elementId, false, out var type) || !Enum.IsDefined(type))
        {
            return false;
        }
        // The listed types have an element of another name, such as Element19, which introduces
        // Element18. The rest are matched by equal name, and a type without a namesake becomes
        // Undefined, so the method returns false.
        element = type switch
        {
            SwitcherLevelObjectiveType.MatchableWhite => SwitcherElementType.Element16,
            SwitcherLevelObjectiveType.Element19 => SwitcherElementType.Element18,
            SwitcherLevelObjectiveType.Element23Void => SwitcherElementType.Element23,
            _ => Enum.TryParse<SwitcherElementType>(type.ToString(), false, out var same) ? same : SwitcherElementType.Undefined,
        };
        return element != SwitcherElementType.Undefined;
    }

    private void OnGoalViewStateChanged(UiSwitcherGoalViewState state)
    {
        // The labels and counter change first, then the slots. Reward passes an empty list, which
        // hides every slot; None leaves the slots as they are.
        _goalView.SetState(state);
        switch (state)
        {
            case UiSwitcherGoalViewState.None:
                break;
            case UiSwitcherGoalViewState.Reward:
                _goalView.SetItems(Array.Empty<UiSwitcherSingleItemModel>());
                break;
            case UiSwitcherGoalViewState.Goal:
                _goalView.SetItems(_model.GetGoalViewItems());
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>
    /// The event can't await, so the introduction is started and left to run by itself.
    /// </summary>
    private void OnTutorialClicked(string elementId) => IntroduceAsync(elementId).Forget();

    private async Task IntroduceAsync(string elementId)
    {
        // Checked before anything is dimmed, so an id without an element leaves the board
        // untouched and only logs a warning.
        if (!TryMapToElement(elementId, out var element))
        {
            _logger.Warn(UNMAPPED_WARNING + elementId);
            return;
        }
        // The dim goes up before the introduction and comes down only after the player's click;
        // the two hide calls undo it in reverse order.
        _tutorialUtils.DimAndCutoutCoords();
        await _tutorialUtils.IntroduceTutorialElement(element, CancellationToken.None, true);
        await _tutorialUtils.WaitForClick(true, CancellationToken.None);
        _tutorialUtils.HideBlockerIntroduction();
        _tutorialUtils.HideDim();
    }

    // A coloured brick of a level that asks for bricks of several colours counts into their merged goal.
    private string GoalId(SwitcherLevelObjectiveType type)
    {
        var id = NameOf(type);
        // A colour's own goal wins. Element5Red stays Element5Red if the model has that item, else
        // it becomes Element5. The range test relies on the colours lying next to each other in
        // the enum, from Red to Orange.
        if (type is >= SwitcherLevelObjectiveType.Element5Red and <= SwitcherLevelObjectiveType.Element5Orange && !HasItem(id))
        {
            return NameOf(SwitcherLevelObjectiveType.Element5);
        }
        return id;
    }

    /// <summary>
    /// Asks the model, not the view, so the answer is right as soon as the items are stored and
    /// covers goals beyond the four slots.
    /// </summary>
    private bool HasItem(string id)
    {
        foreach (var item in _model.GetGoalViewItems())
        {
            if (string.Equals(item.Id, id, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The cast keeps negative and too large values out of the array; those, and gaps in the enum's
    /// numbering, are formatted on each call.
    /// </summary>
    private string NameOf(SwitcherLevelObjectiveType type) =>
        (uint)type < (uint)_typeNames.Length && _typeNames[(int)type] is { } name ? name : type.ToString();
}
