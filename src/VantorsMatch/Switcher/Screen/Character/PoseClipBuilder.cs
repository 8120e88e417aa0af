using Host.Animation;
using Host.Tweening;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// Writes a coded pose as an animation clip: every channel of the rig is in every clip (at its rest value unless the
/// pose moves it), so that a state never leaves a part where the state before it put it.
/// </summary>
public sealed class PoseClipBuilder
{
    private readonly AnimationClip _clip;
    private readonly IReadOnlyList<PoseChannel> _channels;
    private readonly HashSet<(string, AnimatedProperty)> _set = new();

    public PoseClipBuilder(string name, float length, bool loop, IReadOnlyList<PoseChannel> channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        _clip = new AnimationClip(name) { Length = length, WrapMode = loop ? WrapMode.Loop : WrapMode.Once };
        _channels = channels;
    }

    /// <summary>Keys (time, value) joined smoothly, flat at each key.</summary>
    public PoseClipBuilder Keys(string path, AnimatedProperty property, params float[] timesAndValues)
    {
        var keys = new Keyframe[timesAndValues.Length / 2];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(timesAndValues[2 * i], timesAndValues[2 * i + 1]);
        }
        return Curve(path, property, new KeyframeCurve(keys));
    }

    /// <summary>Keys (time, value) joined by straight lines.</summary>
    public PoseClipBuilder Linear(string path, AnimatedProperty property, params float[] timesAndValues)
    {
        var count = timesAndValues.Length / 2;
        var keys = new Keyframe[count];
        for (var i = 0; i < count; i++)
        {
            var t = timesAndValues[2 * i];
            var v = timesAndValues[2 * i + 1];
            var inSlope = i > 0 ? Slope(timesAndValues, i - 1) : i + 1 < count ? Slope(timesAndValues, i) : 0f;
            var outSlope = i + 1 < count ? Slope(timesAndValues, i) : inSlope;
            keys[i] = new Keyframe(t, v, inSlope, outSlope);
        }
        return Curve(path, property, new KeyframeCurve(keys));
    }

    /// <summary>A value held for the whole clip.</summary>
    public PoseClipBuilder Hold(string path, AnimatedProperty property, float value) => Curve(path, property, new KeyframeCurve(new Keyframe(0f, value)));

    public AnimationClip Build()
    {
        foreach (var channel in _channels)
        {
            if (!_set.Contains((channel.Path, channel.Property)))
            {
                _clip.SetCurve(channel.Path, channel.Property, new KeyframeCurve(new Keyframe(0f, channel.Rest)));
            }
        }
        return _clip;
    }

    private PoseClipBuilder Curve(string path, AnimatedProperty property, KeyframeCurve curve)
    {
        _clip.SetCurve(path, property, curve);
        _set.Add((path, property));
        return this;
    }

    private static float Slope(float[] timesAndValues, int i)
    {
        var dt = timesAndValues[2 * i + 2] - timesAndValues[2 * i];
        return dt == 0f ? 0f : (timesAndValues[2 * i + 3] - timesAndValues[2 * i + 1]) / dt;
    }
}
