using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiHubScreenView : IUiElementView
{
    event Action? PreviousWorldClicked;

    event Action? NextWorldClicked;

    event Action? PlayClicked;

    /// <summary>Makes the buttons raise their events.</summary>
    void Initialize();

    void SetWorldName(string name);

    /// <summary>The arrows to the other worlds, shown while the player has more than one.</summary>
    void SetTravelVisible(bool visible);

    void SetPlayVisible(bool visible);
}
