using Host.Animation;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board elements' clips, made by code. A blocker's looks are children "Hp1" to "HpN" of its model's shake node;
/// the idle clip of hp k shows only "Hpk", and the damage clip that leaves k shows it and punches the model.
/// </summary>
public static class ElementClips
{
    public const string SHAKE = TileClips.ROOT + "/Tumble/Shake";

    public static string HpPath(int hp) => SHAKE + "/Hp" + hp;

    public static AnimationClip Idle(string prefix, int hp, int hpLooks)
    {
        var clip = new AnimationClip(prefix + "Idle" + hp);
        ShowOnly(clip, hp, hpLooks, 0.016f);
        return clip.SetCurve(TileClips.ROOT, AnimatedProperty.ScaleX, Flat(1f)).SetCurve(TileClips.ROOT, AnimatedProperty.ScaleY, Flat(1f));
    }

    /// <summary>The hit that leaves <paramref name="hp"/>: the look of hp at once, and a squash and spring of the model.</summary>
    public static AnimationClip Damage(string prefix, int hp, int hpLooks, float seconds)
    {
        var clip = new AnimationClip(prefix + "Damage" + hp);
        ShowOnly(clip, hp, hpLooks, seconds);
        return Punch(clip, seconds, 0.85f);
    }

    public static AnimationClip Punch(AnimationClip clip, float seconds, float squash, string path = TileClips.ROOT)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var scale = new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.25f, squash), new Keyframe(seconds * 0.6f, 1f + (1f - squash) * 0.5f), new Keyframe(seconds, 1f));
        return clip.SetCurve(path, AnimatedProperty.ScaleX, scale).SetCurve(path, AnimatedProperty.ScaleY, scale);
    }

    /// <summary>A clip that turns the node about z by <paramref name="degrees"/> and back over <paramref name="seconds"/>.</summary>
    public static AnimationClip Wobble(string name, string path, float seconds, float degrees) => new AnimationClip(name)
        .SetCurve(path, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.3f, degrees), new Keyframe(seconds * 0.7f, -degrees * 0.5f), new Keyframe(seconds, 0f)));

    /// <summary>A looping gentle breathing of the node.</summary>
    public static AnimationClip Breathe(string name, string path, float seconds, float amount)
    {
        var scale = new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.5f, 1f + amount), new Keyframe(seconds, 1f));
        return new AnimationClip(name) { WrapMode = WrapMode.Loop }.SetCurve(path, AnimatedProperty.ScaleX, scale).SetCurve(path, AnimatedProperty.ScaleY, scale);
    }

    /// <summary>A clip of <paramref name="seconds"/> that holds the node's scale (it only lasts, so that waits on it end).</summary>
    public static AnimationClip Hold(string name, string path, float seconds) => new AnimationClip(name)
        .SetCurve(path, AnimatedProperty.ScaleZ, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(seconds, 1f)));

    /// <summary>A shrink to nothing with a turn: a piece or body leaving.</summary>
    public static AnimationClip Vanish(string name, string path, float seconds, float turn) => new AnimationClip(name)
        .SetCurve(path, AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.3f, 1.15f), new Keyframe(seconds, 0f)))
        .SetCurve(path, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.3f, 1.15f), new Keyframe(seconds, 0f)))
        .SetCurve(path, AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, seconds, turn));

    public static KeyframeCurve Flat(float value) => new(new Keyframe(0f, value), new Keyframe(0.016f, value));

    private static void ShowOnly(AnimationClip clip, int hp, int hpLooks, float seconds)
    {
        for (var j = 1; j <= hpLooks; j++)
        {
            var on = j == hp ? 1f : 0f;
            clip.SetCurve(HpPath(j), AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, on), new Keyframe(seconds, on)));
        }
    }
}
