namespace Host.Container;

/// <summary>Entry point: Runs every fixed step (60 a second of scaled time).</summary>
public interface IFixedTickable
{
    void FixedTick();
}
