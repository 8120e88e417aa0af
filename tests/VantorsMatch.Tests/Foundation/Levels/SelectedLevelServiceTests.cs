/*
 * Checks the holder of the selected level: its starting values, and which progression ids count as
 * challenges. The range runs from 9000 to 9008 inclusive, and the cases sit on both borders and at
 * the integer extremes.
 */
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Tests.Foundation.Levels;

public sealed class SelectedLevelServiceTests
{
    [Fact]
    public void AFreshHolderSelectsTheFirstMainLevelWithoutAutoPlay()
    {
        var selected = new SelectedLevelService();

        Assert.Equal((1, 1, false, SelectedLevelType.Standard), (selected.SelectedLevel, selected.SelectedProgression, selected.AutoPlay, selected.SelectedLevelType));
        Assert.False(selected.IsChallengeProgression());
    }

    [Theory]
    [InlineData(9000, true)]
    [InlineData(9004, true)]
    [InlineData(9008, true)]
    [InlineData(8999, false)]
    [InlineData(9009, false)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(int.MaxValue, false)]
    public void OnlyTheNineChallengeProgressionsAreChallenges(int progressionId, bool challenge)
    {
        Assert.Equal(challenge, SelectedLevelService.IsChallengeProgression(progressionId));
        // The instance method must give the same answer for the selected progression as the static
        // one gives for the id.
        Assert.Equal(challenge, new SelectedLevelService { SelectedProgression = progressionId }.IsChallengeProgression());
    }
}
