namespace VantorsMatch.Analytics.Collectors;

/// <summary>One step of a funnel; only its duration changes once it is made.</summary>
public sealed class FunnelStep : IEquatable<FunnelStep>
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

    public bool Equals(FunnelStep? other) =>
        other is not null
        && string.Equals(FunnelName, other.FunnelName, StringComparison.Ordinal)
        && FunnelVersion == other.FunnelVersion
        && string.Equals(StepName, other.StepName, StringComparison.Ordinal)
        && StepNumber == other.StepNumber
        && DurationInSeconds == other.DurationInSeconds;

    public override bool Equals(object? obj) => Equals(obj as FunnelStep);

    // Over the members that never change, so a step keeps its place in a set while its duration is filled in.
    public override int GetHashCode() => HashCode.Combine(StringComparer.Ordinal.GetHashCode(FunnelName), FunnelVersion, StringComparer.Ordinal.GetHashCode(StepName), StepNumber);
}
