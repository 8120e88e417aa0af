using Host.Input;
using Host.Loop;
using Host.Ui;

namespace Host.Drawing;

/// <summary>
/// Hooks a desktop loop's presentation to its window: the display follows the window, input comes from its mouse and
/// keyboard, cameras draw through the 3D pipeline and sound goes to the machine's audio device (when it has one). The
/// UI's face is read and rasterised here, before the first frame, so that no frame waits for it.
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
        _ = UiSystem.Of(loop).DefaultFont;
    }
}
