namespace Host.Input;

/// <summary>Where a finger is in its life: it touched this frame, moved, stayed, lifted this frame, or was taken away.</summary>
public enum PointerPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
