namespace VantorsMatch.Economy.Objectives;

/// <summary>The picture and delay of every objective type.</summary>
public interface IUiSwitcherObjectiveSpriteMap
{
    /// <summary>The first entry of the type; a type without one is logged and answered with the first entry.</summary>
    IUiSwitcherLevelObjectiveSettings Get(SwitcherLevelObjectiveType objectiveType);
}
