/*
 * Counts created specials that fit SpecialType. OnSpecialCreated puts matches in the level buffer,
 * and OnLevelCompleted locks them in and completes the mission once Max is reached.
 */
using SharedModel.Levels;
using SharedModel.Switcher;

namespace SharedModel.DailyMissions;

/// <summary>Create a number of specials, of any kind or of one.</summary>
public sealed class SwitcherCreateSpecialMission : AbstractMission
{
    public SwitcherCreateSpecialMission(int max, SwitcherSpecialType specialType)
        : this(new MissionProgressData(max), specialType)
    {
    }

    public SwitcherCreateSpecialMission(MissionProgressData progressData, SwitcherSpecialType specialType)
        : base(progressData)
    {
        SpecialType = specialType;
        MissionType = TypeFor(specialType);
    }

    public SwitcherSpecialType SpecialType { get; }

    /// <summary>
    /// Maps the requested kind to board elements. Any accepts whatever element it is given, so it
    /// relies on the caller reporting only specials; an unlisted kind matches nothing, and such a
    /// mission would never progress.
    /// </summary>
    public bool IsSameSpecial(SwitcherElementType elementType) => SpecialType switch
    {
        SwitcherSpecialType.Any => true,
        SwitcherSpecialType.AnyLiner => elementType is SwitcherElementType.VerticalSnake or SwitcherElementType.HorizontalSnake,
        SwitcherSpecialType.Bomb => elementType == SwitcherElementType.Bomb,
        SwitcherSpecialType.Pyramid => elementType == SwitcherElementType.Pyramid,
        SwitcherSpecialType.Vantors => elementType == SwitcherElementType.Vantors,
        _ => false,
    };

    public override void OnSpecialCreated(SwitcherElementType elementType)
    {
        if (IsSameSpecial(elementType))
        {
            AddToBuffer(1);
        }
    }

    public override void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty) => LockInBufferOfWonLevel();

    /// <summary>
    /// Compares the requested kinds exactly, so Any and Bomb are different missions although one
    /// created bomb advances both.
    /// </summary>
    public override bool IsSameType(IMission? other) => other is SwitcherCreateSpecialMission mission && mission.SpecialType == SpecialType;

    /// <summary>
    /// Only Any has its own type; the four narrower kinds share one, so SpecialType is needed to
    /// tell them apart.
    /// </summary>
    private static DailyMissionType TypeFor(SwitcherSpecialType specialType) =>
        specialType == SwitcherSpecialType.Any ? DailyMissionType.SwitcherCreateAnySpecial : DailyMissionType.SwitcherCreateSpecificSpecial;
}
