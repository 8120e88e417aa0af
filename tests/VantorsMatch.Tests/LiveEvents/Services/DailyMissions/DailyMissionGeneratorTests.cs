/*
 * Checks how a day's missions are drawn from a weighted pool and turned into missions with
 * targets. SelectMissionData returns the drawn kinds, which lets a test look at weights,
 * exclusions and level limits alone, while Generate returns finished, numbered missions. The
 * provider finds the generator that fits a kind's data and lets it pick the target. Random sources
 * are seeded, so a run can be repeated, and the Provider helper is shared with the tests of the
 * daily mission service.
 */
using SharedModel.DailyMissions;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.DailyMissions;

public sealed class DailyMissionGeneratorTests
{
    private readonly AbTestingFixture _ab = new();

    public DailyMissionGeneratorTests()
    {
        _ab.Player.GlobalOrdinalLevel = 30;
    }

    [Fact]
    public void A_pool_of_two_draws_two_numbered_in_draw_order_and_an_empty_pool_draws_none()
    {
        var generator = Generator();

        // Three missions are asked of a pool of two, so the result is short instead of repeating a
        // kind. The two kinds make missions of different classes, which is why two distinct types
        // below prove that neither was drawn twice.
        var missions = generator.Generate(Pool(Combine("a", 5), Wins("b", 5)), [], 3);

        Assert.Equal([1, 2], missions.Select(mission => mission.MissionNumber));
        Assert.Equal(2, missions.Select(mission => mission.GetType()).Distinct().Count());
        Assert.Empty(generator.Generate(Pool(), [], 3));
        Assert.Empty(generator.Generate(Pool(Combine("a", 5)), [], 0));
    }

    [Fact]
    public void With_no_weight_left_the_first_remaining_kind_is_taken_each_time()
    {
        // With a weight total of 0 there is nothing to draw by, so the pool's order decides: a
        // goes first, then b is the first one left, then c.
        var pool = Pool(Combine("a", 0), Wins("b", 0), Combine("c", 0));

        Assert.Equal(["a", "b", "c"], Generator().SelectMissionData(pool, [], 3).Select(data => data.Name));
    }

    [Fact]
    public void A_drawn_kind_takes_the_kinds_it_excludes_out_of_the_days_draw()
    {
        var bombs = Combine("bombs", 50);
        var specials = Combine("specials", 50);
        // The exclusions are set after both kinds exist, because each refers to the other.
        specials.ExclusiveWith = [bombs];
        bombs.ExclusiveWith = [specials];
        var pool = Pool(bombs, specials, Wins("wins", 1));

        // Weights 50, 50 and 1 make bombs or specials the first draw in about 100 of 101 cases;
        // its partner then drops out and only wins remains. If wins comes first, one of the pair
        // follows and removes the other. Either way two kinds are drawn, though three were asked
        // for.
        for (var seed = 1; seed <= 30; seed++)
        {
            var drawn = Generator(seed).SelectMissionData(pool, [], 3).Select(data => data.Name).ToList();
            Assert.Equal(2, drawn.Count);
            Assert.False(drawn.Contains("bombs") && drawn.Contains("specials"), string.Join(",", drawn));
        }
    }

    /// <summary>
    /// Level 40 is itself enough for the kind that unlocks at 40. At 546 the kind with a lock
    /// before the end of content drops out, unless the toggle for the end of content is on.
    /// </summary>
    [Theory]
    [InlineData(30, false, new[] { "late", "open" })]
    [InlineData(40, false, new[] { "advanced", "late", "open" })]
    [InlineData(546, false, new[] { "advanced", "open" })]
    [InlineData(546, true, new[] { "advanced", "late", "open" })]
    public void Kinds_wait_for_their_level_and_stay_out_near_the_end_while_the_end_of_content_is_off(int level, bool endOfContent, string[] drawable)
    {
        _ab.Player.GlobalOrdinalLevel = level;
        if (endOfContent)
        {
            // The override is in place before the generator is built and initialized, so it holds
            // whichever of the two steps reads it.
            _ab.Overrides.SetKey("toggle_endOfContent", true);
        }
        var generator = Generator();
        generator.Initialize();
        var pool = Pool(
            Combine("open", 1),
            new SwitcherCombineSpecialsMissionData { Name = "advanced", Weight = 1, UnlocksAtLevel = 40, PossibleValues = [5] },
            new SwitcherCombineSpecialsMissionData { Name = "late", Weight = 1, LocksBeforeEocLevel = 10, PossibleValues = [5] });

        // Asking for as many as the pool holds brings out each kind that may be drawn, so the
        // sorted names do not depend on the seed.
        var drawn = generator.SelectMissionData(pool, [], 3).Select(data => data.Name);

        Assert.Equal(drawable, drawn.Order());
    }

