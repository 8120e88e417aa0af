using SharedModel.Grid;
using SharedModel.Switcher;

namespace Switcher.Engine.Replays;

public sealed class ClickHistoryEntry : IReplayHistoryEntry
{
    public ClickHistoryEntry(int currentTick, Point clickCoord, bool boosterActivated, BoosterType boosterToolType)
    {
        Tick = currentTick;
        ClickCoord = clickCoord;
        BoosterActivated = boosterActivated;
        BoosterToolType = boosterToolType;
    }

    public int Tick { get; set; }

    public Point ClickCoord { get; set; }

    /// <summary>True for a tap with an in-level booster tool, false for a tap on a special.</summary>
    public bool BoosterActivated { get; set; }

    public BoosterType BoosterToolType { get; set; }
}
