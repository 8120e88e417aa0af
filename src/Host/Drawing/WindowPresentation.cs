using Host.Input;
using Host.Loop;

namespace Host.Drawing;

/// <summary>
/// Hooks a desktop loop's presentation to its window: the display follows the window, input comes from its mouse and
/// keyboard, cameras draw through the 3D pipeline and sound goes to the machine's audio device (when it has one).
/// </summary>
public static class WindowPresentation
{
    public static void Attach(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Display.Of(loop).FollowWindow();
        InputSystem.Of(loop).UseWindowDevices();
        RenderPasses.RenderPipeline.Of(loop);
        Audio.AudioSystem.Of(loop).OpenDevice();
    }
}
