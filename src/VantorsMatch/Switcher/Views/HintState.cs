/*
 * Selects whether HintView.Update idles, waits, or animates with or without timeout.
 */
namespace VantorsMatch.Switcher.Views;

public enum HintState
{
    Inactive = 0,
    WaitingToShow = 1,
    Showing = 2,
    ShowingRepeat = 3,
}
