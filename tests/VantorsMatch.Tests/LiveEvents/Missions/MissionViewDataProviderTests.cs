/*
 * Turns missions into the sprite and sentence a player sees, and checks both against the shipped
 * design data and localization tables. Handler wires one provider per mission kind to that data
 * and passes a mission to the one that fits. The first tests pin exact sentences for chosen
 * missions, while the last builds every mission the shipped pool can draw and looks for gaps. A
 * tournament stub decides whether sentences speak of levels or rounds, and a recording logger
 * collects what localization writes.
 */
using Host.Loop;
using SharedModel.DailyMissions;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.DailyMissions;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Missions;

/// <summary>The shipped view data and English sentences of the mission kinds.</summary>
public sealed class MissionViewDataProviderTests
{
    /// <summary>
    /// Loaded once on first use and shared by the whole class, since xUnit makes a new instance for
    /// each test row. It gets a logger of its own, so lines written while loading do not end up in
    /// _logs.
    /// </summary>
    private static readonly Lazy<DesignData> Shipped =
        new(() => DesignDataLoader.Load(ApplicationInfo.DefaultShippedDataPath(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));

    private readonly NoTournaments _tournaments = new();
    private readonly RecordingLoggerFactory _logs = new();

    /// <summary>
    /// A target of 1 reads as "the next level" and a larger one as a number. The hard kinds ignore
    /// the number: a target of 2 still gives "a hard level". Tutorial shares the regular sentence
    /// and sprite, and a tournament changes the words but not the sprite.
    /// </summary>
    [Theory]
    [InlineData(1, SwitcherLevelDifficulty.Regular, false, "Beat the next level", "mission/beat_level")]
    [InlineData(3, SwitcherLevelDifficulty.Regular, false, "Beat 3 levels", "mission/beat_level")]
    [InlineData(1, SwitcherLevelDifficulty.Tutorial, true, "Beat the next round", "mission/beat_level")]
    [InlineData(3, SwitcherLevelDifficulty.Regular, true, "Beat 3 rounds", "mission/beat_level")]
    [InlineData(2, SwitcherLevelDifficulty.Hard, false, "Beat a hard level", "mission/beat_hard_level")]
    [InlineData(2, SwitcherLevelDifficulty.SuperHard, true, "Beat a hard round", "mission/beat_super_hard_level")]
    public void Level_missions_read_of_the_next_level_or_a_number_and_of_rounds_in_a_tournament(int target, SwitcherLevelDifficulty difficulty, bool inTournament, string text, string sprite)
    {
        // The handler built below is given this same stub, so the flag decides the wording of this
        // row.
        _tournaments.EnteredEndOfContent = inTournament;

        Assert.Equal(new MissionViewData(sprite, text), Handler().GetViewDataFor(new SwitcherCompleteLevelMission(target, difficulty)));
    }

    [Theory]
    [InlineData(false, "Win 4 levels in a row")]
    [InlineData(true, "Win 4 rounds in a row")]
    public void Wins_in_a_row_read_of_rounds_in_a_tournament(bool inTournament, string text)
    {
        _tournaments.EnteredEndOfContent = inTournament;

        Assert.Equal(text, Handler().GetViewDataFor(new SwitcherConsecutiveWinMission(4)).Text);
    }

    [Fact]
    public void The_other_kinds_fill_their_target_and_a_colour_its_name()
    {
        var handler = Handler();

        // The colour fills two places: it picks the sprite and puts its name, "blue", into the
        // sentence.
        Assert.Equal(new MissionViewData("element/matchable_blue", "Clear 25 blue tiles"), handler.GetViewDataFor(new SwitcherDestroyMatchableMission(25, SwitcherColor.Blue)));
        Assert.Equal(new MissionViewData("element/bomb", "Create 5 bombs"), handler.GetViewDataFor(new SwitcherCreateSpecialMission(5, SwitcherSpecialType.Bomb)));
        Assert.Equal("Create 6 line blasts", handler.GetViewDataFor(new SwitcherCreateSpecialMission(6, SwitcherSpecialType.AnyLiner)).Text);
        Assert.Equal("Combine specials 10 times", handler.GetViewDataFor(new SwitcherCombineSpecialsMission(10)).Text);
    }

    [Fact]
    public void A_mission_its_asset_does_not_know_fails_naming_what_is_missing()
    {
        // Carries the shipped sentence but no colour entries, so the lookup of the sprite is what
        // fails. The error must name the colour, which tells whoever edits the asset what to add.
        var colours = new SwitcherDestroyMatchableMissionViewDataSo { LocalizedString = Shipped.Value.DestroyMatchableMissionViewData.LocalizedString };
        var provider = new SwitcherDestroyMatchableMissionViewDataProvider(colours, Localization());

        var error = Assert.Throws<InvalidOperationException>(() => provider.GetViewData(new SwitcherDestroyMatchableMission(25, SwitcherColor.Orange)));

        Assert.Equal("Missing sprite for color: Orange", error.Message);
    }

    [Fact]
    public void Everything_the_shipped_pool_can_draw_has_view_data_and_a_whole_sentence()
    {
        var handler = Handler();
        // Expands each pool entry into one mission per possible target, and for tile missions per
        // allowed colour as well: three targets with four colours would give twelve missions.
        var missions = Shipped.Value.DailyMissionsConfig.SwitcherMissions.Missions.SelectMany(data => data.PossibleValues.SelectMany(target => Missions(data, target))).ToList();

        // Assert.All passes on an empty list, so without this line an empty pool would look like a
        // success.
        Assert.NotEmpty(missions);
        Assert.All(missions, mission =>
        {
            var view = handler.GetViewDataFor(mission);
            Assert.NotEmpty(view.Sprite);
            // A brace left in the text means that a placeholder was not filled.
            Assert.DoesNotContain("{", view.Text, StringComparison.Ordinal);
        });
        // Localization logs into the same recorder, so even a text that looks whole fails the test
        // if building it wrote a log line.
        Assert.Empty(_logs.Lines);
    }

    /// <summary>
    /// Must know every kind of mission data in the pool. A kind without an arm throws with its type
    /// name, so it cannot slip through unchecked.
    /// </summary>
    private static IEnumerable<IMission> Missions(MissionData data, int target) => data switch
    {
        SwitcherDestroyMatchableMissionData destroy => destroy.AllowedColors.Select(colour => (IMission)new SwitcherDestroyMatchableMission(target, colour)),
        SwitcherCompleteLevelMissionData level => [new SwitcherCompleteLevelMission(target, level.LevelDifficulty)],
        SwitcherCreateSpecialMissionData special => [new SwitcherCreateSpecialMission(target, special.SpecialType)],
        SwitcherCombineSpecialsMissionData => [new SwitcherCombineSpecialsMission(target)],
        SwitcherConsecutiveWinMissionData => [new SwitcherConsecutiveWinMission(target)],
        _ => throw new InvalidOperationException("A kind of mission the test does not know: " + data.GetType().Name),
    };

    /// <summary>
    /// Reads the tables from the shipped data folder, so a changed sentence there changes what
    /// these tests see.
    /// </summary>
    private LocalizationService Localization() => new(
        new LocalizationTables(Path.Combine(ApplicationInfo.DefaultShippedDataPath(), LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_logs), _logs), _logs);

    /// <summary>
    /// Only the level and win-streak providers get the tournament stub, as theirs are the sentences
    /// that switch to rounds. Streaks and combined specials share the generic view data. All five
    /// use one localization service.
    /// </summary>
    private MissionViewDataProviderHandler Handler()
    {
        var data = Shipped.Value;
        var strings = Localization();
        return new MissionViewDataProviderHandler(
            new SwitcherDestroyMatchableMissionViewDataProvider(data.DestroyMatchableMissionViewData, strings),
            new SwitcherCompleteLevelMissionViewDataProvider(data.CompleteLevelMissionViewData, strings, _tournaments),
            new SwitcherCreateSpecialMissionViewDataProvider(data.CreateSpecialMissionViewData, strings),
            new SwitcherConsecutiveWinMissionViewDataProvider(data.GenericMissionViewData, strings, _tournaments),
            new SwitcherCombineSpecialsMissionViewDataProvider(data.GenericMissionViewData, strings));
    }
}
