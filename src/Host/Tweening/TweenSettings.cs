using Host.Objects;

namespace Host.Tweening;

/// <summary>The fluent settings of a tween; each gives the tween back, so they chain: <c>t.WithId(4601).LinkTo(go)</c>.</summary>
public static class TweenSettings
{
    public static T WithId<T>(this T tween, int id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <param name="overshootOrAmplitude">The overshoot of back eases, the amplitude of elastic ones.</param>
    public static T WithEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = EaseFunctions.DEFAULT_PERIOD) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        tween.OvershootOrAmplitude = overshootOrAmplitude;
        tween.Period = period;
        return tween;
    }

    /// <summary>Eases along a designer curve over [0, 1].</summary>
    public static T WithEase<T>(this T tween, KeyframeCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Curve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureEditable(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <param name="loops">The number of loops; -1 loops for ever.</param>
    public static T WithLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for ever.");
        }
        EnsureEditable(tween);
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>The tween dies (without completing) when <paramref name="gameObject"/> is destroyed.</summary>
    public static T LinkTo<T>(this T tween, GameObject gameObject) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        tween.Link = gameObject;
        return tween;
    }

    public static T LinkTo<T>(this T tween, Component component) where T : Tween => tween.LinkTo(component.GameObject);

    /// <summary>The tween moves with real time, whatever the time scale.</summary>
    public static T IgnoringTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoresTimeScale = ignore;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween takes its start value.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback += callback;
        return tween;
    }

    /// <summary>Runs after every frame's change.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback += callback;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end (also through <see cref="Tween.Complete"/>), not when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Runs once when the tween ends in any way.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback += callback;
        return tween;
    }

    private static void EnsureEditable(Tween tween)
    {
        if (tween.HasStarted || tween.Sequence != null)
        {
            throw new InvalidOperationException("Delays and loops must be set before a tween starts or joins a sequence.");
        }
    }
}
