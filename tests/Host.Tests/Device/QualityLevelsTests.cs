/*
 * Checks that a new QualityLevels starts at its last level and that setting the same level twice
 * raises LevelChanged once, with the old and new index.
 */
using Host.Device;

namespace Host.Tests.Device;

public sealed class QualityLevelsTests
{
    [Fact]
    public void LevelsStartAtTheHighestAndASwitchIsAnnouncedOnce()
    {
        var levels = new QualityLevels();
        var changes = new List<(int, int)>();
        levels.LevelChanged += (from, to) => changes.Add((from, to));

        Assert.Equal(["Low", "Medium", "High"], levels.Names);
        Assert.Equal("High", levels.CurrentName);
        levels.SetLevel(1);
        levels.SetLevel(1);
        Assert.Equal([(2, 1)], changes);
        // Three names give indices 0 to 2, so 3 throws and Current stays 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.SetLevel(3));
        Assert.Equal(1, levels.Current);
        Assert.Equal(GraphicsDevice.UNKNOWN, GraphicsDevice.Name);
    }
}
