using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Levels;
using Switcher.Engine.Replays;
using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>
/// The replays of one visit to the board: the recorded game it plays back, if one was handed over, and the header of
/// the game it records, kept in memory and, with the upload toggle on, written to the text log.
/// </summary>
public sealed class SwitcherReplays
{
    public const string UPLOAD_REPLAY_BACKTRACE_KEY = "toggle_uploadReplayBacktrace";

    private readonly LoadReplayService _loadReplayService;
    private readonly IJsonSerializer _jsonSerializer;

    public SwitcherReplays(LoadReplayService loadReplayService, JsonSerializerFactory jsonSerializerFactory, IReplayWriter replayWriter,
        IConfigurationService configurationService)
    {
        ArgumentNullException.ThrowIfNull(jsonSerializerFactory);
        ArgumentNullException.ThrowIfNull(configurationService);
        _loadReplayService = loadReplayService;
        _jsonSerializer = jsonSerializerFactory.SwitcherSerializer();
        // With the toggle off the replay is still recorded in memory, but nothing reaches the text log.
        var writer = configurationService.GetValue(UPLOAD_REPLAY_BACKTRACE_KEY).AsBoolean() ? replayWriter : new NopReplayWriter();
        History = new ReplayHistoryService(writer);
    }

    /// <summary>Where the engine records the game played.</summary>
    public ReplayHistoryService History { get; }

    /// <summary>The recorded game this visit plays back, until it is loaded.</summary>
    public ReplayData? ReplayToLoad => _loadReplayService.ReplayToLoad;

    /// <summary>The level a recorded game was played on.</summary>
    public LevelData? LevelOf(ReplayData replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        return _jsonSerializer.Deserialize<LevelData>(replay.LevelData);
    }

    /// <summary>The recorded game is on the board: the next visit plays its own level.</summary>
    public void ReplayLoaded() => _loadReplayService.ReplayToLoad = null;

    /// <summary>Records what the game began with, so that it can be played again to the same end.</summary>
    public void RecordHeader(Board board, LevelData levelData, int streak, int streakTier, List<BoosterType> boosters, int startingLuck, int introPause)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(levelData);
        var state = board.State;
        History.SetReplayData(new ReplayData(levelData.MetaData ?? new LevelMetaData(), state.RandomSeed, state.SpawnerRandomProviderSeed,
            streak, streakTier, boosters, _jsonSerializer.Serialize(levelData), startingLuck, introPause));
    }
}
