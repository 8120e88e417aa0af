using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Menu;

public interface IUiMenuScreenView : IUiElementView
{
    event Action? PlayButtonClicked;

    /// <summary>Makes the play button raise <see cref="PlayButtonClicked"/>.</summary>
    void Initialize();
}
