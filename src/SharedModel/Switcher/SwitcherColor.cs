/*
 * Colours count from 0; Uncolored sits below them at -1.
 */
namespace SharedModel.Switcher;

public enum SwitcherColor
{
    Uncolored = -1,
    Red = 0,
    Green = 1,
    Blue = 2,
    White = 3,
    Yellow = 4,
    Orange = 5,
}
