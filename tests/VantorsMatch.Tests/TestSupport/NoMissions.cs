using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.LiveEvents;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A mission draw that draws nothing; its start only tells the test.</summary>
public sealed class NoMissions(Action? onInitialize = null) : IDailyMissionGenerator
{
    public List<IMission> Generate(MissionPoolData missionPoolData, List<IMission> previousDayMissions, int amount) => [];

    public List<MissionData> SelectMissionData(MissionPoolData poolData, List<IMission> previousDayMissions, int amount) => [];

    public void Initialize() => onInitialize?.Invoke();
}
