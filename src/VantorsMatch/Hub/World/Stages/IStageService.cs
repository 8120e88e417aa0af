using SharedModel.Worlds;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>The stage points and stage levels of the world on show, and the stage screen's three hub events.</summary>
public interface IStageService
{
    event HubEvents.StagePointsPreviewUpdatedHandler OnStagePointsPreviewUpdated;

    event HubEvents.ShowStageUi OnShowStageUi;

    event HubEvents.HideStageUi OnHideStageUi;

    /// <summary>The sum of the scores of the pieces placed in the current world; recounted on every call.</summary>
    int GetStagePoints();

    /// <summary>The stored stage level of the current world, 0 to 3.</summary>
    int GetCurrentStageLevel();

    int GetWorldScore(WorldScoreTier tier);

    /// <summary>The stage level these points reach, never below the stored level.</summary>
    int GetStageLevelForPoints(int points);

    int GetMaxStageScore();

    IReadOnlyList<IStageUnlock> GetStageLevels();

    IWorld? GetCurrentWorld();

    /// <summary>Recounts the points, raises the points event and answers whether the stage level changed.</summary>
    bool UpdatePoints();
}
