namespace Host.Objects;

/// <summary>
/// An ordered list that can be walked while callbacks add and remove entries: removals leave a hole that
/// <see cref="Compact"/> closes later, additions land after the walk's end and run from the next walk.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    private readonly Action<T, int>? _indexChanged;
    private T?[] _items = new T?[16];
    private int _holes;

    public CallbackList(Action<T, int>? indexChanged = null)
    {
        _indexChanged = indexChanged;
    }

    /// <summary>Slots in use, holes included.</summary>
    public int Count { get; private set; }

    public int LiveCount => Count - _holes;

    public T? this[int index] => _items[index];

    public int Add(T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[Count] = item;
        return Count++;
    }

    public void RemoveAt(int index)
    {
        if (_items[index] != null)
        {
            _items[index] = null;
            _holes++;
        }
    }

    public bool Remove(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (ReferenceEquals(_items[i], item))
            {
                RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item == null)
            {
                continue;
            }
            if (write != read)
            {
                _items[write] = item;
                _indexChanged?.Invoke(item, write);
            }
            write++;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
