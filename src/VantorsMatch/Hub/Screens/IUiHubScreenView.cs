using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiHubScreenView : IUiElementView
{
    event Action? PreviousWorldClicked;

    event Action? NextWorldClicked;

    event Action? PlayClicked;

    /// <summary>The build button outside build mode, the back button inside it.</summary>
    event Action? BuildClicked;

    /// <summary>Makes the buttons raise their events.</summary>
    void Initialize();

    void SetWorldName(string name);

    /// <summary>The arrows to the other worlds, shown while the player has more than one.</summary>
    void SetTravelVisible(bool visible);

    void SetPlayVisible(bool visible);

    /// <summary>Build mode swaps the build button for a back button and hides the rest.</summary>
    void SetBuildMode(bool active);

    void SetBuildButtonVisible(bool visible);
}
