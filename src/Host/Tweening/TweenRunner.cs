using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Loop;

namespace Host.Tweening;

/// <summary>
/// The tweens of one loop: made here (or through the extension methods on transforms, UI elements and cameras),
/// stepped at the start of every frame after input, killed or completed by id or by target. Awaits on tweens resume
/// on the main loop. When the loop quits every tween is killed.
/// </summary>
public sealed class TweenRunner : IInputPoller
{
    // One runner per loop, kept beside the loop (which knows no presentation) and gone with it.
    private static readonly ConditionalWeakTable<MainLoop, TweenRunner> RUNNERS = new();

    private readonly List<Tween> _tweens = new();
    private readonly IHostLog? _log;
    private bool _stepping;
    private bool _warnedOverCapacity;

    /// <param name="log">Where a tween that throws is reported (it is killed either way).</param>
    public TweenRunner(IHostLog? log = null)
    {
        _log = log;
    }

    /// <summary>The easing new tweens get (sequences start linear): out-quad.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens the runner holds room for without growing (<see cref="SetCapacity"/>).</summary>
    public int TweenCapacity { get; private set; }

    /// <summary>Sequences the runner holds room for without growing (<see cref="SetCapacity"/>).</summary>
    public int SequenceCapacity { get; private set; }

    /// <summary>Tweens at the root (not inside a sequence) that are still active.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Sequence == null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>The runner of a loop, made (and hooked into the loop) the first time it is asked for.</summary>
    public static TweenRunner Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return RUNNERS.TryGetValue(loop, out var runner) ? runner : Attach(loop);
    }

    // Apart from Of, so that its closure is not made on every lookup.
    private static TweenRunner Attach(MainLoop loop)
    {
        var runner = new TweenRunner(loop.Log);
        RUNNERS.Add(loop, runner);
        loop.AddInputPoller(runner);
        loop.Quitting += () => runner.KillAll();
        return runner;
    }

    /// <summary>
    /// Makes room, once and before anything animates, for this many tweens and sequences running together, so that
    /// starting them never grows the runner's list in the middle of a frame. More can run; the first time the list
    /// must grow past the room a warning says so.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        TweenCapacity = tweens;
        SequenceCapacity = sequences;
        _tweens.EnsureCapacity(tweens + sequences);
        _warnedOverCapacity = false;
    }

    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        return new ValueTween<T>(this, getter, setter, end, duration);
    }

    /// <summary>A tween of a value of its own from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/>.</summary>
    public ValueTween<T> Value<T>(T from, T to, float duration, Action<T> onUpdate) where T : struct =>
        new(this, from, onUpdate, to, duration);

    public PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new PunchTween(this, getter, setter, punch, duration, vibrato, elasticity);
    }

    public Sequence Sequence() => new(this);

    /// <summary>A tween that only waits, for callbacks and awaits: <c>runner.Delay(0.5f).OnComplete(...)</c>.</summary>
    public ValueTween<float> Delay(float seconds) => new(this, 0f, static _ => { }, 1f, seconds);

    /// <summary>Kills every active tween with this id; gives how many.</summary>
    public int Kill(int id, bool complete = false) => End(id, null, complete ? Ending.KillCompleting : Ending.Kill, false);

    /// <summary>Completes (and so ends) every active tween with this id; gives how many.</summary>
    public int Complete(int id, bool withCallbacks = false) => End(id, null, Ending.Complete, withCallbacks);

    /// <summary>True while a tween with this id is active.</summary>
    public bool IsActive(int id)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Id == id && tween.IsActive && tween.Sequence == null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Kills every active tween made for <paramref name="target"/>; gives how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return End(0, target, complete ? Ending.KillCompleting : Ending.Kill, false);
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Sequence == null)
            {
                tween.Kill(complete);
            }
        }
        if (!_stepping)
        {
            Compact();
        }
    }

    /// <summary>Moves every tween on; tweens made during the step start at the next one.</summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        _stepping = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                try
                {
                    tween.Tick(scaledDelta, unscaledDelta);
                }
                catch (Exception exception)
                {
                    // One failing tween must not stop the others; it ends here.
                    tween.KillNow();
                    _log?.Error($"TweenRunner: a tween (id {tween.Id}) failed and was killed");
                    _log?.Exception(exception);
                }
            }
        }
        finally
        {
            _stepping = false;
            Compact();
        }
    }

    void IInputPoller.Poll(HostTime time) => Step(time.DeltaTime, time.UnscaledDeltaTime);

    internal void Add(Tween tween)
    {
        if (_tweens.Count == _tweens.Capacity && TweenCapacity + SequenceCapacity > 0 && !_warnedOverCapacity)
        {
            _warnedOverCapacity = true;
            _log?.Warning($"TweenRunner: more than {_tweens.Capacity} tweens and sequences are running; the room set for {TweenCapacity} tweens and {SequenceCapacity} sequences grows.");
        }
        _tweens.Add(tween);
        tween.Listed = true;
    }

    /// <summary>Ends the active root tweens with the id (or, given a target, made for the target).</summary>
    private int End(int id, object? target, Ending ending, bool withCallbacks)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            var matches = target != null ? ReferenceEquals(tween.Target, target) : tween.Id == id;
            if (!matches || !tween.IsActive || tween.Sequence != null)
            {
                continue;
            }
            if (ending == Ending.Complete)
            {
                tween.Complete(withCallbacks);
            }
            else
            {
                tween.Kill(ending == Ending.KillCompleting);
            }
            count++;
        }
        return count;
    }

    private enum Ending
    {
        Kill,
        KillCompleting,
        Complete,
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (!tween.IsActive || tween.Sequence != null)
            {
                tween.Listed = false;
                continue;
            }
            _tweens[write++] = tween;
        }
        if (write < _tweens.Count)
        {
            _tweens.RemoveRange(write, _tweens.Count - write);
        }
    }
}
