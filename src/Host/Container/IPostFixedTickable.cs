namespace Host.Container;

/// <summary>Entry point: Runs after every fixed step, once all fixed ticks and fixed updates of it have run.</summary>
public interface IPostFixedTickable
{
    void PostFixedTick();
}
