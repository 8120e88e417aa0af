using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

public interface IUiSwitcherScreenView : IUiElementView
{
    event Action? MenuButtonClicked;

    /// <summary>Shows the level's name and makes the menu button raise <see cref="MenuButtonClicked"/>.</summary>
    void Initialize(string levelText);
}
