using SharedModel.Randomness;
using SharedModel.Switcher;

namespace Switcher.Engine.Boosters;

/// <summary>
/// Places the pre-game boosters and then the win-streak specials at the first settles of a level; a placement that
/// finds no room is tried again at the next settle.
/// </summary>
public sealed class PregameBoosterSystem : BaseSystem
{
    private readonly List<TileArchetypeType> _pregameBoosters = new();
    private List<TileArchetypeType> _streakBoosters = new();
    private int _pregameBoosterCount;
    private int _streakBoosterCount;
    private bool _pregameBoosterActionsCreated;
    private bool _streakBoosterActionsCreated;

    public PregameBoosterSystem(Board board)
        : base(board)
    {
    }

    public bool PregameBoosterActionsCreated => _pregameBoosterActionsCreated;

    public bool StreakBoosterActionsCreated => _streakBoosterActionsCreated;

    /// <summary>The streak specials of a tier; a vertical line blast among them becomes horizontal on a drawn 0.</summary>
    public static List<TileArchetypeType> GetSpecialsForStreakTier(int streakTier, IRandomProvider randomProvider)
    {
        var specials = StreakRewards.GetSpecialsForStreakTier(streakTier);
        int vertical = specials.IndexOf(TileArchetypeType.VerticalSnake);
        if (vertical >= 0 && randomProvider.Next(0, 2) == 0)
        {
            specials[vertical] = TileArchetypeType.HorizontalSnake;
        }

        return specials;
    }

    public override void OnLevelLoaded()
    {
        var preGameData = Board.State.PreGameData;
        _pregameBoosterActionsCreated = false;
        _streakBoosterActionsCreated = false;
        _pregameBoosterCount = preGameData.PreGameBoosters.Count;
        _streakBoosterCount = StreakRewards.GetSpecialsForStreakTier(preGameData.StreakTier).Count;
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        if (!_pregameBoosterActionsCreated && _pregameBoosterCount > 0)
        {
            _pregameBoosterActionsCreated = TryCreatePregameBoosterActions();
        }
        else if (!_streakBoosterActionsCreated && _streakBoosterCount > 0)
        {
            _pregameBoosterActionsCreated = true;
            _streakBoosterActionsCreated = TryCreateStreakBoosterActions();
        }
    }

    /// <summary>Schedules the pre-game boosters' specials, when there is room for them and the streak's.</summary>
    public bool TryCreatePregameBoosterActions()
    {
        var spawner = Board.GetSystem<BoosterSpawnSystem>();
        int total = _pregameBoosterCount + _streakBoosterCount;
        if (spawner is null || !spawner.CanSpawn(total, true, out _))
        {
            return false;
        }

        _pregameBoosters.Clear();
        BoosterSpecials.AddSpecials(Board.State.PreGameData.PreGameBoosters, Board.Random, TileArchetypeType.VerticalSnake, _pregameBoosters);
        var config = Board.Config;
        return spawner.AddBoosterSpawnActions(
            _pregameBoosters,
            true,
            config.PregameBoosterSpawnDelay,
            config.PregameBoosterSpawnFlyDuration,
            config.PregameBoosterSpawnStaggerDelay,
            BoosterSpawnActionType.Pregame,
            total);
    }

    /// <summary>Schedules the streak specials of the level's tier, when there is room.</summary>
    public bool TryCreateStreakBoosterActions()
    {
        var spawner = Board.GetSystem<BoosterSpawnSystem>();
        if (spawner is null || !spawner.CanSpawn(_streakBoosterCount, true, out _))
        {
            return false;
        }

        int tier = Board.State.PreGameData.StreakTier;
        _streakBoosters = GetSpecialsForStreakTier(tier, Board.Random);
        Board.Events.OnStreakSequenceStarted?.Invoke(tier);
        var config = Board.Config;
        return spawner.AddBoosterSpawnActions(
            _streakBoosters,
            true,
            config.StreakBoosterSpawnDelay,
            config.StreakBoosterSpawnFlyDuration,
            config.StreakBoosterSpawnStaggerDelay,
            BoosterSpawnActionType.Streak,
            _streakBoosterCount + _pregameBoosterCount);
    }
}
