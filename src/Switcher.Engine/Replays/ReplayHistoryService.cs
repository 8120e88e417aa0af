/*
 * Turns each queued swap or click into an entry stamped with the caller's tick, appends it to the
 * current record, then passes the queued input itself to the writer. Record and writer are
 * independent: either may be absent and the other still receives the input.
 */
using Switcher.Engine.Input;

namespace Switcher.Engine.Replays;

/// <summary>Records the inputs of the running game into its replay record and hands each to the writer.</summary>
public sealed class ReplayHistoryService
{
    private readonly IReplayWriter? _replayWriter;
    private ReplayData? _replayData;

    public ReplayHistoryService(IReplayWriter? replayWriter)
    {
        _replayWriter = replayWriter;
    }

    /// <summary>
    /// Inputs added before this call reach only the writer; they are not put into the record
    /// afterwards.
    /// </summary>
    public void SetReplayData(ReplayData replayData)
    {
        _replayData = replayData;
        _replayWriter?.AddReplayData(replayData);
    }

    public ReplayData? GetReplayData() => _replayData;

    public void AddSwapEntry(int currentTick, QueuedSwap queuedSwap)
    {
        _replayData?.AddEntry(new SwapReplayHistoryEntry(currentTick, queuedSwap.coordFrom, queuedSwap.coordTo));
        _replayWriter?.AddSwapEntry(currentTick, queuedSwap);
    }

    public void AddClickEntry(int currentTick, QueuedClick queuedClick)
    {
        _replayData?.AddEntry(new ClickHistoryEntry(currentTick, queuedClick.Coord, queuedClick.BoosterActivated, queuedClick.BoosterToolType));
        _replayWriter?.AddClickEntry(currentTick, queuedClick);
    }
}
