using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>The generator of one kind: the target is one of the kind's possible values, drawn from the shared generator.</summary>
public abstract class MissionGenerator<TData> : IMissionGenerator
    where TData : MissionData
{
    protected MissionGenerator(SharedRandom random)
    {
        Random = random;
    }

    /// <summary>The kind of data this generator makes missions of.</summary>
    public Type DataType => typeof(TData);

    protected SharedRandom Random { get; }

    public IMission GetMission(MissionData missionData)
    {
        ArgumentNullException.ThrowIfNull(missionData);
        return Create((TData)missionData, Choose(missionData.PossibleValues));
    }

    protected abstract IMission Create(TData data, int target);

    protected T Choose<T>(IReadOnlyList<T> values) => values[Random.Next(0, values.Count)];
}
