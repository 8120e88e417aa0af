using Host.Tweening;

namespace Host.Animation;

/// <summary>A keyframe animation: curves of transforms, colours and material values, and events at times.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurveBinding> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length = -1f;

    public AnimationClip(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>Seconds: as set, or the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }
            var length = 0f;
            foreach (var curve in _curves)
            {
                var keys = curve.Curve.Keys;
                length = MathF.Max(length, keys[^1].Time);
            }
            foreach (var animationEvent in _events)
            {
                length = MathF.Max(length, animationEvent.Time);
            }
            return length;
        }
        set => _length = value;
    }

    public IReadOnlyList<AnimationCurveBinding> Curves => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Grows whenever a curve is added or replaced, so players bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Adds a curve, replacing one for the same path and property.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, KeyframeCurve curve, string propertyName = "")
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.RemoveAll(c => c.Path == path && c.Property == property && c.PropertyName == propertyName);
        _curves.Add(new AnimationCurveBinding(path, property, curve, propertyName));
        Version++;
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }
        _events.Insert(index, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "") =>
        AddEvent(new AnimationEvent(time, functionName, stringParameter));

    /// <summary>The clip's local time for a played time, after its wrap mode.</summary>
    public float WrapTime(float time) => Wrap(time, Length, WrapMode);

    internal static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        switch (mode)
        {
            case WrapMode.Loop:
                var looped = time % length;
                return looped < 0f ? looped + length : looped;
            case WrapMode.PingPong:
                var cycle = time % (2f * length);
                if (cycle < 0f)
                {
                    cycle += 2f * length;
                }
                return cycle <= length ? cycle : 2f * length - cycle;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    public override string ToString() => Name;
}
