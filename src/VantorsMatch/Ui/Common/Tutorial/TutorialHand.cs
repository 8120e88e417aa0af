using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>The tutorial's pointing hand: its animator taps ("OnTap") or swipes ("OnSwipe") with a trail behind it.</summary>
public sealed class TutorialHand : Component
{
    public const string TAP_ANIMATION = "OnTap";
    public const string SWIPE_ANIMATION = "OnSwipe";

    public const string IDLE_STATE = "Idle";
    public const string TAP_STATE = "Tap";
    public const string SWIPE_STATE = "Swipe";

    /// <summary>The child the animation presses and the trail's and ripple's names under the hand.</summary>
    public const string HAND_PATH = "Hand";
    public const string TRAIL_PATH = "Trail";
    public const string RIPPLE_PATH = "Ripple";

    private static readonly int TapHash = Animator.StringToHash(TAP_ANIMATION);
    private static readonly int SwipeHash = Animator.StringToHash(SWIPE_ANIMATION);

    public Animator? AnimController { get; set; }

    public RectTransform? HandTrail { get; set; }

    /// <summary>
    /// The hand's states drawn by code: idle; a tap that presses the finger and sends a ripple out, over and over; a
    /// swipe whose trail fades behind the moving hand. Either trigger starts its state again from any other.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("TutorialHand")
            .AddParameter(TAP_ANIMATION, AnimatorParameterType.Trigger)
            .AddParameter(SWIPE_ANIMATION, AnimatorParameterType.Trigger);
        var idle = controller.AddState(IDLE_STATE);
        var tap = controller.AddState(TAP_STATE, new AnimationClip("HandTap") { WrapMode = WrapMode.Loop, Length = 0.9f }
            .SetCurve(HAND_PATH, AnimatedProperty.ScaleX, Pulse(0.9f))
            .SetCurve(HAND_PATH, AnimatedProperty.ScaleY, Pulse(0.9f))
            .SetCurve(RIPPLE_PATH, AnimatedProperty.ScaleX, Ripple(0.9f))
            .SetCurve(RIPPLE_PATH, AnimatedProperty.ScaleY, Ripple(0.9f))
            .SetCurve(RIPPLE_PATH, AnimatedProperty.ColorA, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0f),
                new Keyframe(0.35f, 0.75f), new Keyframe(0.9f, 0f)))
            .SetCurve(TRAIL_PATH, AnimatedProperty.ColorA, KeyframeCurve.Linear(0f, 0f, 0.9f, 0f)));
        var swipe = controller.AddState(SWIPE_STATE, new AnimationClip("HandSwipe") { WrapMode = WrapMode.Once, Length = 0.6f }
            .SetCurve(HAND_PATH, AnimatedProperty.ScaleX, KeyframeCurve.Linear(0f, 0.9f, 0.6f, 0.9f))
            .SetCurve(HAND_PATH, AnimatedProperty.ScaleY, KeyframeCurve.Linear(0f, 0.9f, 0.6f, 0.9f))
            .SetCurve(RIPPLE_PATH, AnimatedProperty.ColorA, KeyframeCurve.Linear(0f, 0f, 0.6f, 0f))
            .SetCurve(TRAIL_PATH, AnimatedProperty.ColorA, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0.7f), new Keyframe(0.6f, 0f))));
        controller.DefaultState = idle;
        var toTap = controller.AddAnyStateTransition(tap).When(AnimatorConditionMode.If, TAP_ANIMATION);
        toTap.CanTransitionToSelf = true;
        var toSwipe = controller.AddAnyStateTransition(swipe).When(AnimatorConditionMode.If, SWIPE_ANIMATION);
        toSwipe.CanTransitionToSelf = true;
        return controller;
    }

    public void PlayTapAnimation() => AnimController?.SetTrigger(TapHash);

    /// <summary>Points the trail from the target back through the hand, then swipes.</summary>
    public void PlaySwipeAnimation(Vector3 target)
    {
        if (HandTrail != null)
        {
            var away = Transform.Position - target;
            var degrees = MathF.Atan2(away.Y, away.X) * HostMath.RAD_TO_DEG;
            HandTrail.Transform.Rotation = HostMath.Euler(0f, 0f, degrees);
        }
        AnimController?.SetTrigger(SwipeHash);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    private static KeyframeCurve Pulse(float length) => new(new Keyframe(0f, 1f), new Keyframe(length * 0.3f, 0.8f),
        new Keyframe(length * 0.45f, 1.05f), new Keyframe(length * 0.6f, 1f), new Keyframe(length, 1f));

    private static KeyframeCurve Ripple(float length) => new(new Keyframe(0f, 0.3f), new Keyframe(length * 0.3f, 0.3f),
        new Keyframe(length, 1.6f));
}
