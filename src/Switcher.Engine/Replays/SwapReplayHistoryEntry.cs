using System.Runtime.Serialization;
using SharedModel.Grid;

namespace Switcher.Engine.Replays;

/// <summary>A recorded swipe.</summary>
public sealed class SwapReplayHistoryEntry : IReplayHistoryEntry
{
    public SwapReplayHistoryEntry(int tick, Point from, Point to)
    {
        Tick = tick;
        From = from;
        To = to;
    }

    [DataMember(Name = nameof(Tick), Order = 0)]
    public int Tick { get; }

    /// <summary>The cell the swipe went to.</summary>
    [DataMember(Name = nameof(To), Order = 1)]
    public Point To { get; }

    /// <summary>The cell the swipe started from (the dragged tile).</summary>
    [DataMember(Name = nameof(From), Order = 2)]
    public Point From { get; }
}
