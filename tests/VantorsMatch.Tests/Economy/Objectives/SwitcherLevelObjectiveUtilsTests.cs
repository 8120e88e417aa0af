/*
 * Checks how the objectives stored in level data become the goals shown to the player, named in
 * analytics and drawn with sprites. LevelObjectiveData holds an archetype, a colour number and an
 * amount; SwitcherLevelObjectiveUtils maps these to goal types, merging or dropping some, and
 * UiSwitcherObjectiveSpriteMap supplies the picture for a type. Errors are read from the recording
 * logger, so a test that expects one also checks that there are no others.
 */
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Objectives;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Objectives;

public sealed class SwitcherLevelObjectiveUtilsTests
{
    private readonly RecordingLoggerFactory _logs = new();

    /// <summary>
    /// Builds an ungrouped goal, for tests where just type and amount matter.
    /// </summary>
    private static SwitcherLevelObjective Goal(SwitcherLevelObjectiveType type, int amount) =>
        new(type, amount, 1, SwitcherLevelObjectiveTypeGroup.None);

    [Fact]
    public void Coloured_bricks_of_two_colours_merge_into_one_goal_at_the_first_ones_place()
    {
        // The uncoloured Element1 goal, with colour -1, stands between the two coloured ones, so
        // the test also shows where the merged goal lands.
        var goals = SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(
        [
            new LevelObjectiveData(TileArchetypeType.Element5, (int)SwitcherColor.Red, 10),
            new LevelObjectiveData(TileArchetypeType.Element1, -1, 7),
            new LevelObjectiveData(TileArchetypeType.Element5, (int)SwitcherColor.Blue, 5),
        ]);

        // Red 10 and blue 5 add up to 15 under the colourless Element5 type, at index 0 where the
        // red one stood; Element1 moves up to index 1.
        Assert.Equal(
            [(SwitcherLevelObjectiveType.Element5, 15), (SwitcherLevelObjectiveType.Element1, 7)],
            goals.Select(goal => (goal.ObjectiveType, goal.Amount)));
    }

    [Fact]
    public void A_single_coloured_brick_keeps_its_colour()
    {
        var goal = Assert.Single(SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(
            [new LevelObjectiveData(TileArchetypeType.Element5, (int)SwitcherColor.Red, 10)]));

        // With nothing to merge, the type stays Element5Red. Its group is Element1, not a group
        // named after Element5.
        Assert.Equal((SwitcherLevelObjectiveType.Element5Red, 10, SwitcherLevelObjectiveTypeGroup.Element1), (goal.ObjectiveType, goal.Amount, goal.SwitcherLevelObjectiveTypeGroup));
    }

