namespace Switcher.Engine.Replays;

/// <summary>One recorded input, stamped with the board tick at which it was queued.</summary>
public interface IReplayHistoryEntry
{
    int Tick { get; }
}
