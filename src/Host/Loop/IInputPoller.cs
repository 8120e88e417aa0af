namespace Host.Loop;

/// <summary>Reads the devices at the very start of a frame, before any frame callback runs.</summary>
public interface IInputPoller
{
    void Poll(HostTime time);
}
