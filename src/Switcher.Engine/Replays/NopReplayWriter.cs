using Switcher.Engine.Input;

namespace Switcher.Engine.Replays;

/// <summary>The writer that discards everything, for games whose replay log is switched off.</summary>
public sealed class NopReplayWriter : IReplayWriter
{
    public void AddSwapEntry(int tick, QueuedSwap queuedSwap)
    {
    }

    public void AddClickEntry(int tick, QueuedClick queuedClick)
    {
    }

    public void AddReplayData(ReplayData replayData)
    {
    }
}
