using System.Runtime.CompilerServices;
using Host.Objects;

namespace Host.Tweening;

/// <summary>
/// Something that changes over time on the main loop: a value tween, a punch or a sequence of them. A tween starts on
/// the frame after it is made, waits its delay, captures its start value, plays its loops and is killed when it
/// completes. Settings (id, ease, delay, loops, link, callbacks) are given with the fluent methods of
/// <see cref="TweenSettings"/> before it starts; a tween inside a sequence is played by the sequence alone.
/// </summary>
public abstract class Tween
{
    private List<TweenWaiter>? _waiters;
    private float _delayElapsed;
    private bool _delayDone;
    private bool _started;
    private float _position;
    private bool _paused;

    internal Tween(TweenRunner runner, float duration)
    {
        if (duration < 0f || float.IsNaN(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween cannot last a negative time.");
        }
        Runner = runner;
        Duration = duration;
        Ease = runner.DefaultEase;
        runner.Add(this);
    }

    public TweenRunner Runner { get; }

    /// <summary>The small integer by which a family of tweens is killed or completed together; 0 for none.</summary>
    public int Id { get; internal set; }

    /// <summary>The object the tween changes, for <see cref="TweenRunner.KillTarget"/>; may be null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>A curve used as the easing in place of <see cref="Ease"/>.</summary>
    public KeyframeCurve? Curve { get; internal set; }

    /// <summary>Set: the tween moves with real time, whatever the time scale.</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>The tween is killed when this object is destroyed.</summary>
    public GameObject? Link { get; internal set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start value was taken.</summary>
    public bool HasStarted => _started;

    /// <summary>Played time after the delay, over all loops.</summary>
    public float Elapsed => _position;

    /// <summary>Total played length without the delay; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The sequence this tween was put in, or null.</summary>
    public Sequence? Sequence { get; internal set; }

    internal float OvershootOrAmplitude { get; set; } = EaseFunctions.DEFAULT_OVERSHOOT;

    internal float Period { get; set; } = EaseFunctions.DEFAULT_PERIOD;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Time this tween takes inside a sequence: its delay plus its loops (endless loops count once).</summary>
    /// <summary>Whether the runner's list holds the tween (it leaves once it has ended or joined a sequence).</summary>
    internal bool Listed { get; set; }

    internal float SpanInSequence => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Stops where it is; its completion callback does not run unless <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Sequence != null)
        {
            return;
        }
        if (complete)
        {
            Complete();
            if (!IsActive)
            {
                return;
            }
        }
        KillNow();
    }

