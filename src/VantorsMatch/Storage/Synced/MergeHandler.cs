namespace VantorsMatch.Storage.Synced;

/// <summary>Decides the merged record of a synced part from the device's and the backend's copies.</summary>
public delegate T MergeHandler<T>(T local, T remote);
