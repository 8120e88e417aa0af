using SharedModel.Switcher;

namespace VantorsMatch.Economy.Boosters;

/// <summary>Boosters the player may use without limit until an end time.</summary>
public interface ITimeLimitedBoosterService
{
    /// <summary>
    /// Extends a running booster's end time, or starts it from now, and stores it; only the pre-game boosters (line
    /// blast, bomb and Vantors) can be time-limited.
    /// </summary>
    void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes);

    /// <summary>An end time is stored for the type and lies after now.</summary>
    bool HasActiveTimeLimitedBooster(BoosterType boosterType);

    /// <summary>The stored end time in Unix seconds; 0 when none is stored.</summary>
    long GetTimeLimitedBoosterEndTime(BoosterType boosterType);
}
