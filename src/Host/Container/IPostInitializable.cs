namespace Host.Container;

/// <summary>Entry point: Runs once after every IInitializable of its scope.</summary>
public interface IPostInitializable
{
    void PostInitialize();
}
