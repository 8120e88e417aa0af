using Host.Animation;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The tiles' clips, made by code. Each moves the node "Root" under the tile's keyframe player, so that the player's
/// own node stays free for the swap's lift: idle, the intro's hidden pose and pops, spawn, landing squash, the
/// electrified jolt and the pyramid's trigger spin.
/// </summary>
public static class TileClips
{
    public const string ROOT = "Root";

    public static AnimationClip Idle(string name = "Idle") => new AnimationClip(name)
        .SetCurve(ROOT, AnimatedProperty.ScaleX, Flat(1f))
        .SetCurve(ROOT, AnimatedProperty.ScaleY, Flat(1f))
        .SetCurve(ROOT, AnimatedProperty.ScaleZ, Flat(1f))
        .SetCurve(ROOT, AnimatedProperty.RotationZ, Flat(0f))
        .SetCurve(ROOT, AnimatedProperty.PositionY, Flat(0f));

    public static AnimationClip IntroIdle() => new AnimationClip("IntroIdle")
        .SetCurve(ROOT, AnimatedProperty.ScaleX, Flat(0f))
        .SetCurve(ROOT, AnimatedProperty.ScaleY, Flat(0f))
        .SetCurve(ROOT, AnimatedProperty.ScaleZ, Flat(0f));

    /// <summary>A springy pop from nothing, turning by <paramref name="turn"/> degrees on the way.</summary>
    public static AnimationClip Pop(string name, float length, float turn)
    {
        var scale = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.45f, 1.22f), new Keyframe(length * 0.72f, 0.93f), new Keyframe(length, 1f));
        return new AnimationClip(name)
            .SetCurve(ROOT, AnimatedProperty.ScaleX, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleY, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleZ, scale)
            .SetCurve(ROOT, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, turn), new Keyframe(length * 0.6f, -turn * 0.2f), new Keyframe(length, 0f)));
    }

    /// <summary>A squash as the tile hits the ground, then a little spring.</summary>
    public static AnimationClip Landing() => new AnimationClip("Landing")
        .SetCurve(ROOT, AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.05f, 1.14f), new Keyframe(0.13f, 0.95f), new Keyframe(0.2f, 1f)))
        .SetCurve(ROOT, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.05f, 0.8f), new Keyframe(0.13f, 1.06f), new Keyframe(0.2f, 1f)))
        .SetCurve(ROOT, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.05f, -0.08f), new Keyframe(0.13f, 0.02f), new Keyframe(0.2f, 0f)));

    public static AnimationClip Electrified()
    {
        var scale = new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.06f, 1.16f), new Keyframe(0.16f, 0.96f), new Keyframe(0.3f, 1f));
        return new AnimationClip("Electrified")
            .SetCurve(ROOT, AnimatedProperty.ScaleX, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleY, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleZ, scale);
    }

    public static AnimationClip Trigger()
    {
        var scale = new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.3f), new Keyframe(0.45f, 0f));
        return new AnimationClip("Trigger")
            .SetCurve(ROOT, AnimatedProperty.ScaleX, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleY, scale)
            .SetCurve(ROOT, AnimatedProperty.ScaleZ, scale)
            .SetCurve(ROOT, AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, 0.45f, 540f));
    }

    // A clip that holds one value: two keys a frame apart, so that it has a length and ends.
    private static KeyframeCurve Flat(float value) => new(new Keyframe(0f, value), new Keyframe(0.016f, value));
}
