using SharedModel.Switcher;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;

/// <summary>The end time (Unix seconds, UTC) of each time-limited booster; one in the past is inactive.</summary>
public sealed class TimeLimitedBoosterData
{
    public Dictionary<BoosterType, long> TimeLimitedBoostersDictionary { get; set; } = new();
}
