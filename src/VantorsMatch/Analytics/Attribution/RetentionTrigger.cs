using System.Globalization;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>A retention milestone: reported once when more than the given days have passed since the first start.</summary>
public readonly record struct RetentionTrigger(int DaysRetained)
{
    public const string EVENT_PREFIX = "af_retained_d";
    public const int SECONDS_PER_DAY = 86_400;

    public string EventName => EVENT_PREFIX + DaysRetained.ToString(CultureInfo.InvariantCulture);

    public long SecondsPassedToTriggerEvent => (long)DaysRetained * SECONDS_PER_DAY;
}
