using Host.Loop;
using TestSupport;

namespace Host.Tests.Loop;

/// <summary>
/// Without a display to reach, the window's opening is refused with its reason instead of the window library's crash.
/// With the window tests: the X library, set up for threads only once a window opens, must not be entered by two at once.
/// </summary>
[Collection(WindowCollection.NAME)]
public class WindowDisplayTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set", true)]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY is set", true)]
    [InlineData(":987654", null, "the display \":987654\" (DISPLAY) cannot be reached", false)]
    [InlineData(null, "wayland-0", null, false)]
    public void A_display_that_is_not_set_or_cannot_be_reached_is_named(string? x11, string? wayland, string? reason, bool lasting)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var missing = WindowDisplay.Missing(x11, wayland, out var waitingDoesNotMend);
        Assert.Equal(lasting, waitingDoesNotMend);
        if (reason == null)
        {
            Assert.Null(missing);
        }
        else
        {
            Assert.Contains(reason, missing, StringComparison.Ordinal);
        }
    }
}
