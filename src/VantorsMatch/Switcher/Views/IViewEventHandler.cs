using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;

namespace VantorsMatch.Switcher.Views;

/// <summary>The board view's input, back to the presenter.</summary>
public interface IViewEventHandler
{
    void OnSwapInput(Point a, Point b);

    void OnClickInput(Point coord);

    void OnClickInput(BoosterType boosterToolActivated, Point coord);

    /// <summary>The hint view wants a move to show.</summary>
    void OnHintRequested();

    /// <summary>The player pressed during the intro.</summary>
    void OnIntroSpedUp();

    /// <summary>Debug tools only; the view never calls it.</summary>
    void OnDebugReplaceTile(Point coord, ExplosionType explosionType);

    /// <summary>Debug tools only; the view never calls it.</summary>
    void OnDebugUnstable(Point coord);
}
