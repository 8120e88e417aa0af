/*
 * Keeps the goals and the state of the top bar. The presenter writes both and listens for state
 * changes; changing the items or an amount raises no event, so the presenter must pass those to
 * the view itself.
 */
namespace VantorsMatch.Switcher.Screen.Hud;

public sealed class UiSwitcherTopBarModel : IUiSwitcherTopBarModel
{
    public const string UPDATE_NOT_FOUND = "UpdateGoalAmount id not found";
    public const string GET_NOT_FOUND = "GetGoalViewItem id not found";

    private List<UiSwitcherSingleItemModel> _items = new();
    private UiSwitcherGoalViewState _state;

    public event Action<UiSwitcherGoalViewState>? GoalViewStateChanged;

    public UiSwitcherGoalViewState GoalViewState
    {
        get => _state;
        set
        {
            // Setting the same state again is silent, so handlers run only on a real change.
            if (_state == value)
            {
                return;
            }
            // Stored before the event, so a handler that reads the property sees the new state.
            _state = value;
            GoalViewStateChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy; null is refused.
    /// </summary>
    public void SetGoalViewItems(List<UiSwitcherSingleItemModel> items) => _items = items ?? throw new ArgumentNullException(nameof(items));

    public IReadOnlyList<UiSwitcherSingleItemModel> GetGoalViewItems() => _items;

    public UiSwitcherSingleItemModel GetGoalViewItem(string id) => Find(id) ?? throw new KeyNotFoundException(GET_NOT_FOUND);

    public UiSwitcherSingleItemModel UpdateGoalAmount(string id, int amount)
    {
        // Changes the stored item in place, so the list already handed out shows the new amount
        // too.
        var item = Find(id) ?? throw new KeyNotFoundException(UPDATE_NOT_FOUND);
        item.Amount = amount;
        return item;
    }

    private UiSwitcherSingleItemModel? Find(string id)
    {
        foreach (var item in _items)
        {
            if (string.Equals(item.Id, id, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }
}
