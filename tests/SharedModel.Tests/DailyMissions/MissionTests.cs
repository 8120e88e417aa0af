/*
 * Exercises the daily mission kinds and the MissionProgressData they carry. The tests feed a
 * mission game events, such as destroyed tiles, created specials and won or lost levels, then read
 * its progress. Tile and special events go into a buffer that a won level moves into Current,
 * while level missions and win runs show their change in Current right after the win. Watched
 * attaches a listener that fills _completions, which shows when and how often completion is
 * announced. Two data tables cover the mission types and the comparison of missions.
 */
using SharedModel.DailyMissions;
using SharedModel.Levels;
using SharedModel.Switcher;

namespace SharedModel.Tests.DailyMissions;

public class MissionTests
{
    /// <summary>
    /// Completion events in the order they were raised; the list is new for each test case, since
    /// xUnit creates the class anew.
    /// </summary>
    private readonly List<(int Number, DailyMissionType Type)> _completions = new();

    /// <summary>
    /// Prepares a mission with number 2 and the given progress. The listener is attached after the
    /// progress is set, so _completions holds only what the test itself sets off.
    /// </summary>
    private T Watched<T>(T mission, int current = 0)
        where T : IMission
    {
        mission.MissionNumber = 2;
        mission.ProgressData.SetCurrent(current);
        mission.OnMissionCompleted += (number, type) => _completions.Add((number, type));
        return mission;
    }

    [Fact]
    public void DestroyedTilesOfTheColourCountOnlyOnceTheLevelIsWonAndNeverBeyondTheTarget()
    {
        var mission = Watched(new SwitcherDestroyMatchableMission(30, SwitcherColor.Red), current: 25);

        // With 25 of 30 done, these 10 are buffered whole although 5 would do; the cap applies
        // when the buffer is moved into Current.
        mission.OnTileDestroyed(SwitcherElementType.MatchableRed, 10);
        mission.OnTileDestroyed(SwitcherElementType.MatchableRed, 4); // the buffer already completes it
        mission.OnTileDestroyed(SwitcherElementType.MatchableBlue, 3);
        // A matched tile is a separate event from a destroyed one and adds nothing here.
        mission.OnTileMatched(SwitcherElementType.MatchableRed, 3);
        Assert.Equal((25, 10), (mission.ProgressData.Current, mission.ProgressData.BufferAmount));
        Assert.Empty(_completions);

        mission.OnLevelCompleted(SwitcherLevelDifficulty.Regular);
        // The second win finds an empty buffer and a reached target, so it must not announce
        // completion again.
        mission.OnLevelCompleted(SwitcherLevelDifficulty.Regular);

        // 25 + 10 is 35, capped to 30.
        Assert.Equal((30, 0), (mission.ProgressData.Current, mission.ProgressData.BufferAmount));
        Assert.Equal([(2, DailyMissionType.SwitcherDestroyMatchables)], _completions);
        Assert.True(mission.IsCompleted());
    }

    [Fact]
    public void ALostLevelKeepsItsProgressOutUntilTheBufferIsEmptied()
    {
        var mission = Watched(new SwitcherDestroyMatchableMission(30, SwitcherColor.Red), current: 25);
        mission.OnTileDestroyed(SwitcherElementType.MatchableRed, 10);

        // Losing does not empty the buffer by itself: the 10 stay until ResetBuffer is called, and
        // Current remains 25 throughout.
        mission.OnLevelFailed();
        Assert.Equal((25, 10), (mission.ProgressData.Current, mission.ProgressData.BufferAmount));
        mission.ProgressData.ResetBuffer();

        Assert.Equal((25, 0), (mission.ProgressData.Current, mission.ProgressData.BufferAmount));
        Assert.Empty(_completions);
    }

    /// <summary>
    /// The element must be both matchable and of the mission's colour; the colourless Matchable
    /// does not count either.
    /// </summary>
    [Theory]
    [InlineData(SwitcherElementType.MatchableRed, true)]
    [InlineData(SwitcherElementType.Matchable, false)]
    [InlineData(SwitcherElementType.Element5Red, false)] // red, but not matchable
    [InlineData(SwitcherElementType.MatchableWhite, false)]
    public void DestroyMissionCountsMatchablesOfItsColourOnly(SwitcherElementType element, bool counted)
    {
        var mission = new SwitcherDestroyMatchableMission(30, SwitcherColor.Red);

        mission.OnTileDestroyed(element, 3);

        Assert.Equal(counted ? 3 : 0, mission.ProgressData.BufferAmount);
    }

