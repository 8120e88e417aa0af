/*
 * Checks that PreGameData keeps its boosters apart from the caller's list, and how it prints
 * itself.
 */
using SharedModel.Switcher;
using Switcher.Engine.Boosters;

namespace Switcher.Engine.Tests.Boosters;

public class PreGameDataTests
{
    [Fact]
    public void KeepsItsOwnCopyOfTheBoostersAndNamesThemWithoutSeparators()
    {
        var boosters = new List<BoosterType> { BoosterType.Bomb, BoosterType.Vantors };
        var data = new PreGameData(4, 2, boosters);
        // Emptying the source list would empty data.PreGameBoosters too if the constructor had
        // kept the reference.
        boosters.Clear();

        Assert.Equal(new[] { BoosterType.Bomb, BoosterType.Vantors }, data.PreGameBoosters);
        Assert.Equal("Streak: 4, StreakTier: 2, PreGameBoosters: [BombVantors]", data.ToString());
        Assert.Equal("Streak: 0, StreakTier: 0, PreGameBoosters: []", PreGameData.NONE.ToString());
    }
}
