namespace Switcher.Engine;

/// <summary>
/// An engine system bound to one board. Every system ticks on every tick, so one with nothing to do returns at once.
/// </summary>
public abstract class BaseSystem : IDisposable
{
    protected BaseSystem(Board board)
    {
        Board = board;
    }

    protected Board Board { get; }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Advances this system by one tick: true when it changed anything or is still busy.</summary>
    public virtual bool Tick() => false;

    public virtual void OnLevelLoaded()
    {
    }

    /// <summary>The board has just settled; the phase is the one after this settle's transition.</summary>
    public virtual void OnBoardStable(BoardStablePhase boardStablePhase)
    {
    }

    /// <summary>Releases event subscriptions and resources.</summary>
    protected virtual void Dispose(bool disposing)
    {
    }
}
