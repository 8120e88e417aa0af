using System.Numerics;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

public interface IUiSwitcherScreenView : IUiElementView
{
    event Action? MenuButtonClicked;

    /// <summary>The level-end card and the win sequence's tap catcher; none on a view without them.</summary>
    UiSwitcherLevelEndPanel? LevelEndPanel { get; }

    /// <summary>Shows the level's name and makes the menu button raise <see cref="MenuButtonClicked"/>.</summary>
    void Initialize(string levelText);

    /// <summary>Shows the goals in their order (as many as the screen has room for); the counts follow with <see cref="SetObjectiveAmount"/>.</summary>
    void SetObjectives(IReadOnlyList<UiSwitcherObjective> objectives);

    /// <summary>A finished goal shows a tick in place of its count.</summary>
    void SetObjectiveAmount(int index, int amount, bool finished);

    void SetMoves(int movesLeft);

    void SetGold(int gold);

    /// <summary>The screen point (pixels, y up) of the goal's picture, of the moves counter and of the gold.</summary>
    Vector2 GetObjectiveScreenPoint(int index);

    Vector2 GetMovesScreenPoint();

    Vector2 GetGoldScreenPoint();
}
