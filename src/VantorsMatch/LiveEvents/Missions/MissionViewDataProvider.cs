using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>The view data of one mission class; the sentences are the string tables', filled with their arguments.</summary>
public abstract class MissionViewDataProvider<TMission> : IMissionViewDataProvider
    where TMission : IMission
{
    private readonly ILocalizationService _localization;

    protected MissionViewDataProvider(ILocalizationService localization)
    {
        _localization = localization;
    }

    /// <summary>The mission class this provider answers for.</summary>
    public Type MissionClass => typeof(TMission);

    public MissionViewData GetViewData(IMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return GetViewData((TMission)mission, mission.ProgressData.Max);
    }

    protected abstract MissionViewData GetViewData(TMission mission, int target);

    protected string Text(LocalizedStringReference reference, params object[] arguments) =>
        _localization.GetString(LocalizedStringMapper.ToILocalizedStringData(reference), arguments);
}
