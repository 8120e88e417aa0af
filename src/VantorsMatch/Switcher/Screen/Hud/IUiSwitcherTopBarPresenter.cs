using System.Numerics;
using SharedModel.Rewards;
using VantorsMatch.Economy.Objectives;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The board top bar as the board screen drives it. Positions are in the UI's world.</summary>
public interface IUiSwitcherTopBarPresenter
{
    void ShowGoal();

    /// <summary>Hides any tutorial dimming and element introduction, then shows the gold won in place of the goals.</summary>
    void ShowReward();

    void UpdateMoves(int current);

    void SetObjectives(IReadOnlyList<SwitcherLevelObjective> levelObjectives);

    void UpdateObjective(SwitcherLevelObjective levelObjective, bool animate);

    Vector3 GetGoldWorldPosition();

    Vector3 GetMovesLeftWorldPosition();

    Vector3 GetGoalWorldPosition(SwitcherLevelObjectiveType objectiveType);

    void AddCurrencyReward(CurrencyType currencyType, int amount);

    void SetFinished(SwitcherLevelObjective levelObjective);

    void SetCurrencyReward(CurrencyType currencyType, int amount);
}
