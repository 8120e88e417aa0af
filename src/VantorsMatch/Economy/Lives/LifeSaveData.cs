namespace VantorsMatch.Economy.Lives;

/// <summary>The lives as they are stored on the device under "LifeSaveData".</summary>
public sealed record LifeSaveData(int LifeCount, long LastGenerationTimestamp, long InfiniteLivesEndTimestamp);
