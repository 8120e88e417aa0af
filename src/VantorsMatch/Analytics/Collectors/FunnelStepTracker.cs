using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Reports funnel steps as <see cref="Funnel"/> records. A timed step stays known after it completes: starting it
/// again only warns, completing it again reports the time measured so far once more.
/// </summary>
public sealed class FunnelStepTracker : IFunnelStepTracker
{
    private readonly ITracker _tracker;
    private readonly IFunnelTimeTracker _timeTracker;
    private readonly ILogger _logger;
    private readonly Dictionary<string, FunnelStep> _steps = new(StringComparer.Ordinal);

    public FunnelStepTracker(ITracker tracker, IFunnelTimeTracker timeTracker, ILoggerFactory loggerFactory)
    {
        _tracker = tracker;
        _timeTracker = timeTracker;
        _logger = loggerFactory.Create<FunnelStepTracker>();
    }

    public void StartStep(string funnelName, int funnelVersion, string stepName, int stepNumber)
    {
        if (_steps.ContainsKey(stepName))
        {
            _logger.Warn("Step with key " + stepName + " already exists!");
            return;
        }

        _steps.Add(stepName, new FunnelStep(funnelName, funnelVersion, stepName, stepNumber));
        _timeTracker.StartTimer(stepName);
        _logger.Debug(Describe("Started step: {0}({1}): Step {2}. {3}", funnelName, funnelVersion, stepNumber, stepName));
    }

    public void CompleteStep(string stepName)
    {
        _timeTracker.StopTimer(stepName);
        if (!_steps.TryGetValue(stepName, out var step))
        {
            return;
        }

        step.DurationInSeconds = _timeTracker.GetTime(stepName);
        _tracker.Track(new Funnel(step.FunnelName, step.FunnelVersion, step.StepNumber, step.StepName, step.DurationInSeconds));
        _logger.Debug(Describe("Completed step: {0}({1}): Step {2}. {3}", step.FunnelName, step.FunnelVersion, step.StepNumber, step.StepName));
    }

    public void TrackStep(string funnelName, int funnelVersion, string stepName, int stepNumber)
    {
        // An untimed step: its record carries no duration.
        _tracker.Track(new Funnel(funnelName, funnelVersion, stepNumber, stepName, 0));
        _logger.Debug(Describe("Track step: {0}({1}): Step {2}. {3}", funnelName, funnelVersion, stepNumber, stepName));
    }

    private static string Describe(string format, string funnelName, int funnelVersion, int stepNumber, string stepName) =>
        string.Format(CultureInfo.InvariantCulture, format, funnelName, funnelVersion, stepNumber, stepName);
}
