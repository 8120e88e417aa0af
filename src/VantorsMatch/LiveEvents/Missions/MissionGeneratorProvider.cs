/*
 * Finds the generator for a piece of mission data through a dictionary keyed by each generator's
 * DataType. The dictionary is filled once in the constructor and only read afterwards, so a new
 * mission kind needs both a constructor parameter and an entry.
 */
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>The generator of each mission kind, by the data asset's exact class.</summary>
public sealed class MissionGeneratorProvider : IMissionGeneratorProvider
{
    public const string NOT_FOUND = "Mission data type not found!";

    private readonly Dictionary<Type, IMissionGenerator> _generators;

    public MissionGeneratorProvider(
        SwitcherCreateSpecialMissionGenerator createSpecial,
        SwitcherCombineSpecialsMissionGenerator combineSpecials,
        SwitcherCompleteLevelMissionGenerator completeLevel,
        SwitcherConsecutiveWinMissionGenerator consecutiveWin,
        SwitcherDestroyMatchableMissionGenerator destroyMatchable)
    {
        // The index form overwrites on a repeated key, so two generators with the same DataType
        // would leave only the later one, without an error.
        _generators = new Dictionary<Type, IMissionGenerator>
        {
            [createSpecial.DataType] = createSpecial,
            [combineSpecials.DataType] = combineSpecials,
            [completeLevel.DataType] = completeLevel,
            [consecutiveWin.DataType] = consecutiveWin,
            [destroyMatchable.DataType] = destroyMatchable,
        };
    }

    public IMissionGenerator GetGeneratorFor(MissionData missionData)
    {
        ArgumentNullException.ThrowIfNull(missionData);
        // The lookup uses the runtime type, so a class derived from a registered data class is not
        // matched and throws.
        return _generators.TryGetValue(missionData.GetType(), out var generator)
            ? generator
            : throw new KeyNotFoundException(NOT_FOUND);
    }
}
