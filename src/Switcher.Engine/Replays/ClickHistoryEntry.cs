using System.Runtime.Serialization;
using SharedModel.Grid;
using SharedModel.Switcher;

namespace Switcher.Engine.Replays;

/// <summary>A recorded tap, plain or with a booster tool.</summary>
public sealed class ClickHistoryEntry : IReplayHistoryEntry
{
    public ClickHistoryEntry(int currentTick, Point clickCoord, bool boosterActivated, BoosterType boosterToolType)
    {
        Tick = currentTick;
        ClickCoord = clickCoord;
        BoosterActivated = boosterActivated;
        BoosterToolType = boosterToolType;
    }

    [DataMember(Name = nameof(Tick), Order = 0)]
    public int Tick { get; set; }

    [DataMember(Name = nameof(ClickCoord), Order = 1)]
    public Point ClickCoord { get; set; }

    /// <summary>True for a tap with an in-level booster tool, false for a tap on a special.</summary>
    [DataMember(Name = nameof(BoosterActivated), Order = 2)]
    public bool BoosterActivated { get; set; }

    /// <summary>None for a plain tap.</summary>
    [DataMember(Name = nameof(BoosterToolType), Order = 3)]
    public BoosterType BoosterToolType { get; set; }
}
