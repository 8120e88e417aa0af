namespace Host.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/>
/// beside the one added last, <see cref="Insert"/> at a time; intervals and callbacks take places too. The nested
/// tweens take their start values when the timeline first reaches them, and are played, killed and completed with the
/// sequence only.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private readonly List<Mark> _marks = new();
    private float _lastStart;
    private float _time = -1f;
    private int _loop;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f)
    {
        Ease = Ease.Linear;
    }

    public int TweenCount => _items.Count;

    public Sequence Append(Tween tween)
    {
        var start = Duration;
        Place(tween, start);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the tween appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, _lastStart);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        Place(tween, time);
        return this;
    }

    /// <summary>Empty time after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureEditable();
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="time"/> going forwards.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        EnsureEditable();
        _marks.Add(new Mark(time, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    private void Place(Tween tween, float start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this || tween.Sequence != null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a new tween that is in no other sequence can join a sequence.");
        }
        if (tween.Runner != Runner)
        {
            throw new InvalidOperationException("A sequence can only hold tweens of its own runner.");
        }
        tween.Sequence = this;
        _items.Add(new Item(tween, start));
        _lastStart = start;
        Duration = MathF.Max(Duration, start + tween.SpanInSequence);
    }

    private void EnsureEditable()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }

    private protected override void Startup()
    {
    }

    private protected override void Render(float eased, int loop, bool forward, bool callbacks)
    {
        var time = eased * Duration;
        if (loop != _loop)
        {
            if (LoopType == LoopType.Restart && loop > _loop)
            {
                // Finish the loop that ended, then start the next one from the beginning.
                Seek(Duration, callbacks);
                for (var i = _items.Count - 1; i >= 0; i--)
                {
                    _items[i].Tween.RewindInSequence();
                }
                _time = -1f;
            }
            _loop = loop;
        }
        Seek(time, callbacks);
    }

    private void Seek(float time, bool callbacks)
    {
        var forward = time >= _time;
        if (forward)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (time >= item.Start || item.Tween.HasStarted)
                {
                    item.Tween.GoToInSequence(time - item.Start, callbacks);
                }
            }
            if (callbacks)
            {
                for (var i = 0; i < _marks.Count; i++)
                {
                    var mark = _marks[i];
                    if (mark.Time > _time && mark.Time <= time)
                    {
                        mark.Callback();
                    }
                }
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween.HasStarted)
                {
                    item.Tween.GoToInSequence(time - item.Start, false);
                }
            }
        }
        _time = time;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween.KillNow();
        }
    }

    private readonly record struct Item(Tween Tween, float Start);

    private readonly record struct Mark(float Time, Action Callback);
}