    /// <summary>
    /// AnyLiner takes the horizontal and vertical snakes but not the plain Snake. Any does not
    /// filter at all in these cases, accepting even MatchableRed, so it relies on OnSpecialCreated
    /// being raised for specials.
    /// </summary>
    [Theory]
    [InlineData(SwitcherSpecialType.AnyLiner, SwitcherElementType.HorizontalSnake, true)]
    [InlineData(SwitcherSpecialType.AnyLiner, SwitcherElementType.VerticalSnake, true)]
    [InlineData(SwitcherSpecialType.AnyLiner, SwitcherElementType.Snake, false)]
    [InlineData(SwitcherSpecialType.Bomb, SwitcherElementType.Bomb, true)]
    [InlineData(SwitcherSpecialType.Bomb, SwitcherElementType.Pyramid, false)]
    [InlineData(SwitcherSpecialType.Pyramid, SwitcherElementType.Pyramid, true)]
    [InlineData(SwitcherSpecialType.Vantors, SwitcherElementType.Vantors, true)]
    [InlineData(SwitcherSpecialType.Vantors, SwitcherElementType.Bomb, false)]
    [InlineData(SwitcherSpecialType.Any, SwitcherElementType.Snake, true)]
    [InlineData(SwitcherSpecialType.Any, SwitcherElementType.MatchableRed, true)]
    public void CreateSpecialMissionCountsItsKindOfSpecial(SwitcherSpecialType special, SwitcherElementType created, bool counted)
    {
        var mission = new SwitcherCreateSpecialMission(5, special);

        mission.OnSpecialCreated(created);
        // Created specials are buffered, so the level has to be won before Current shows them.
        mission.OnLevelCompleted(SwitcherLevelDifficulty.Hard);

        Assert.Equal(counted, mission.IsSameSpecial(created));
        Assert.Equal(counted ? 1 : 0, mission.ProgressData.Current);
    }

    [Fact]
    public void CombinedSpecialsAreBufferedUpToTheTarget()
    {
        var mission = Watched(new SwitcherCombineSpecialsMission(2));

        mission.OnSpecialsCombined();
        mission.OnSpecialsCombined();
        // Two combinations already fill the target of 2, so the third is not buffered. Unlike a
        // tile event with a large amount, steps of one cannot overshoot.
        mission.OnSpecialsCombined();
        Assert.Equal(2, mission.ProgressData.BufferAmount);
        mission.OnLevelCompleted(SwitcherLevelDifficulty.Tutorial);

        Assert.Equal(2, mission.ProgressData.Current);
        Assert.Equal([(2, DailyMissionType.SwitcherCombineSpecials)], _completions);
    }

    /// <summary>
    /// Targets fall into two groups. Tutorial and Regular are met by a win at any difficulty, while
    /// Hard and SuperHard need a win at either of those two, so a Hard win satisfies a SuperHard
    /// target.
    /// </summary>
    [Theory]
    [InlineData(SwitcherLevelDifficulty.Regular, SwitcherLevelDifficulty.Tutorial, true)]
    [InlineData(SwitcherLevelDifficulty.Regular, SwitcherLevelDifficulty.Regular, true)]
    [InlineData(SwitcherLevelDifficulty.Regular, SwitcherLevelDifficulty.SuperHard, true)]
    [InlineData(SwitcherLevelDifficulty.Tutorial, SwitcherLevelDifficulty.Hard, true)]
    [InlineData(SwitcherLevelDifficulty.Hard, SwitcherLevelDifficulty.Regular, false)]
    [InlineData(SwitcherLevelDifficulty.Hard, SwitcherLevelDifficulty.SuperHard, true)]
    [InlineData(SwitcherLevelDifficulty.SuperHard, SwitcherLevelDifficulty.Hard, true)]
    [InlineData(SwitcherLevelDifficulty.SuperHard, SwitcherLevelDifficulty.Tutorial, false)]
    public void LevelMissionCountsWinsAtOnceByDifficulty(SwitcherLevelDifficulty target, SwitcherLevelDifficulty won, bool counted)
    {
        // With a target of 1, a counted win also completes the mission, so progress and
        // completions must agree.
        var mission = Watched(new SwitcherCompleteLevelMission(1, target));

        mission.OnLevelCompleted(won);

        Assert.Equal(counted ? 1 : 0, mission.ProgressData.Current);
        Assert.Equal(counted ? 1 : 0, _completions.Count);
    }

    /// <summary>
    /// A loss sends an unfinished run back to 0 but leaves a finished one at its target.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    public void ALostLevelRestartsAnUnfinishedRunOfWins(int wins, int afterLoss)
    {
        var mission = Watched(new SwitcherConsecutiveWinMission(3));
        for (var i = 0; i < wins; i++)
        {
            mission.OnLevelCompleted(SwitcherLevelDifficulty.Regular);
        }

        // Marks the run as already shown to the player, which must not keep the loss from
        // restarting it.
        mission.ProgressData.SetLastSeenAmount(wins);
        mission.OnLevelFailed();
        mission.OnLevelCompleted(SwitcherLevelDifficulty.Regular);

        // After 2 wins the loss gives 0 and the next win 1. After 3 wins the run stays at 3, and
        // min(3 + 1, 3) keeps it there.
        Assert.Equal(Math.Min(afterLoss + 1, 3), mission.ProgressData.Current);
        // The finished run announces itself at its third win; the win after the loss must not do
        // so again.
        Assert.Equal(wins == 3 ? 1 : 0, _completions.Count);
    }

