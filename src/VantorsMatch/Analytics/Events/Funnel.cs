/*
 * Describes one step of a named, versioned funnel by its number, its name and its duration. New
 * steps go through the constructor with arguments, which refuses null texts; stored ones start
 * empty and are filled by ReadEvent. Either way the size is measured once the members are in
 * place.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>One step of a funnel, with the time the step took.</summary>
public sealed record Funnel : GeneratedRecord
{
    public const string EventName = "funnel";
    public const string paramFunnelName = "funnel_name";
    public const string paramFunnelVersion = "funnel_version";
    public const string paramStepNumber = "step_number";
    public const string paramStepName = "step_name";
    public const string paramDurationSeconds = "duration_seconds";

    /// <summary>
    /// Each key is bound here to its getter and setter, so a new member needs an entry in this
    /// chain as well as a property; without the entry it is neither written nor read.
    /// </summary>
    private static readonly RecordSchema<Funnel> Members = new RecordSchema<Funnel>()
        .String(paramFunnelName, static r => r.FunnelName, static (r, v) => r.FunnelName = v)
        .Int(paramFunnelVersion, static r => r.FunnelVersion, static (r, v) => r.FunnelVersion = v)
        .Int(paramStepNumber, static r => r.StepNumber, static (r, v) => r.StepNumber = v)
        .String(paramStepName, static r => r.StepName, static (r, v) => r.StepName = v)
        .Int(paramDurationSeconds, static r => r.DurationSeconds, static (r, v) => r.DurationSeconds = v);

    public Funnel(string funnelName, int funnelVersion, int stepNumber, string stepName, int durationSeconds)
    {
        FunnelName = Required(funnelName, nameof(funnelName));
        FunnelVersion = funnelVersion;
        StepNumber = stepNumber;
        // Only null is refused: an empty name passes Required and is written as an empty text.
        StepName = Required(stepName, nameof(stepName));
        DurationSeconds = durationSeconds;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public Funnel()
    {
    }

    public string FunnelName { get; private set; } = null!;

    public int FunnelVersion { get; private set; }

    public int StepNumber { get; private set; }

    /// <summary>
    /// Starts as null in an empty record, so it should not be used before ReadEvent has run.
    /// </summary>
    public string StepName { get; private set; } = null!;

    /// <summary>Whole seconds of a timed step; 0 for an instant one.</summary>
    public int DurationSeconds { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
