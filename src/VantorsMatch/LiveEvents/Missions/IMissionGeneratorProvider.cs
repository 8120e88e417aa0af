using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

public interface IMissionGeneratorProvider
{
    /// <summary>The generator of the data's exact kind; a kind without one throws.</summary>
    IMissionGenerator GetGeneratorFor(MissionData missionData);
}
