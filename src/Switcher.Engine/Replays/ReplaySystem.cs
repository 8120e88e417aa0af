namespace Switcher.Engine.Replays;

/// <summary>Plays a replay record back by queuing its inputs at their recorded ticks; appended after the standard systems.</summary>
public sealed class ReplaySystem : BaseSystem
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
    }

    internal ReplayData? ReplayData => _replayData;

    internal SwapReplayHistoryEntryApplier SwapApplier => _swapReplayHistoryEntryApplier;

    internal ClickReplayHistoryEntryApplier ClickApplier => _clickReplayHistoryEntryApplier;

    public void LoadReplay(ReplayData replayData) => _replayData = replayData;
}
