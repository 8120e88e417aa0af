using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Building;

/// <summary>Moves the hub camera to a build card's plot: the cheapest, the premium one, or a given point.</summary>
public sealed class BuildingCameraService
{
    private readonly HubCameraService _camera;
    private readonly HubCameraSettings _settings;
    private readonly IGameProgressionDataService _progression;
    private readonly IWorldEconomyService _economy;
    private readonly ILogger _logger;

    public BuildingCameraService(HubCameraService camera, HubCameraSettings settings, IGameProgressionDataService progression,
        IWorldEconomyService economy, ILoggerFactory loggerFactory)
    {
        _camera = camera;
        _settings = settings;
        _progression = progression;
        _economy = economy;
        _logger = loggerFactory.Create<BuildingCameraService>();
    }

    /// <summary>
    /// The plot of the cheapest card, costs of both currencies compared as plain numbers; ties go to the later card,
    /// and once a normal card is taken no premium card can replace it. Zero when the list is empty.
    /// </summary>
    public static Vector3 GetCheapestBuildingPosition(IReadOnlyList<LinearBuildData> cards, Func<ISubgrid, int> costOf)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(costOf);
        var lowest = int.MaxValue;
        var flag = BuildableCostType.Premium;
        var position = Vector3.Zero;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (flag == BuildableCostType.Normal && card.BuildableCostType == BuildableCostType.Premium)
            {
                continue;
            }
            var cost = costOf(card.Subgrid);
            if (cost <= lowest)
            {
                lowest = cost;
                flag = card.BuildableCostType;
                position = card.Subgrid.GetTransform().Position;
            }
        }
        return position;
    }

    /// <summary>The plot of the first premium card; zero when there is none.</summary>
    public static Vector3 GetPremiumBuildingPosition(IReadOnlyList<LinearBuildData> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].BuildableCostType == BuildableCostType.Premium)
            {
                return cards[i].Subgrid.GetTransform().Position;
            }
        }
        return Vector3.Zero;
    }

    public Task MoveCameraToCheapestBuilding(IReadOnlyList<LinearBuildData> cards) =>
        MoveIfSet(GetCheapestBuildingPosition(cards, GetBuildingCost));

    public void MoveCameraToPremiumBuilding(IReadOnlyList<LinearBuildData> cards) =>
        MoveIfSet(GetPremiumBuildingPosition(cards)).Forget(_logger.Exception);

    public Task MoveCameraToPositionAsync(Vector3 position) =>
        _camera.MoveCameraToLookAt(position, _settings.LinearFlowFocusTime, 0f, true, _settings.ZoomSettings.FieldOfViewStart, true, CancellationToken.None);

    public void MoveCameraToPosition(Vector3 position) =>
        _camera.MoveCameraToLookAt(position, _settings.LinearFlowFocusTime, 0f, false, 0f, false, CancellationToken.None).Forget(_logger.Exception);

    private int GetBuildingCost(ISubgrid subgrid) =>
        _progression.GetSetPiece(subgrid.GetSetPieceId()) is { } setPiece ? _economy.GetCost(setPiece.Price) : int.MaxValue;

    // A plot exactly at the world's origin is never focused: zero stands for "no card".
    private Task MoveIfSet(Vector3 position) =>
        position.LengthSquared() < 1e-10f ? Task.CompletedTask : MoveCameraToPositionAsync(position);
}
