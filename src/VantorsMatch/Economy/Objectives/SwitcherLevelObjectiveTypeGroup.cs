namespace VantorsMatch.Economy.Objectives;

/// <summary>Goals that merge into one when a level asks for more than one of them.</summary>
public enum SwitcherLevelObjectiveTypeGroup
{
    None = 0,

    /// <summary>The coloured <c>Element5</c> goals.</summary>
    Element1 = 1,
}
