using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Levels;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// Records and replays games as the board runner does: a record started right after the load, written and read
/// with the level preset, and a replay loaded from the record's level text with its seeds, luck and streak.
/// </summary>
internal static class Replaying
{
    /// <summary>Starts the record of a game that has just been loaded with the level.</summary>
    public static ReplayData StartRecord(TestGame game, LevelData level, PreGameData? preGameData = null)
    {
        var state = game.State;
        var pre = preGameData ?? PreGameData.NONE;
        var record = new ReplayData(
            level.MetaData ?? new SharedModel.Levels.LevelMetaData(),
            state.RandomSeed,
            state.SpawnerRandomProviderSeed,
            pre.Streak,
            pre.StreakTier,
            new List<BoosterType>(pre.PreGameBoosters),
            LevelFixtures.Serializer().Serialize(level),
            state.StartingLuck,
            pre.IntroPause);
        game.History.SetReplayData(record);
        return record;
    }

    /// <summary>A new game playing the record back (after a trip through its JSON), with a fresh record of its own.</summary>
    public static TestGame Replay(ReplayData record, IRewardConfig? rewardConfig = null)
    {
        var serializer = LevelFixtures.Serializer();
        var read = serializer.Deserialize<ReplayData>(serializer.Serialize(record));
        var level = serializer.Deserialize<LevelData>(read.LevelData);
        var game = new TestGame(rewardConfig: rewardConfig);
        var preGameData = read.ToPreGameData();
        if (!game.Load(level, read.RandomSeed, read.SpawnerRandomProviderSeed, read.StartingLuck, preGameData))
        {
            throw new InvalidOperationException("The recorded level did not load.");
        }

        game.Board.AddReplaySystem(read);
        StartRecord(game, level, preGameData);
        return game;
    }

    /// <summary>What must come out the same: the board, the moves, the clock, the phase, the objectives and the settles.</summary>
    public static string Snapshot(TestGame game, int settles)
    {
        var state = game.State;
        var objectives = string.Join(",", game.Tracker.GetObjectives().Select(o => o.ArchetypeType + ":" + o.Color + "=" + o.Amount));
        return $"{game.Print()}moves {state.MovesLeft} timestamp {state.Timestamp} phase {state.BoardStablePhase} "
            + $"objectives {objectives} settles {settles} average {state.AverageMatchesPerMove} matches {state.MatchesSinceBoardStable}";
    }
}
