namespace Switcher.Engine.Replays;

/// <summary>
/// One recorded input, stamped with the input step of the level's tick that first took it up (see
/// InputQueueSystem.InputTick). A record stores each with its kind's type name and reads it back only as one of the
/// kinds the record lists.
/// </summary>
public interface IReplayHistoryEntry
{
    int Tick { get; }
}
