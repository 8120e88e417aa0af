namespace VantorsMatch.Economy.Lives;

/// <summary>
/// The player's lives: 0 to <see cref="MaxLives"/>, one back per full regeneration interval, and minutes of unlimited
/// lives during which none is taken. Times are Unix seconds (UTC).
/// </summary>
public interface ILifeManager
{
    int LifeCount { get; }

    int MaxLives { get; }

    /// <summary>Where the running regeneration interval counts from; 0 before any life was ever spent.</summary>
    long LastGenerationTimestamp { get; }

    /// <summary>True when the player is out of lives: none held and no unlimited lives running.</summary>
    bool HasLivesOrInfiniteLives();

    bool HasInfiniteLives();

    /// <summary>Spends a life, unless unlimited lives run or none is left: true when one was spent.</summary>
    bool TakeLife();

    /// <summary>Gives one life back, up to the maximum.</summary>
    void GrantLife();

    bool AreLivesFull();

    /// <summary>Extends running unlimited lives, or starts them from now.</summary>
    void AddMinutesOfInfiniteLives(int minutes);

    /// <summary>Seconds until the next life comes back.</summary>
    long GetSecondsUntilNextLife();

    /// <summary>Seconds until the unlimited lives end; negative when none run.</summary>
    long GetSecondsUntilInfiniteLivesEnds();

    long GetSecondsUntilLivesFull();

    /// <summary>Sets the maximum number of lives.</summary>
    void RefillLives();
}
