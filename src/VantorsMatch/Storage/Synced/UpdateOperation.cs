namespace VantorsMatch.Storage.Synced;

/// <summary>Changes the record it is given in place.</summary>
public delegate void UpdateOperation<in T>(T record);
