namespace VantorsMatch.Storage.Files;

/// <summary>Why the player's progress cannot be saved, as the player is told it.</summary>
public enum SaveFailureReason
{
    /// <summary>The save folder cannot be written: it is read-only, missing or in the way of something else.</summary>
    NotWritable = 0,

    /// <summary>The device's storage is full.</summary>
    DiskFull = 1,
}
