using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>
/// The stage progression of the current world: its points are the scores of the pieces placed there, and each
/// entry of its stage-unlock list gives the points of one stage level. The stored level only ever rises, so the level
/// for some points is never below it.
/// </summary>
public sealed class StageService : IStageService, IDisposable
{
    public const int MAX_UNLOCKABLE_STAGE = 3;

    private readonly HubEvents _hubEvents;
    private readonly IPlayerDataService _playerData;
    private readonly WorldProvider _worldProvider;
    private readonly IWorldEconomyService _economy;
    private readonly IGameProgressionDataService _progression;
    private readonly Action _onCurrentWorldLoaded;
    private IReadOnlyList<IStageUnlock> _stageLevels = [];
    private int _currentStageLevel;

    public StageService(
        HubEvents hubEvents,
        IPlayerDataService playerData,
        WorldProvider worldProvider,
        IWorldEconomyService economy,
        IGameProgressionDataService progression)
    {
        _hubEvents = hubEvents;
        _playerData = playerData;
        _worldProvider = worldProvider;
        _economy = economy;
        _progression = progression;
        _onCurrentWorldLoaded = OnCurrentWorldLoaded;
        _hubEvents.OnCurrentWorldLoaded += _onCurrentWorldLoaded;
    }

    public event HubEvents.StagePointsPreviewUpdatedHandler OnStagePointsPreviewUpdated
    {
        add => _hubEvents.OnStagePointsPreviewUpdated += value;
        remove => _hubEvents.OnStagePointsPreviewUpdated -= value;
    }

    public event HubEvents.ShowStageUi OnShowStageUi
    {
        add => _hubEvents.OnShowStageUi += value;
        remove => _hubEvents.OnShowStageUi -= value;
    }

    public event HubEvents.HideStageUi OnHideStageUi
    {
        add => _hubEvents.OnHideStageUi += value;
        remove => _hubEvents.OnHideStageUi -= value;
    }

    public int GetStagePoints()
    {
        if (_worldProvider.CurrentWorld is not { } world || _playerData.GetBuildingData().GetWorld(world) is not { } worldData)
        {
            return 0;
        }
        var points = 0;
        foreach (var building in worldData.SubgridDataList)
        {
            if (_progression.GetSetPiece(building.SetPieceId) is { } setPiece)
            {
                points += _economy.GetScore(setPiece.Score);
            }
        }
        return points;
    }

    public int GetCurrentStageLevel() =>
        _worldProvider.CurrentWorld is { } world ? StoredStageLevel(_playerData.GetBuildingData(), world.Id) : 0;

    public int GetWorldScore(WorldScoreTier tier) => _economy.GetScore(tier);

    public int GetStageLevelForPoints(int points)
    {
        var level = GetCurrentStageLevel();
        while (level < _stageLevels.Count - 1)
        {
            if (points < _stageLevels[level + 1].ScoreRequirement)
            {
                return level;
            }
            level++;
        }
        return Math.Clamp(_stageLevels.Count - 1, 0, MAX_UNLOCKABLE_STAGE);
    }

    public int GetMaxStageScore() => _stageLevels.Count == 0 ? 0 : _stageLevels[^1].ScoreRequirement;

    public IReadOnlyList<IStageUnlock> GetStageLevels() => _stageLevels;

    public IWorld? GetCurrentWorld() => _worldProvider.CurrentWorld;

    public bool UpdatePoints()
    {
        var points = GetStagePoints();
        _hubEvents.OnStagePointsUpdated(points, GetCurrentStageLevel());
        var newLevel = GetStageLevelForPoints(points);
        var changed = newLevel != _currentStageLevel;
        _currentStageLevel = newLevel;
        return changed;
    }

    public void Dispose() => _hubEvents.OnCurrentWorldLoaded -= _onCurrentWorldLoaded;

    /// <summary>
    /// The stored level of a world, kept to 0..3: a record from an older game or another device may hold anything, and
    /// a level outside the stages would open stages the world does not have.
    /// </summary>
    public static int StoredStageLevel(BuildingData buildings, string worldId) =>
        Math.Clamp(buildings.GetCurrentStageLevel(worldId), 0, MAX_UNLOCKABLE_STAGE);

    private void OnCurrentWorldLoaded()
    {
        var world = _worldProvider.CurrentWorld is { } current ? _progression.GetWorld(current.Id) : null;
        _stageLevels = world?.StageUnlocks.StageUnlocksList ?? [];
        _currentStageLevel = GetCurrentStageLevel();
    }
}
