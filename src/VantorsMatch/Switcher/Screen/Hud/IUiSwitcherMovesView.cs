using System.Numerics;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The moves left in the board's top bar.</summary>
public interface IUiSwitcherMovesView
{
    void SetMoves(int moves);

    /// <summary>Writes the empty text.</summary>
    void Hide();

    /// <summary>The point (the UI's world) that moves turned into specials fly from.</summary>
    Vector3 GetMovesTextWorldPosition();
}
