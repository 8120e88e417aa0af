/*
 * Queues a recorded swipe again from its start cell to its target; the entry's Tick is not read
 * here, so ReplaySystem has to choose the moment.
 */
using Switcher.Engine.Input;

namespace Switcher.Engine.Replays;

/// <summary>Plays a recorded swipe back into the board's input queue.</summary>
public sealed class SwapReplayHistoryEntryApplier
{
    private readonly InputQueueSystem _inputQueueSystem;

    public SwapReplayHistoryEntryApplier(InputQueueSystem inputQueueSystem)
    {
        _inputQueueSystem = inputQueueSystem;
    }

    internal InputQueueSystem InputQueueSystem => _inputQueueSystem;

    public void Apply(SwapReplayHistoryEntry entry) => _inputQueueSystem.QueueInputSwap(entry.From, entry.To);
}
