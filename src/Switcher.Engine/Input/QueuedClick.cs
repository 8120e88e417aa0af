using SharedModel.Grid;
using SharedModel.Switcher;

namespace Switcher.Engine.Input;

/// <summary>A queued tap, plain or with a booster tool.</summary>
public struct QueuedClick
{
    public QueuedClick(bool boosterActivated, BoosterType boosterToolType, Point coord)
    {
        BoosterActivated = boosterActivated;
        BoosterToolType = boosterToolType;
        Coord = coord;
    }

    public bool BoosterActivated { get; set; }

    /// <summary>None for a plain tap.</summary>
    public BoosterType BoosterToolType { get; set; }

    public Point Coord { get; set; }
}
