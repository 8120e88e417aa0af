namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The board top bar's goals and display state.</summary>
public interface IUiSwitcherTopBarModel
{
    /// <summary>Setting a different state raises <see cref="GoalViewStateChanged"/>; setting the same one raises nothing.</summary>
    UiSwitcherGoalViewState GoalViewState { get; set; }

    event Action<UiSwitcherGoalViewState>? GoalViewStateChanged;

    /// <summary>Keeps the list given (not a copy).</summary>
    void SetGoalViewItems(List<UiSwitcherSingleItemModel> items);

    IReadOnlyList<UiSwitcherSingleItemModel> GetGoalViewItems();

    /// <summary>The first item with the id; throws <see cref="KeyNotFoundException"/> without one.</summary>
    UiSwitcherSingleItemModel GetGoalViewItem(string id);

    /// <summary>Stores the amount in the first item with the id and returns it; throws <see cref="KeyNotFoundException"/> without one.</summary>
    UiSwitcherSingleItemModel UpdateGoalAmount(string id, int amount);
}
