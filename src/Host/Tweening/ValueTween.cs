namespace Host.Tweening;

/// <summary>
/// A tween of one value, read through a getter when it starts and written through a setter every frame: float,
/// double, int, 2D/3D/4D vectors, quaternions (shortest way) and colours.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private T _start;
    private T _end;
    private bool _hasFrom;
    private bool _relative;
    private bool _snapping;

    internal ValueTween(TweenRunner runner, Func<T>? getter, Action<T> setter, T end, float duration)
        : base(runner, duration)
    {
        if (!ValueMath.IsSupported<T>())
        {
            throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
        }
        _getter = getter;
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endSetting = end;
        _end = end;
    }

    internal ValueTween(TweenRunner runner, T from, Action<T> setter, T end, float duration)
        : this(runner, null, setter, end, duration)
    {
        _start = from;
        _hasFrom = true;
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, which is set to it at once.</summary>
    public ValueTween<T> From(T value)
    {
        EnsureNotStarted();
        _start = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    /// <summary>The end value is added to the start value.</summary>
    public ValueTween<T> Relative()
    {
        EnsureNotStarted();
        _relative = true;
        return this;
    }

    /// <summary>Every value written is rounded to whole numbers.</summary>
    public ValueTween<T> WithSnapping(bool snapping = true)
    {
        _snapping = snapping;
        return this;
    }

    private protected override void Startup()
    {
        if (!_hasFrom && _getter != null)
        {
            _start = _getter();
        }
        _end = _relative ? ValueMath.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void Render(float eased, int loop, bool forward, bool callbacks)
    {
        var value = ValueMath.Lerp(_start, _end, eased);
        if (_snapping)
        {
            value = ValueMath.Round(value);
        }
        _setter(value);
    }

    private void EnsureNotStarted()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The start of a tween cannot change once it has started.");
        }
    }
}
