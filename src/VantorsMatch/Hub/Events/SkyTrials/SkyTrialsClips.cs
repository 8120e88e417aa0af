using Host.Animation;
using Host.Tweening;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race's keyframe clips. Each moves a "Body" under the object that plays it, so the object's own place (the
/// platform's spot in the climb, the avatar's spot on its platform) stays where the scene put it.
/// </summary>
public static class SkyTrialsClips
{
    public const string BODY = "Body";
    public const string LID = "Body/Lid";

    /// <summary>How far apart the platforms rise in, one after the other from the bottom.</summary>
    public const float PLATFORM_IN_STAGGER = 0.07f;

    public static AnimationClip PlatformFalling { get; } = new AnimationClip(SkyTrialsWorldHandler.PLATFORM_FALL_ANIMATION_NAME)
        // A shudder as the rock cracks, then it drops out of the sky, tipping over.
        .SetCurve(BODY, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.12f, -0.25f), new Keyframe(0.275f, 0f), new Keyframe(1.1f, -26f)))
        .SetCurve(BODY, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.06f, 3f), new Keyframe(0.18f, -3f), new Keyframe(0.275f, 0f), new Keyframe(1.1f, 35f)));

    public static AnimationClip AvatarFalling { get; } = new AnimationClip(SkyTrialsWorldHandler.AVATAR_FALL_ANIMATION_NAME)
        .SetCurve(BODY, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0.55f), new Keyframe(0.15f, 1.1f), new Keyframe(0.9f, -24f)))
        .SetCurve(BODY, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.9f, 240f)));

    public static AnimationClip ChestFalling { get; } = new AnimationClip(SkyTrialsWorldHandler.CHEST_INTRO_ANIMATION_NAME)
        .SetCurve(BODY, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 14f), new Keyframe(0.45f, 0f), new Keyframe(0.55f, 0.45f), new Keyframe(0.65f, 0f)))
        .SetCurve(BODY, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 1f), new Keyframe(0.5f, 0.8f), new Keyframe(0.65f, 1f)));

    public static AnimationClip ChestIdle { get; } = new AnimationClip(SkyTrialsWorldHandler.CHEST_IDLE_ANIMATION_NAME) { WrapMode = WrapMode.Loop }
        .SetCurve(BODY, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.8f, 0.18f), new Keyframe(1.6f, 0f)))
        .SetCurve(BODY, AnimatedProperty.RotationY, new KeyframeCurve(new Keyframe(0f, -8f), new Keyframe(0.8f, 8f), new Keyframe(1.6f, -8f)));

    public static AnimationClip ChestOpen { get; } = new AnimationClip(SkyTrialsWorldHandler.CHEST_OPEN_ANIMATION_NAME)
        // It swells, shakes, and the lid flies back.
        .SetCurve(BODY, AnimatedProperty.PositionY, KeyframeCurve.Linear(0f, 0f, 0.9f, 0f))
        .SetCurve(BODY, AnimatedProperty.RotationY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.9f, 0f)))
        .SetCurve(BODY, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 6f), new Keyframe(0.3f, -6f), new Keyframe(0.4f, 5f), new Keyframe(0.5f, 0f)))
        .SetCurve(BODY, AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.2f), new Keyframe(0.62f, 0.95f), new Keyframe(0.9f, 1.1f)))
        .SetCurve(BODY, AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.85f), new Keyframe(0.62f, 1.2f), new Keyframe(0.9f, 1.1f)))
        .SetCurve(LID, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0.25f), new Keyframe(0.55f, 0.25f), new Keyframe(0.7f, 0.62f)))
        .SetCurve(LID, AnimatedProperty.PositionZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.55f, 0f), new Keyframe(0.7f, 0.32f)))
        .SetCurve(LID, AnimatedProperty.RotationX, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.55f, 0f), new Keyframe(0.7f, -70f)));

    /// <summary>Every platform rises from below into its place, one after another; as long as the last one's rise.</summary>
    public static AnimationClip PlatformsIn(int platformCount)
    {
        var clip = new AnimationClip(SkyTrialsWorldHandler.ANIMATE_IN_PLATFORMS);
        for (var i = 0; i < platformCount; i++)
        {
            var start = i * PLATFORM_IN_STAGGER;
            var path = SkyTrialsWorldTemplate.PlatformName(i) + "/" + BODY;
            clip.SetCurve(path, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, -8f), new Keyframe(start, -8f), new Keyframe(start + 0.35f, 0.3f), new Keyframe(start + 0.45f, 0f)));
            var scale = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(start + 0.3f, 1.08f), new Keyframe(start + 0.45f, 1f));
            clip.SetCurve(path, AnimatedProperty.ScaleX, scale);
            clip.SetCurve(path, AnimatedProperty.ScaleY, scale);
            clip.SetCurve(path, AnimatedProperty.ScaleZ, scale);
        }
        return clip;
    }
}
