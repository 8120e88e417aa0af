using SharedModel.Levels;

namespace SharedModel.DailyMissions;

/// <summary>Win a number of levels in a row; a lost level starts the run again, unless it is already finished.</summary>
public sealed class SwitcherConsecutiveWinMission : AbstractMission
{
    public SwitcherConsecutiveWinMission(int max)
        : this(new MissionProgressData(max))
    {
    }

    public SwitcherConsecutiveWinMission(MissionProgressData progressData)
        : base(progressData)
    {
        MissionType = DailyMissionType.SwitcherConsecutiveWins;
    }

    public override void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty)
    {
        if (!IsCompleted())
        {
            AddImmediateStep();
        }
    }

    public override void OnLevelFailed()
    {
        if (!IsCompleted())
        {
            ProgressData.ClearProgress();
        }
    }

    public override bool IsSameType(IMission? other) => other is SwitcherConsecutiveWinMission;
}
