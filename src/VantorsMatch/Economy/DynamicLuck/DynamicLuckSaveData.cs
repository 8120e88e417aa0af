namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>The stored count of consecutive failed attempts of one level ("dynamic_luck").</summary>
public sealed record DynamicLuckSaveData(int Level, int FailedAttempts);
