namespace Switcher.Engine.Replays;

/// <summary>
/// Plays a replay record back: at the start of each input step it queues the record's inputs stamped with that
/// step's tick, so each is applied in the very tick it was applied in when recorded. Playing back is not a change
/// of its own, so it neither holds off a settle nor moves the board's clock.
/// </summary>
public sealed class ReplaySystem : BaseSystem, IReplayInputSource
{
    private readonly SwapReplayHistoryEntryApplier _swapReplayHistoryEntryApplier;
    private readonly ClickReplayHistoryEntryApplier _clickReplayHistoryEntryApplier;
    private ReplayData? _replayData;

    public ReplaySystem(
        Board board,
        SwapReplayHistoryEntryApplier swapReplayHistoryEntryApplier,
        ClickReplayHistoryEntryApplier clickReplayHistoryEntryApplier)
        : base(board)
    {
        _swapReplayHistoryEntryApplier = swapReplayHistoryEntryApplier;
        _clickReplayHistoryEntryApplier = clickReplayHistoryEntryApplier;
        _swapReplayHistoryEntryApplier.InputQueueSystem.SetReplayInputSource(this);
        if (!ReferenceEquals(_clickReplayHistoryEntryApplier.InputQueueSystem, _swapReplayHistoryEntryApplier.InputQueueSystem))
        {
            _clickReplayHistoryEntryApplier.InputQueueSystem.SetReplayInputSource(this);
        }
    }

    internal ReplayData? ReplayData => _replayData;

    internal SwapReplayHistoryEntryApplier SwapApplier => _swapReplayHistoryEntryApplier;

    internal ClickReplayHistoryEntryApplier ClickApplier => _clickReplayHistoryEntryApplier;

    public void LoadReplay(ReplayData replayData) => _replayData = replayData;

    void IReplayInputSource.QueueInputsOfTick(int inputTick)
    {
        var history = _replayData?.SwapHistory;
        if (history is null)
        {
            return;
        }

        // Only the entries present now: a run that records into the record it plays must not replay its own new entries.
        int count = history.Count;
        for (int i = 0; i < count; i++)
        {
            switch (history[i])
            {
                case SwapReplayHistoryEntry swap when swap.Tick == inputTick:
                    _swapReplayHistoryEntryApplier.Apply(swap);
                    break;
                case ClickHistoryEntry click when click.Tick == inputTick:
                    _clickReplayHistoryEntryApplier.Apply(click);
                    break;
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Detach(_swapReplayHistoryEntryApplier.InputQueueSystem);
            Detach(_clickReplayHistoryEntryApplier.InputQueueSystem);
        }
    }

    private void Detach(Input.InputQueueSystem inputQueueSystem)
    {
        if (inputQueueSystem.HasReplayInputSource(this))
        {
            inputQueueSystem.SetReplayInputSource(null);
        }
    }
}