    [Fact]
    public void Each_kind_makes_its_mission_with_a_target_and_colour_from_its_own_lists()
    {
        var destroy = new SwitcherDestroyMatchableMissionData { Name = "d", PossibleValues = [25, 50], AllowedColors = [SwitcherColor.Red, SwitcherColor.Blue] };
        var hard = new SwitcherCompleteLevelMissionData { Name = "h", PossibleValues = [2], LevelDifficulty = SwitcherLevelDifficulty.Hard };
        var provider = Provider(new SharedRandom(LiveEventsFixture.Seeded(5)));
        // Sixty missions are made so that both targets and both colours turn up; the fixed seed
        // keeps the outcome the same from run to run.
        var made = Enumerable.Range(0, 60).Select(_ => (SwitcherDestroyMatchableMission)provider.GetGeneratorFor(destroy).GetMission(destroy)).ToList();

        Assert.Equal([25, 50], made.Select(mission => mission.ProgressData.Max).Distinct().Order());
        Assert.Equal([SwitcherColor.Red, SwitcherColor.Blue], made.Select(mission => mission.Color).Distinct().Order());
        var level = Assert.IsType<SwitcherCompleteLevelMission>(provider.GetGeneratorFor(hard).GetMission(hard));
        // The level difficulty in the data decides the mission type: Hard gives the type for hard
        // levels.
        Assert.Equal((2, DailyMissionType.SwitcherBeatHardLevel), (level.ProgressData.Max, level.MissionType));
        Assert.Equal("Mission data type not found!", Assert.Throws<KeyNotFoundException>(() => provider.GetGeneratorFor(new UnknownMissionData())).Message);
    }

    private static MissionPoolData Pool(params MissionData[] missions) => new() { Missions = missions };

    /// <summary>
    /// A single possible value fixes the target at 5, so only the choice of kinds is left to
    /// chance.
    /// </summary>
    private static SwitcherCombineSpecialsMissionData Combine(string name, int weight) => new() { Name = name, Weight = weight, PossibleValues = [5] };

    private static SwitcherConsecutiveWinMissionData Wins(string name, int weight) => new() { Name = name, Weight = weight, PossibleValues = [3] };

    /// <summary>The generators of the five kinds over one shared generator.</summary>
    internal static MissionGeneratorProvider Provider(SharedRandom random) => new(
        new SwitcherCreateSpecialMissionGenerator(random),
        new SwitcherCombineSpecialsMissionGenerator(random),
        new SwitcherCompleteLevelMissionGenerator(random),
        new SwitcherConsecutiveWinMissionGenerator(random),
        new SwitcherDestroyMatchableMissionGenerator(random));

    /// <summary>
    /// Choosing kinds and picking targets use separate sources seeded alike, so a change in how
    /// targets are picked does not shift which kinds are drawn. Initialize is left to the test that
    /// needs it.
    /// </summary>
    private DailyMissionGenerator Generator(int seed = 1) =>
        new(LiveEventsFixture.Seeded(seed), Provider(new SharedRandom(LiveEventsFixture.Seeded(seed))), _ab.Player, _ab.Gate);

    /// <summary>
    /// A kind that has no generator in the provider, used to reach the lookup error.
    /// </summary>
    private sealed class UnknownMissionData : MissionData
    {
    }
}
