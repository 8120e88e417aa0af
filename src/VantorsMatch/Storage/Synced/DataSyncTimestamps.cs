namespace VantorsMatch.Storage.Synced;

/// <summary>When the synced save was last saved on the device and last exchanged with the backend, in Unix seconds; 0 is never.</summary>
public readonly record struct DataSyncTimestamps(long LocalSaveTimestamp, long LatestServerSyncTimestamp);
