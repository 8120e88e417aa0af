using SharedModel.Levels;
using SharedModel.Switcher;

namespace SharedModel.DailyMissions;

/// <summary>The shared state of the mission kinds; every board handler does nothing unless a kind counts it.</summary>
public abstract class AbstractMission : IMission
{
    protected AbstractMission(int max)
        : this(new MissionProgressData(max))
    {
    }

    protected AbstractMission(MissionProgressData progressData)
    {
        ArgumentNullException.ThrowIfNull(progressData);
        ProgressData = progressData;
    }

    public event Action<int, DailyMissionType>? OnMissionCompleted;

    public int MissionNumber { get; set; }

    public DailyMissionType MissionType { get; set; }

    public MissionProgressData ProgressData { get; }

    public string SerializedTypeName => GetType().Name;

    public void MissionCompleted() => OnMissionCompleted?.Invoke(MissionNumber, MissionType);

    public virtual void OnTileDestroyed(SwitcherElementType elementType, int count)
    {
    }

    public virtual void OnTileMatched(SwitcherElementType elementType, int count)
    {
    }

    public virtual void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty)
    {
    }

    public virtual void OnLevelFailed()
    {
    }

    public virtual void OnSpecialsCombined()
    {
    }

    public virtual void OnSpecialCreated(SwitcherElementType elementType)
    {
    }

    public bool IsCompleted() => ProgressData.Current >= ProgressData.Max;

    public bool IsClaimed() => ProgressData.IsClaimed;

    public bool ShouldAnimateValue() => ProgressData.LastSeenAmount < ProgressData.Current;

    public abstract bool IsSameType(IMission? other);

    /// <summary>Adds one step of the level being played, unless the mission would already be done with it.</summary>
    protected void AddToBuffer(int amount)
    {
        if (ProgressData.CurrentWithBufferBelowThreshold)
        {
            ProgressData.AddBufferedProgress(amount);
        }
    }

    /// <summary>At a won level: what the level gathered counts, and the mission completes when that reaches the target.</summary>
    protected void LockInBufferOfWonLevel()
    {
        if (IsCompleted())
        {
            return;
        }

        ProgressData.LockInBuffer();
        CompleteIfReached();
    }

    protected void AddImmediateStep()
    {
        ProgressData.AddImmediateProgress(1);
        CompleteIfReached();
    }

    private void CompleteIfReached()
    {
        if (IsCompleted())
        {
            MissionCompleted();
        }
    }
}
