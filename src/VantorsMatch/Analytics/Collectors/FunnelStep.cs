namespace VantorsMatch.Analytics.Collectors;

/// <summary>One step of a funnel; only its duration changes once it is made.</summary>
public sealed class FunnelStep
{
    public FunnelStep(string funnelName, int funnelVersion, string stepName, int stepNumber)
    {
        FunnelName = funnelName;
        FunnelVersion = funnelVersion;
        StepName = stepName;
        StepNumber = stepNumber;
    }

    public string FunnelName { get; }

    public int FunnelVersion { get; }

    public string StepName { get; }

    public int StepNumber { get; }

    public int DurationInSeconds { get; set; }
}
