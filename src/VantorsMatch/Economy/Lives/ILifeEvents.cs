namespace VantorsMatch.Economy.Lives;

/// <summary>Tells listeners when the player's life count changes.</summary>
public interface ILifeEvents
{
    event LifeCountUpdated? OnLifeCountUpdated;
}
