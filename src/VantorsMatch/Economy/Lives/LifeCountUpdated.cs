namespace VantorsMatch.Economy.Lives;

/// <summary>The life count changed from <paramref name="prevCount"/> to <paramref name="newCount"/>.</summary>
public delegate void LifeCountUpdated(int newCount, int prevCount);
