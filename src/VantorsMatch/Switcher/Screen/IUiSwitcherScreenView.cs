using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's view: the booster footer, the skip button and the character's tap button, the win celebration,
/// the floating counters over board cells, the level's name and the player's gold.
/// </summary>
public interface IUiSwitcherScreenView : IUiElementView
{
    /// <summary>Raised by the skip button, shown once the win celebration has started.</summary>
    event Action? OnSkipWinRewards;

    /// <summary>Raised by the button over the HUD character.</summary>
    event Action? OnPimbletTap;

    /// <summary>The level-end card; none on a view without one.</summary>
    UiSwitcherLevelEndPanel? LevelEndPanel { get; }

    /// <summary>Shows the level's name, hides the skip button and binds the buttons.</summary>
    void Initialize(string levelText);

    /// <summary>Shows the level's name again (in a language the player has just picked).</summary>
    void SetLevelText(string levelText);

    /// <summary>One booster button per type, in order, under the board.</summary>
    void CreateBoosterButtons(IReadOnlyList<BoosterType> boosterTypes);

    /// <summary>Starts the celebration, shows the skip button and slides the footer away.</summary>
    void ShowWinCelebration();

    /// <summary>Hides the skip button (the rest of the win sequence was skipped).</summary>
    void HideSkipButton();

    void ShowCounter(SwitcherElementType elementType, int amount, Point coord);

    void OnMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord);

    void OnSpecialMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord);

    /// <summary>One counter for a group of destroyed tiles of one type, at its middle tile.</summary>
    void OnTrackedTileDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles);

    /// <summary>The player's gold balance.</summary>
    void SetGold(int gold);
}
