using Switcher.Engine.Input;

namespace Switcher.Engine.Replays;

/// <summary>Receives every recorded input as it is recorded, for a log that outlives the game.</summary>
public interface IReplayWriter
{
    void AddSwapEntry(int tick, QueuedSwap queuedSwap);

    void AddClickEntry(int tick, QueuedClick queuedClick);

    void AddReplayData(ReplayData replayData);
}
