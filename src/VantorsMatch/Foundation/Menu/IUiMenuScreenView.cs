namespace VantorsMatch.Foundation.Menu;

public interface IUiMenuScreenView
{
    event Action? PlayButtonClicked;

    /// <summary>Makes the play button raise <see cref="PlayButtonClicked"/>.</summary>
    void Initialize();
}
