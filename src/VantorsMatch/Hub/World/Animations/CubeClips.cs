using Host.Animation;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// The buildable cube's keyframe clips, shared by every cube: each moves the cube's body ("Body"), so the plot's
/// own transform stays where the world put it. The solve turns the cube and the fade shrinks it, so the two can play
/// together on separate layers.
/// </summary>
public static class CubeClips
{
    public const string BODY_PATH = "Body";
    public const string APPEAR = "CubeAppear";
    public const string IDLE = "CubeIdle";
    public const string SWITCH = "CubeSwitch";
    public const string SWITCH_GOLD = "CubeSwitchGold";
    public const string SOLVE = "CubeSolve";
    public const string FADE = "CubeFade";

    public static AnimationClip Appear { get; } = Scale(APPEAR, new Keyframe(0f, 0f), new Keyframe(0.22f, 1.15f), new Keyframe(0.35f, 1f));

    /// <summary>A quarter turn: a cube looks the same after it, so the next idle can start from nothing again.</summary>
    public static AnimationClip Idle { get; } = new AnimationClip(IDLE)
        .SetCurve(BODY_PATH, AnimatedProperty.RotationY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, -8f), new Keyframe(0.5f, 90f)))
        .SetCurve(BODY_PATH, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.08f), new Keyframe(0.5f, 1f)));

    /// <summary>The dark cube rolls over sideways and dips before the coloured one takes its place.</summary>
    public static AnimationClip Switch { get; } = Flip(SWITCH, AnimatedProperty.RotationZ);

    public static AnimationClip SwitchGold { get; } = Flip(SWITCH_GOLD, AnimatedProperty.RotationX);

    public static AnimationClip Solve { get; } = new AnimationClip(SOLVE)
        .SetCurve(BODY_PATH, AnimatedProperty.RotationY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 360f, 900f, 0f)));

    public static AnimationClip Fade { get; } = Scale(FADE, new Keyframe(0f, 1f), new Keyframe(0.2f, 1.12f), new Keyframe(0.6f, 0f));

    private static AnimationClip Flip(string name, AnimatedProperty axis) => new AnimationClip(name)
        .SetCurve(BODY_PATH, axis, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, -12f), new Keyframe(0.4f, 180f)))
        .SetCurve(BODY_PATH, AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.8f), new Keyframe(0.4f, 1f)))
        .SetCurve(BODY_PATH, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.8f), new Keyframe(0.4f, 1f)))
        .SetCurve(BODY_PATH, AnimatedProperty.ScaleZ, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.8f), new Keyframe(0.4f, 1f)));

    private static AnimationClip Scale(string name, params Keyframe[] keys)
    {
        var curve = new KeyframeCurve(keys);
        return new AnimationClip(name)
            .SetCurve(BODY_PATH, AnimatedProperty.ScaleX, curve)
            .SetCurve(BODY_PATH, AnimatedProperty.ScaleY, curve)
            .SetCurve(BODY_PATH, AnimatedProperty.ScaleZ, curve);
    }
}
