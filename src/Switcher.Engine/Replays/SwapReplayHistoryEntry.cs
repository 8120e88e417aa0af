using SharedModel.Grid;

namespace Switcher.Engine.Replays;

public sealed class SwapReplayHistoryEntry : IReplayHistoryEntry
{
    public SwapReplayHistoryEntry(int tick, Point from, Point to)
    {
        Tick = tick;
        From = from;
        To = to;
    }

    public int Tick { get; }

    public Point To { get; }

    public Point From { get; }
}
