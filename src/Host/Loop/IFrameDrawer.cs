namespace Host.Loop;

/// <summary>Draws at the end of a frame, after every callback and task continuation; the headless host never draws.</summary>
public interface IFrameDrawer
{
    /// <summary>Lower orders draw first.</summary>
    int DrawOrder { get; }

    void Draw(HostTime time);
}
