using Host.Container;
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Root;

/// <summary>
/// Some seconds after a state has entered, the whole managed heap is collected and compacted, and what it no longer
/// uses goes back to the system. Building a scene leaves tens of megabytes of garbage and half-filled segments that the
/// runtime would otherwise keep for the rest of the session. The pause (20-40 ms on a busy machine, on the collector's
/// two threads) waits for the state's own loading frames and first screens (a level loads in the frames after the board
/// has entered): on top of them it made a frame of over 50 ms. The boot is left alone: it is entered while its first
/// pictures must be out.
/// </summary>
public sealed class EnteredStateCollector : IStartable, ITickable, IDisposable
{
    // Five seconds at 60 frames a second.
    internal const int TICKS_BEFORE_COLLECTING = 300;

    private readonly IGameStateService _states;
    private readonly Action _collect;
    private int _ticksLeft;

    public EnteredStateCollector(IGameStateService states)
        : this(states, CollectAndGiveBack)
    {
    }

    internal EnteredStateCollector(IGameStateService states, Action collect)
    {
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(collect);
        _states = states;
        _collect = collect;
    }

    public void Start() => _states.GameStateEntered += OnGameStateEntered;

    public void Tick()
    {
        if (_ticksLeft > 0 && --_ticksLeft == 0)
        {
            _collect();
        }
    }

    public void Dispose() => _states.GameStateEntered -= OnGameStateEntered;

    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId != GameStateId.Boot)
        {
            _ticksLeft = TICKS_BEFORE_COLLECTING;
        }
    }

    private static void CollectAndGiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
