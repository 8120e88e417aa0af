using Host.Loop;

namespace Host.Tests.Loop;

/// <summary>Without a display to reach, the window's opening is refused with its reason instead of the window library's crash.</summary>
public class WindowDisplayTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":987654", null, "the display \":987654\" (DISPLAY) cannot be reached")]
    [InlineData(null, "wayland-0", null)]
    public void A_display_that_is_not_set_or_cannot_be_reached_is_named(string? x11, string? wayland, string? reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var missing = WindowDisplay.Missing(x11, wayland);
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
