namespace Host.Container;

/// <summary>Entry point: Runs once at the start of the first frame after its scope was built.</summary>
public interface IStartable
{
    void Start();
}
