namespace VantorsMatch.Foundation.Assets;

/// <summary>One reference to an asset loaded by key; released through the provider that gave it.</summary>
public sealed class AssetLoadHandle<T>
    where T : class
{
    internal AssetLoadHandle(string key, Task<T> task, AssetCatalog.Entry? entry)
    {
        Key = key;
        Task = task;
        Entry = entry;
    }

    public string Key { get; }

    /// <summary>Ends with the asset, or faulted with the reason the load failed.</summary>
    public Task<T> Task { get; }

    public bool IsDone => Task.IsCompleted;

    public AssetLoadStatus Status => !Task.IsCompleted ? AssetLoadStatus.None
        : Task.IsCompletedSuccessfully ? AssetLoadStatus.Succeeded
        : AssetLoadStatus.Failed;

    /// <summary>The asset once loaded; null while loading and after a failure.</summary>
#pragma warning disable RS0030 // Read only once the load is known to have completed.
    public T? Result => Task.IsCompletedSuccessfully ? Task.Result : null;
#pragma warning restore RS0030

    public Exception? OperationException => Task.IsFaulted ? Task.Exception!.GetBaseException() : null;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    internal AssetCatalog.Entry? Entry { get; }

    internal bool Invalidate()
    {
        var wasValid = IsValid;
        IsValid = false;
        return wasValid;
    }
}