    /// <summary>
    /// Colour picks the goal for ColorTile and Element5, while -1 marks archetypes without one.
    /// MatchableWhite is reached in two ways: ColorTile with colour 3, or Element16 without a
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(TileArchetypeType.ColorTile, 4, SwitcherLevelObjectiveType.MatchableYellow)]
    [InlineData(TileArchetypeType.ColorTile, 3, SwitcherLevelObjectiveType.MatchableWhite)]
    [InlineData(TileArchetypeType.Element16, -1, SwitcherLevelObjectiveType.MatchableWhite)]
    [InlineData(TileArchetypeType.Element5, 5, SwitcherLevelObjectiveType.Element5Orange)]
    [InlineData(TileArchetypeType.Element22, -1, SwitcherLevelObjectiveType.Element22)]
    [InlineData(TileArchetypeType.Element8, -1, SwitcherLevelObjectiveType.Element8)]
    public void Archetypes_map_to_their_goal(TileArchetypeType archetype, int color, SwitcherLevelObjectiveType expected) =>
        Assert.Equal(expected, SwitcherLevelObjectiveUtils.ToSwitcherLevelObjective(archetype, 3, color)!.ObjectiveType);

    [Fact]
    public void An_archetype_that_is_no_goal_is_logged_and_left_out_of_the_level()
    {
        // Bomb has no goal type, so it is skipped with one logged error and the conversion goes on
        // to Element6.
        var goals = SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(
            [new LevelObjectiveData(TileArchetypeType.Bomb, -1, 2), new LevelObjectiveData(TileArchetypeType.Element6, -1, 4)], _logs.Create("test"));

        Assert.Equal(SwitcherLevelObjectiveType.Element6, Assert.Single(goals).ObjectiveType);
        Assert.Contains("ToSwitcherLevelObjective: type not found Bomb. Add to SwitcherLevelObjectiveUtils", Assert.Single(_logs.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Analytics_strings_name_the_goals_with_their_start_and_what_is_left()
    {
        SwitcherLevelObjective[] start = [Goal(SwitcherLevelObjectiveType.Element1, 20), Goal(SwitcherLevelObjectiveType.Element6, 5)];

        // Each goal gives name, start amount and amount left, in the order of the start list.
        // Element1 is absent from the remaining goals and so counts as 0 left, while Element6 has
        // 2 of 5.
        Assert.Equal("brick,20,0,battery,5,2", SwitcherLevelObjectiveUtils.GetAnalyticsString(start, [Goal(SwitcherLevelObjectiveType.Element6, 2)]));
        // Without a list of remaining goals the third value is left out, giving pairs instead of
        // triples.
        Assert.Equal("brick,20,battery,5", SwitcherLevelObjectiveUtils.GetAnalyticsString(start));
        Assert.Equal(string.Empty, SwitcherLevelObjectiveUtils.GetAnalyticsString([]));
        Assert.Equal("element23void", SwitcherLevelObjectiveUtils.GetAnalyticsObjectiveName(SwitcherLevelObjectiveType.Element23Void));
    }

    [Fact]
    public void A_group_goal_counts_in_items_rounded_up_and_equal_goals_compare_equal()
    {
        // Created with amount 3 and a third argument of 4. Amount reads back as 3, and as 2 once
        // set, so the grouping does not show in the value a caller sees.
        var grouped = new SwitcherLevelObjective(SwitcherLevelObjectiveType.Element5, 3, 4, SwitcherLevelObjectiveTypeGroup.Element1);
        Assert.Equal(3, grouped.Amount);
        grouped.Amount = 2;
        Assert.Equal(2, grouped.Amount);

        // Goal creates separate objects, so equality here is by value and includes the amount.
        Assert.Equal(Goal(SwitcherLevelObjectiveType.Element4, 2), Goal(SwitcherLevelObjectiveType.Element4, 2));
        Assert.NotEqual(Goal(SwitcherLevelObjectiveType.Element4, 2), Goal(SwitcherLevelObjectiveType.Element4, 3));
    }

    [Fact]
    public void The_shipped_sprite_map_has_an_entry_for_every_goal_and_a_missing_one_falls_back_to_the_first()
    {
        var map = UiSwitcherObjectiveSpriteMap.Load(Path.Combine(ContentFolder.Path(), "Design", UiSwitcherObjectiveSpriteMap.FILE_NAME), _logs, VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);

        // Undefined is left out because it has no entry and is used below to trigger the fallback.
        foreach (var type in Enum.GetValues<SwitcherLevelObjectiveType>().Where(type => type != SwitcherLevelObjectiveType.Undefined))
        {
            // Comparing the type matters, since a missing entry would return the first one instead
            // of failing.
            Assert.Equal(type, map.Get(type).ObjectiveType);
        }
        // Has to come before the Undefined lookup, which logs the one error expected afterwards.
        Assert.Empty(_logs.Errors);
        Assert.Equal(map.Map[0], map.Get(SwitcherLevelObjectiveType.Undefined));
        Assert.Contains("Undefined not found in UiSwitcherObjectiveSpriteMap scriptable object", Assert.Single(_logs.Errors), StringComparison.Ordinal);
        // The UI objective pairs the sprite path from the map with the goal's amount, here 4.
        Assert.Equal(
            [new UiSwitcherObjective("element/matchable_red", 4)],
            SwitcherLevelObjectiveUtils.ToUiSwitcherObjectives([Goal(SwitcherLevelObjectiveType.MatchableRed, 4)], map));
    }
}
