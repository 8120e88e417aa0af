namespace SharedModel.Worlds;

/// <summary>One stage of a world: reached once the world's points are at least its requirement.</summary>
public interface IStageUnlock
{
    int ScoreRequirement { get; }

    IStageRewards StageRewards { get; }

    int StageLevel { get; }
}
