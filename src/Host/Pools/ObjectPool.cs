namespace Host.Pools;

/// <summary>
/// A pool of reusable objects: <see cref="Get"/> hands out an idle one (making one when none is idle) and
/// <see cref="Release"/> takes it back, keeping at most <see cref="MaxSize"/> idle ones and destroying the rest.
/// Returning an object that is already in the pool is an error.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class
{
    public const int DEFAULT_CAPACITY = 10;
    public const int DEFAULT_MAX_SIZE = 10000;

    private readonly Stack<T> _idle;
    private readonly HashSet<T>? _idleSet;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;

    /// <param name="collectionCheck">Whether a release of an object that is already idle throws (it costs a set lookup).</param>
    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDestroy = null,
        bool collectionCheck = true, int defaultCapacity = DEFAULT_CAPACITY, int maxSize = DEFAULT_MAX_SIZE)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        DefaultCapacity = defaultCapacity;
        MaxSize = maxSize;
        _idle = new Stack<T>(defaultCapacity);
        // Sized as the idle stack is: the set grows with it only once more than the expected count is idle at once.
        _idleSet = collectionCheck ? new HashSet<T>(defaultCapacity, ReferenceEqualityComparer.Instance) : null;
    }

    public int DefaultCapacity { get; }

    /// <summary>Idle objects kept at most; a release beyond it destroys the object.</summary>
    public int MaxSize { get; }

    /// <summary>Objects made by the pool and not destroyed, idle or handed out.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _idle.Count;

    public int CountActive => CountAll - _idle.Count;

    /// <summary>How many objects the pool has made so far (a warm pool stops making them).</summary>
    public int CreatedCount { get; private set; }

    public T Get()
    {
        T item;
        if (_idle.Count > 0)
        {
            item = _idle.Pop();
            _idleSet?.Remove(item);
        }
        else
        {
            item = _create();
            CountAll++;
            CreatedCount++;
        }
        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_idleSet != null && _idleSet.Contains(item))
        {
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        }
        _onRelease?.Invoke(item);
        if (_idle.Count < MaxSize)
        {
            _idle.Push(item);
            _idleSet?.Add(item);
            return;
        }
        CountAll--;
        _onDestroy?.Invoke(item);
    }

    /// <summary>Makes objects until <paramref name="count"/> are idle (the default capacity for -1), so play never has to.</summary>
    public void Prewarm(int count = -1)
    {
        var target = Math.Min(count < 0 ? DefaultCapacity : count, MaxSize);
        while (_idle.Count < target)
        {
            var item = _create();
            CountAll++;
            CreatedCount++;
            _onRelease?.Invoke(item);
            _idle.Push(item);
            _idleSet?.Add(item);
        }
    }

    /// <summary>Destroys every idle object.</summary>
    public void Clear()
    {
        while (_idle.Count > 0)
        {
            var item = _idle.Pop();
            CountAll--;
            _onDestroy?.Invoke(item);
        }
        _idleSet?.Clear();
    }

    public void Dispose() => Clear();
}
