/*
 * Names the way an element moves, not the side it waits on.
 */
namespace VantorsMatch.Ui.Framework.TransitionController;

public enum UiTransitionDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