    /// <summary>
    /// Jumps to the end (the end of the current loop for endless loops), runs the completion callback and ends the
    /// tween. A sequence's inserted callbacks run on the way only with <paramref name="withCallbacks"/>.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || Sequence != null)
        {
            return;
        }
        _delayDone = true;
        var end = Loops < 0 ? (MathF.Floor(_position / MathF.Max(Duration, 1e-6f)) + 1f) * Duration : FullDuration;
        GoTo(end, callbacks: true, nestedCallbacks: withCallbacks, forceEnd: true);
        if (IsActive)
        {
            KillNow();
        }
    }

    /// <summary>
    /// Plays the tween again from its start, with its settings and callbacks, whether it still plays or has ended: a
    /// view that shows the same animation again and again keeps one tween instead of making one each time. The start
    /// value is taken again when the delay ends, and the tween's first step comes with the next frame.
    /// </summary>
    public void Restart()
    {
        if (Sequence != null || this is Sequence)
        {
            throw new InvalidOperationException("Only a tween of its own can restart: a sequence and the tweens in it are played by the sequence.");
        }
        _delayElapsed = 0f;
        _delayDone = false;
        _started = false;
        _position = 0f;
        _paused = false;
        IsComplete = false;
        if (!IsActive)
        {
            IsActive = true;
            if (!Listed)
            {
                Runner.Add(this);
            }
        }
    }

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>
    /// A task that ends when the tween completes or is killed. When <paramref name="cancellationToken"/> is cancelled
    /// first, <paramref name="behaviour"/> says what happens to the tween and to the await.
    /// </summary>
    public Task ToTask(CancellationToken cancellationToken = default, TweenCancelBehaviour behaviour = TweenCancelBehaviour.Kill)
    {
        if (!IsActive || IsComplete)
        {
            return Task.CompletedTask;
        }
        if (cancellationToken.IsCancellationRequested)
        {
            return ApplyCancel(behaviour, cancellationToken);
        }
        var waiter = new TweenWaiter(this, behaviour);
        (_waiters ??= new List<TweenWaiter>()).Add(waiter);
        waiter.Listen(cancellationToken);
        return waiter.Task;
    }

    public TaskAwaiter GetAwaiter() => ToTask().GetAwaiter();

    internal Task ApplyCancel(TweenCancelBehaviour behaviour, CancellationToken token)
    {
        if (behaviour is TweenCancelBehaviour.Complete or TweenCancelBehaviour.CompleteAndCancelAwait)
        {
            RootOf(this).Complete();
        }
        else
        {
            RootOf(this).Kill();
        }
        return behaviour is TweenCancelBehaviour.KillAndCancelAwait or TweenCancelBehaviour.CompleteAndCancelAwait
            ? Task.FromCanceled(token)
            : Task.CompletedTask;
    }

    internal void RemoveWaiter(TweenWaiter waiter) => _waiters?.Remove(waiter);

    /// <summary>One frame for a tween at the root of the runner.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || _paused || Sequence != null)
        {
            return;
        }
        if (Link is { IsDestroyed: true })
        {
            KillNow();
            return;
        }
        var delta = IgnoresTimeScale ? unscaledDelta : scaledDelta;
        if (!_delayDone)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay)
            {
                return;
            }
            delta = _delayElapsed - Delay;
            _delayDone = true;
        }
        GoTo(_position + delta, callbacks: true, nestedCallbacks: true, forceEnd: false);
    }

    /// <summary>Plays a nested tween to <paramref name="time"/> seconds after its place in the sequence.</summary>
    internal void GoToInSequence(float time, bool callbacks)
    {
        var position = time - Delay;
        if (position < 0f)
        {
            if (_started && _position > 0f)
            {
                GoTo(0f, false, false, false);
            }
            return;
        }
        GoTo(position, callbacks, callbacks, false);
    }

    /// <summary>Back to the start without callbacks, as a restarting sequence needs.</summary>
    internal void RewindInSequence()
    {
        if (_started)
        {
            GoTo(0f, false, false, false);
        }
        IsComplete = false;
    }

    private void GoTo(float position, bool callbacks, bool nestedCallbacks, bool forceEnd)
    {
        var loops = Sequence != null && Loops < 0 ? 1 : Loops;
        var full = loops < 0 ? float.PositiveInfinity : Duration * loops;
        if (position > full)
        {
            position = full;
        }
        if (position < 0f)
        {
            position = 0f;
        }
        if (!_started)
        {
            _started = true;
            Startup();
            if (callbacks)
            {
                StartCallback?.Invoke();
            }
        }
        else if (position == _position && !forceEnd)
        {
            return;
        }
        var previous = _position;
        _position = position;
        var done = position >= full || forceEnd;
        int loop;
        float local;
        if (Duration <= 0f)
        {
            loop = Math.Max(0, loops - 1);
            local = 1f;
        }
        else if (done)
        {
            loop = Math.Max(0, (int)MathF.Ceiling(position / Duration) - 1);
            local = 1f;
        }
        else
        {
            loop = (int)(position / Duration);
            local = (position - loop * Duration) / Duration;
        }
        var t = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - local : local;
        var eased = Curve != null ? Curve.Evaluate(t) : EaseFunctions.Evaluate(Ease, t, OvershootOrAmplitude, Period);
        Render(eased, loop, position >= previous, nestedCallbacks);
        if (!callbacks)
        {
            if (!done)
            {
                IsComplete = false;
            }
            return;
        }
        UpdateCallback?.Invoke();
        if (StepCompleteCallback != null && Duration > 0f && position > previous)
        {
            var before = (int)(previous / Duration);
            var after = done ? loop + 1 : (int)(position / Duration);
            for (var i = before; i < after; i++)
            {
                StepCompleteCallback();
            }
        }
        if (done && !IsComplete)
        {
            IsComplete = true;
            CompleteCallback?.Invoke();
            ReleaseWaiters();
            if (Sequence == null && IsActive)
            {
                KillNow();
            }
        }
        else if (!done)
        {
            IsComplete = false;
        }
    }

    /// <summary>Takes the start value; runs once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float eased, int loop, bool forward, bool callbacks);

    private protected virtual void OnKilled()
    {
    }

    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        OnKilled();
        KillCallback?.Invoke();
        ReleaseWaiters();
    }

    private void ReleaseWaiters()
    {
        if (_waiters == null || _waiters.Count == 0)
        {
            return;
        }
        var waiters = _waiters.ToArray();
        _waiters.Clear();
        foreach (var waiter in waiters)
        {
            waiter.Finish();
        }
    }

    private static Tween RootOf(Tween tween)
    {
        while (tween.Sequence != null)
        {
            tween = tween.Sequence;
        }
        return tween;
    }
}
