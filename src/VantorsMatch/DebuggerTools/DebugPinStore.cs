using VantorsMatch.Storage.Files;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// The one stored list of pinned option names that every pin manager (the root one and those of the hub and the
/// board) works on, so that a removal made through one is what all of them store.
/// </summary>
public sealed class DebugPinStore
{
    public const string SAVE_KEY = "debug_pins";

    private readonly IStorageService _storage;

    public DebugPinStore(IStorageService storage)
    {
        _storage = storage;
    }

    public DebugPinSaveData Record { get; private set; } = new();

    /// <summary>Reads the stored list again, storing an empty one when there is none.</summary>
    public void Reload()
    {
        if (_storage.HasKey(SAVE_KEY))
        {
            Record = _storage.Load<DebugPinSaveData>(SAVE_KEY);
            Record.PinnedOptions ??= new List<string>();
            return;
        }
        Record = new DebugPinSaveData();
        _storage.Save(SAVE_KEY, Record);
    }

    public bool Contains(string name) => Record.PinnedOptions.Contains(name);

    /// <summary>Appends and stores a name not yet listed; false when it was listed.</summary>
    public bool Add(string name)
    {
        if (Record.PinnedOptions.Contains(name))
        {
            return false;
        }
        Record.PinnedOptions.Add(name);
        _storage.Save(SAVE_KEY, Record);
        return true;
    }

    public bool Remove(string name)
    {
        if (!Record.PinnedOptions.Remove(name))
        {
            return false;
        }
        _storage.Save(SAVE_KEY, Record);
        return true;
    }

    public void Clear()
    {
        Record.PinnedOptions.Clear();
        _storage.Save(SAVE_KEY, Record);
    }
}
