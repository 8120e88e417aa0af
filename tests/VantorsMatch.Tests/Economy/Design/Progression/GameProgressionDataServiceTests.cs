/*
 * Checks the service that indexes worlds and set pieces by id across the progressions of a game
 * model. Model converts design assets into the records that the service takes in its constructor,
 * where duplicate world ids are refused. Lookups of a single item give null for an unknown id,
 * while list lookups give an empty result. One test builds its records by hand to control the
 * stage rewards exactly.
 */
using SharedModel.Levels;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using static VantorsMatch.Tests.Economy.Design.Progression.DesignSamples;

namespace VantorsMatch.Tests.Economy.Design.Progression;

public sealed class GameProgressionDataServiceTests
{
    private static IGameProgressionData Model(params ProgressionSo[] progressions) =>
        new GameProgressionDataSo { Progressions = progressions }.GetGameProgressionData();

    [Fact]
    public void Worlds_and_set_pieces_are_found_by_id_in_the_order_first_met()
    {
        var tower = Piece("tower");
        var statue = Piece("statue");
        // The tower is both a stage 1 reward and an unlockable, which shows which record wins; the
        // statue comes from the stage alone, which shows that stage rewards are indexed as well.
        var stages = new StageUnlocksData
        {
            Stage1 = new StageUnlockData(10) { Rewards = new RewardsData { Rewards = [new SetPieceRewardData(tower), new SetPieceRewardData(statue)] } },
        };
        var main = new ProgressionSo { Id = ProgressionId.Main, Worlds = [World("forest", stages, At(1, tower)), World("city", At(2, Piece("bank")))] };
        var challenge = new ProgressionSo { Id = ProgressionId.ChallengeEvent, Worlds = [World("arena", At(1, Piece("gate")))] };
        var service = new GameProgressionDataService(Model(main, challenge));

        // A piece both unlocked and given by a stage is the unlockable's record.
        var unlockable = service.GetUnlockableSetPiecesByWorld("forest")[0].SetPiece;
        Assert.Same(unlockable, service.GetSetPiece("tower"));
        Assert.Equal("statue", service.GetSetPiece("statue")!.Id);
        Assert.Null(service.GetSetPiece("nothing"));

        Assert.Equal(["forest", "city", "arena"], service.GetAllWorlds().Select(w => w.Id));
        // Two calls return different objects, so callers must not rely on reference equality of
        // the list.
        Assert.NotSame(service.GetAllWorlds(), service.GetAllWorlds());
        // The statue is missing here although GetSetPiece finds it, because a stage reward does
        // not count as an unlockable.
        Assert.Equal(["tower", "bank", "gate"], service.GetAllUnlockableSetPieces().Select(b => b.SetPiece.Id));
        Assert.Equal(["forest", "city"], service.GetWorldsInProgression(ProgressionId.Main).Select(w => w.Id));
        // No progression with this id is in the model, and the answer is empty, not null.
        Assert.Empty(service.GetWorldsInProgression(ProgressionId.ChallengeEventMax));
        Assert.Empty(service.GetUnlockableSetPiecesByWorld("nowhere"));
        Assert.Equal("city", service.GetWorld("city")!.Id);
        Assert.Null(service.GetWorld("nowhere"));
    }

    [Fact]
    public void A_stage_without_a_reward_list_is_passed_over()
    {
        // StageRewards.None carries no reward list, so indexing the set pieces must skip this
        // stage instead of enumerating null.
        var stage = new StageUnlock(0, 0, StageRewards.None);
        var world = new SharedModel.Worlds.World("w", 1, new LocalizedStringData("HubStrings", 1), 1, 1, [], "", "",
            World("w").VisualElements.GetVisualElements(), new StageUnlocks([stage]), new WorldUnlockRewards([]), default);
        var data = new GameProgressionData([new SharedModel.Worlds.Progression(ProgressionId.Main, [world], 1)],
            new WorldGameEconomySettings(new WorldPricingSettings(new Dictionary<SetPiecePrice, int>(), 1), new WorldScoringSettings(new Dictionary<WorldScoreTier, int>())));

        // Reaching the lookup already proves that the constructor coped with the stage.
        Assert.Equal("w", new GameProgressionDataService(data).GetWorld("w")!.Id);
    }

    [Fact]
    public void Two_worlds_with_one_id_are_refused_naming_the_id()
    {
        // The id "city" occurs once in each progression, so ids must be unique across the whole
        // model and not just within one progression.
        var main = new ProgressionSo { Id = ProgressionId.Main, Worlds = [World("forest"), World("city")] };
        var challenge = new ProgressionSo { Id = ProgressionId.ChallengeEvent, Worlds = [World("city")] };

        var error = Assert.Throws<ArgumentException>(() => new GameProgressionDataService(Model(main, challenge)));
        Assert.Contains("\"city\"", error.Message);
    }
}
