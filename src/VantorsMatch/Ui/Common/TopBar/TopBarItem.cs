namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>The items of the top bar.</summary>
public enum TopBarItem
{
    Life = 0,
    Gold = 1,
    Scrap = 2,
}
