/*
 * Turns a recorded tap back into a call on the input queue; the entry's Tick is not checked here,
 * so ReplaySystem calls Apply only in the matching tick.
 */
using Switcher.Engine.Input;

namespace Switcher.Engine.Replays;

/// <summary>Plays a recorded tap back into the board's input queue.</summary>
public sealed class ClickReplayHistoryEntryApplier
{
    private readonly InputQueueSystem _inputQueueSystem;

    public ClickReplayHistoryEntryApplier(InputQueueSystem inputQueueSystem)
    {
        _inputQueueSystem = inputQueueSystem;
    }

    internal InputQueueSystem InputQueueSystem => _inputQueueSystem;

    public void Apply(ClickHistoryEntry entry)
    {
        // The flag alone decides the route; BoosterToolType is ignored for a plain tap.
        if (entry.BoosterActivated)
        {
            _inputQueueSystem.QueueBoosterToolInputClick(entry.BoosterToolType, entry.ClickCoord);
        }
        else
        {
            _inputQueueSystem.QueueInputClick(entry.ClickCoord);
        }
    }
}
