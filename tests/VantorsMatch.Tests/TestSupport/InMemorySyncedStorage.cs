using VantorsMatch.Storage;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A synced part held in memory; counts how often it was stored.</summary>
public sealed class InMemorySyncedStorage<T> : ISyncedStorage<T>
    where T : class, new()
{
    public T? Stored { get; private set; }

    public int SetCount { get; private set; }

    public T GetOrDefault() => Stored ?? new T();

    public void Set(T record)
    {
        Stored = record;
        SetCount++;
    }
}
