namespace Host.Container;

/// <summary>Entry point: Runs every frame, before the component updates.</summary>
public interface ITickable
{
    void Tick();
}
