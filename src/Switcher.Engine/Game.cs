using SharedModel.Logging;
using SharedModel.Randomness;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;

namespace Switcher.Engine;

/// <summary>One board and the loader that fills it: what the host builds per board scene and ticks per fixed step.</summary>
public sealed class Game : IDisposable
{
    private readonly ILevelLoader _levelLoader;

    public Game(
        IRandomProvider randomProvider,
        IdProvider idProvider,
        ILevelLoader levelLoader,
        SwitcherConfig switcherConfig,
        ILevelObjectiveTracker levelObjectiveTracker,
        IArchetypeReader archetypes,
        BoardEvents boardEvents,
        IDamageSourceIdGenerator damageSourceIdGenerator,
        ILoggerFactory loggerFactory,
        IRewardConfig rewardConfig,
        ReplayHistoryService replayHistoryService)
    {
        _levelLoader = levelLoader;
        Board = new Board(
            archetypes,
            randomProvider,
            idProvider,
            switcherConfig,
            levelObjectiveTracker,
            boardEvents,
            damageSourceIdGenerator,
            loggerFactory,
            rewardConfig,
            replayHistoryService);
    }

    public Board Board { get; }

    public void LoadDefaultLevel() => _levelLoader.LoadDefaultLevel(Board);

    /// <summary>
    /// Loads a level with the possible-move guarantee; -1 in an override means none. False when the level failed its
    /// checks (the reason is logged), and a level that cannot be coloured throws a LevelLoadException: either way the
    /// board refuses to tick until a level loads.
    /// </summary>
    public bool LoadLevel(
        LevelData levelData,
        PreGameData preGameData,
        int startingLuck,
        int overrideRandomSeed,
        int overrideSpawnerRandomProviderSeed) =>
        _levelLoader.LoadLevel(Board, levelData, preGameData, startingLuck, true, overrideRandomSeed, overrideSpawnerRandomProviderSeed);

    public bool Tick() => Board.Tick();

    public void Dispose() => Board.Dispose();
}
