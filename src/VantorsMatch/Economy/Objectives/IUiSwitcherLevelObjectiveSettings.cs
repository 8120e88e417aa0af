namespace VantorsMatch.Economy.Objectives;

/// <summary>How one objective type is shown on the board screen.</summary>
public interface IUiSwitcherLevelObjectiveSettings
{
    SwitcherLevelObjectiveType ObjectiveType { get; }

    /// <summary>The name of the picture drawn for the goal.</summary>
    string Sprite { get; }

    /// <summary>Seconds the goal item waits before it reacts (the board screen's).</summary>
    float Delay { get; }
}
