using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The tutorial steps of the board on top of those over the UI: waits for board and booster events, board cells as
/// overlay positions, the hand from cell to cell, darkness around cells, the one move allowed, the element
/// introduction and the overlay's shuffle button.
/// </summary>
public interface ISwitcherTutorialUtils : ITutorialUtils
{
    /// <summary>Waits until the board takes input (intro over, screen bound), then <paramref name="waitForSecondsAfterwards"/> of game time.</summary>
    Task WaitUntilBoardIsReady(CancellationToken cancellationToken, float waitForSecondsAfterwards);

    /// <summary>Ends at the first frame after the next swap starts; a swap before the call does not count.</summary>
    Task WaitForSwap(CancellationToken cancellationToken);

    /// <summary>Ends at the first frame after the board next comes to rest, in any phase.</summary>
    Task WaitForBoardStable(CancellationToken cancellationToken);

    Task WaitForExplosion(CancellationToken cancellationToken);

    /// <summary>Ends when a booster is selected; a deselection does not end it.</summary>
    Task WaitForBoosterSelection(CancellationToken cancellationToken);

    /// <summary>Ends at the next booster use, free or paid.</summary>
    Task WaitForBoosterUsed(CancellationToken cancellationToken);

    /// <summary>The hand from cell A to cell B; the overlay must be open.</summary>
    void ShowTutorialHand(PointPair coord, TutorialDirection direction);

    /// <summary>Darkens the screen but for the cells (earlier holes dropped); no cells darken the whole board.</summary>
    void DimAndCutoutCoords(params Point[] coords);

    /// <summary>The board takes only this move next: the swap in either order, or a tap on A when A equals B.</summary>
    void ForceMove(PointPair coords, bool showHint, IReadOnlyList<Point>? matchCoords);

    /// <summary>The overlay position of the cell's centre.</summary>
    Vector2 GetViewPositionFromCoord(Point coord);

    void ShowTutorialShuffleButton();

    void HideTutorialShuffleButton();

    Task WaitForTutorialShuffleButtonClicked(CancellationToken cancellationToken);

    /// <summary>Opens the overlay when needed and shows the element's name, description and picture.</summary>
    Task IntroduceTutorialElement(SwitcherElementType elementType, CancellationToken cancellationToken, bool fromTutorialElementClicked);

    /// <summary>Hides the introduction when the overlay is open; nothing otherwise.</summary>
    void HideBlockerIntroduction();
}
