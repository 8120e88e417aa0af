namespace VantorsMatch.Analytics.Collectors;

/// <summary>Reports the steps of funnels: instant steps at once, timed steps when they complete.</summary>
public interface IFunnelStepTracker
{
    /// <summary>Begins a timed step; a step is known by its name alone, whatever its funnel.</summary>
    void StartStep(string funnelName, int funnelVersion, string stepName, int stepNumber);

    /// <summary>Ends a timed step and reports it with the time it took.</summary>
    void CompleteStep(string stepName);

    /// <summary>Reports an instant step, with a duration of 0.</summary>
    void TrackStep(string funnelName, int funnelVersion, string stepName, int stepNumber);
}
