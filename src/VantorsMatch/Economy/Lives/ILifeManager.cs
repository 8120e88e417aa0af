namespace VantorsMatch.Economy.Lives;

/// <summary>The player's lives: how many, how many at most, unlimited lives, and the time to the next life.</summary>
public interface ILifeManager
{
    int LifeCount { get; }

    int MaxLives { get; }

    bool HasInfiniteLives();

    bool AreLivesFull();

    /// <summary>Seconds until the next life comes back.</summary>
    long GetSecondsUntilNextLife();

    /// <summary>Seconds until every life is back: the next one, then a full refill time for each after it.</summary>
    long GetSecondsUntilLivesFull() => (4 - LifeCount) * 1800L + GetSecondsUntilNextLife();

    /// <summary>Seconds until the unlimited lives end.</summary>
    long GetSecondsUntilInfiniteLivesEnds();
}
