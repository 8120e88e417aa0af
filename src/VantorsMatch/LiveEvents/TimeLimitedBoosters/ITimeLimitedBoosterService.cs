using SharedModel.Switcher;

namespace VantorsMatch.LiveEvents.TimeLimitedBoosters;

/// <summary>Pre-game boosters the player may use in every level, without spending one, until an end time.</summary>
public interface ITimeLimitedBoosterService
{
    /// <summary>
    /// Extends a running booster's end time, or starts it from now; only the pre-game boosters (line blast, bomb and
    /// Vantors) can be time-limited.
    /// </summary>
    void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes);
}
