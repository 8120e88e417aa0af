namespace Host.Container;

/// <summary>Entry point: Runs once after every IStartable of its scope.</summary>
public interface IPostStartable
{
    void PostStart();
}
