/*
 * Checks that the data folder lies under the XDG data home when that is an absolute path, and
 * under .local/share in the home folder when it is null, empty or relative.
 */
using Host.Loop;

namespace Host.Tests.Loop;

public class ApplicationInfoTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ana", "/data/xdg/VantorsMatch")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/VantorsMatch")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/VantorsMatch")]
    [InlineData("relative/dir", "/home/ana", "/home/ana/.local/share/VantorsMatch")]
    public void PersistentDataPathFollowsTheXdgRules(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, ApplicationInfo.PersistentDataPathFor(xdgDataHome, home, "VantorsMatch"));
    }
}
