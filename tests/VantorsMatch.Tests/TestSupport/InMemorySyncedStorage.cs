using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A synced part held in memory; counts how often it was stored.</summary>
public sealed class InMemorySyncedStorage<T> : ISyncedStorage<T>
    where T : class, new()
{
    public T? Stored { get; private set; }

    public int SetCount { get; private set; }

    public event ISyncedStorage<T>.DataUpdate? OnUpdateFromServer;

    public T GetOrDefault() => Stored ?? new T();

    public T Update(UpdateOperation<T> operation)
    {
        var record = GetOrDefault();
        operation(record);
        Set(record);
        return record;
    }

    /// <summary>Replaces the record as a sync from the backend would.</summary>
    public void RaiseUpdateFromServer(T updated)
    {
        var old = GetOrDefault();
        Stored = updated;
        OnUpdateFromServer?.Invoke(updated, old);
    }

    public void Set(T record)
    {
        Stored = record;
        SetCount++;
    }
}
