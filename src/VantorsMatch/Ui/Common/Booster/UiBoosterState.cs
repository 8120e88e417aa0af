/*
 * Lists a booster button's states; the button template registers a part for each but None.
 */
namespace VantorsMatch.Ui.Common.Booster;

public enum UiBoosterState
{
    None = 0,
    Locked = 1,
    Empty = 2,
    Available = 3,
    Selected = 4,
    TimeLimited = 5,
}
