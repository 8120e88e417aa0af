using System.Numerics;
using SharedModel.Rewards;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The goal slots of the board's top bar (one slot, or a grid of up to four) and its gold counter.</summary>
public interface IUiSwitcherGoalView
{
    /// <summary>A goal's button was tapped, with the goal's id.</summary>
    event Action<string>? TutorialClickedEvent;

    void Hide();

    /// <summary>The aim point of the first slot with the id (the UI's world); the zero vector without one.</summary>
    Vector3 GetAnchorWorldPosition(string id);

    void SetState(UiSwitcherGoalViewState state);

    void SetItems(IReadOnlyList<UiSwitcherSingleItemModel> items);

    /// <summary>False when no slot has the id.</summary>
    bool UpdateAmount(string id, int amount, bool animate);

    /// <summary>The gold counter's aim point (the UI's world).</summary>
    Vector3 GetGoldWorldPosition();

    /// <summary>Only gold above 0 counts: the counter grows by it, not animated, then punches.</summary>
    void AddGoldReward(CurrencyType currencyType, int amount);

    /// <summary>The counter shows the amount, not animated, whatever the currency.</summary>
    void SetGoldReward(CurrencyType currencyType, int amount);

    /// <summary>False when no slot has the id.</summary>
    bool SetFinished(string id, bool finished);
}