    /// <summary>
    /// Pairs each mission with the type its constructor should derive. Tutorial and Regular share
    /// SwitcherBeatLevels, while Hard and SuperHard have a type each; a special mission's type
    /// depends on whether it asks for Any.
    /// </summary>
    public static TheoryData<IMission, DailyMissionType> Types() => new()
    {
        { new SwitcherDestroyMatchableMission(1, SwitcherColor.Blue), DailyMissionType.SwitcherDestroyMatchables },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Tutorial), DailyMissionType.SwitcherBeatLevels },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Regular), DailyMissionType.SwitcherBeatLevels },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Hard), DailyMissionType.SwitcherBeatHardLevel },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.SuperHard), DailyMissionType.SwitcherBeatSuperHardLevel },
        { new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Any), DailyMissionType.SwitcherCreateAnySpecial },
        { new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Bomb), DailyMissionType.SwitcherCreateSpecificSpecial },
        { new SwitcherCombineSpecialsMission(1), DailyMissionType.SwitcherCombineSpecials },
        { new SwitcherConsecutiveWinMission(1), DailyMissionType.SwitcherConsecutiveWins },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachKindSetsItsMissionType(IMission mission, DailyMissionType expected)
    {
        Assert.Equal(expected, mission.MissionType);
        // The serialized name is the class name, so renaming a mission class also changes the
        // marker that stored missions are read by.
        Assert.Equal(mission.GetType().Name, mission.SerializedTypeName);
    }

    /// <summary>
    /// Target amounts do not matter, as 1 and 9 blue tiles are the same, but colour and special do.
    /// Difficulties compare by group: Hard equals SuperHard here even though their MissionType
    /// differs. A null mission is never the same.
    /// </summary>
    public static TheoryData<IMission, IMission?, bool> SameTypes() => new()
    {
        { new SwitcherDestroyMatchableMission(1, SwitcherColor.Blue), new SwitcherDestroyMatchableMission(9, SwitcherColor.Blue), true },
        { new SwitcherDestroyMatchableMission(1, SwitcherColor.Blue), new SwitcherDestroyMatchableMission(1, SwitcherColor.Red), false },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Tutorial), new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Regular), true },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Hard), new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.SuperHard), true },
        { new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Regular), new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Hard), false },
        { new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Bomb), new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Bomb), true },
        { new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Bomb), new SwitcherCreateSpecialMission(1, SwitcherSpecialType.Any), false },
        { new SwitcherCombineSpecialsMission(1), new SwitcherCombineSpecialsMission(4), true },
        { new SwitcherConsecutiveWinMission(1), new SwitcherConsecutiveWinMission(4), true },
        { new SwitcherConsecutiveWinMission(1), new SwitcherCombineSpecialsMission(1), false },
        { new SwitcherCombineSpecialsMission(1), null, false },
    };

    [Theory]
    [MemberData(nameof(SameTypes))]
    public void SameTypeMeansTheSameKindAskingForTheSameThing(IMission mission, IMission? other, bool same)
    {
        Assert.Equal(same, mission.IsSameType(other));
    }

    [Fact]
    public void ProgressIsCappedAtTheTargetAndAnimatesOnlyWhatIsNew()
    {
        var progress = new MissionProgressData(5);

        // Direct setting is capped at once: 9 becomes 5.
        progress.SetCurrent(9);
        Assert.Equal(5, progress.Current);
        progress.ClearProgress();
        progress.AddProgress(2);
        progress.AddImmediateProgress(1);
        progress.AddBufferedProgress(7);
        // Current is 2 + 1 = 3. The buffer keeps all 7, so the sum of 10 lies above the target of
        // 5.
        Assert.Equal((3, 7, 10, true, false), (progress.Current, progress.BufferAmount, progress.CurrentWithBuffer, progress.CurrentWithBufferCompletesMission, progress.CurrentWithBufferBelowThreshold));
        // The mission wraps this same progress object, so later changes to progress show through
        // it.
        var mission = new SwitcherCombineSpecialsMission(progress);
        Assert.True(mission.ShouldAnimateValue());
        progress.SetLastSeenAmount(3);
        // Current equals the amount last seen, so nothing is new; the 7 still buffered do not
        // count as something to animate.
        Assert.False(mission.ShouldAnimateValue());

        progress.LockInBuffer();
        progress.Claim();

        // Locking in adds 3 + 7, caps the 10 at 5 and empties the buffer.
        Assert.Equal((5, 0), (progress.Current, progress.BufferAmount));
        Assert.True(mission.IsClaimed());
        progress.ClearProgress();
        Assert.Equal((0, 0, 0), (progress.Current, progress.BufferAmount, progress.LastSeenAmount));
    }
}
