namespace VantorsMatch.Economy.Design;

/// <summary>
/// The shipped design files the root scope's installers load, read ahead on the boot's reading worker, so that the
/// frame the root scope registers in does not read them again. Each file read is handed to the one installer that
/// asks for it, once; a file not read ahead (the worker has not ended, it failed before that file, or no boot started
/// it, as in tests and tools) is read on the spot with the same loader, so a broken file throws the loader's error
/// where the installer asks for it, as a read on the spot always did.
/// </summary>
public sealed class DesignReadAhead
{
    private readonly Dictionary<Type, object> _read = new();

    // Set by the worker once it has stopped reading: what it read is only looked at after, so the dictionary is never
    // shared between two threads at once.
    private volatile bool _ended;

    public DesignReadAhead(string shippedDataPath)
    {
        ShippedDataPath = shippedDataPath ?? throw new ArgumentNullException(nameof(shippedDataPath));
    }

    public string ShippedDataPath { get; }

    /// <summary>Whether the worker has stopped reading into it: only then is what it read handed out.</summary>
    public bool HasEnded => _ended;

    /// <summary>How many designs are read ahead and not taken yet (none are handed out before the end).</summary>
    public int Count => _ended ? _read.Count : 0;

    /// <summary>Reads one file ahead, on the worker; one loader's result per type.</summary>
    public void Read<T>(Func<string, T> load)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        if (_ended)
        {
            throw new InvalidOperationException("The read-ahead has ended; nothing more is read into it.");
        }
        var design = load(ShippedDataPath);
        if (!_read.TryAdd(typeof(T), design))
        {
            throw new InvalidOperationException("The design of type " + typeof(T).Name + " is read ahead twice.");
        }
    }

    /// <summary>The worker stops reading (done or failed): from now on what it read is handed out.</summary>
    public void End() => _ended = true;

    /// <summary>What was read ahead with this loader's type, handed over once; otherwise the loader reads the file now.</summary>
    public T Take<T>(Func<string, T> load)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        // Taken, not kept: a design handed out may be changed by its owner, and a second scope built from this
        // read-ahead gets a fresh read, as it would without one.
        return _ended && _read.Remove(typeof(T), out var design) ? (T)design : load(ShippedDataPath);
    }
}
