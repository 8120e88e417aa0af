/*
 * Ties a stage level to the score that reaches it and its rewards.
 */
namespace SharedModel.Worlds;

public readonly struct StageUnlock : IStageUnlock
{
    public StageUnlock(int stageLevel, int scoreRequirement, IStageRewards stageRewards)
    {
        // StageRewards.None passes: boxed as the interface it is not null, only its list is.
        ArgumentNullException.ThrowIfNull(stageRewards);
        StageLevel = stageLevel;
        ScoreRequirement = scoreRequirement;
        StageRewards = stageRewards;
    }

    public int ScoreRequirement { get; }

    public IStageRewards StageRewards { get; }

    public int StageLevel { get; }
}
