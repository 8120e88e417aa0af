namespace Host.Container;

/// <summary>Entry point: Runs once when its scope has been built, in registration order.</summary>
public interface IInitializable
{
    void Initialize();
}
