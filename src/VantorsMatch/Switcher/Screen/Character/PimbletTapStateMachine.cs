using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// On a tap state: clears the tap parameter as the state begins, so one tap plays once, and plays the state at
/// speed 1 whatever the animator's speed (the cube's follows its solving speed), restoring it as the state ends.
/// </summary>
public sealed class PimbletTapStateMachine : StateMachineBehaviour
{
    /// <summary>The integer parameter to clear.</summary>
    public string AnimationToReset { get; set; } = string.Empty;

    public float SavedSpeed { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetInteger(AnimationToReset, 0);
        SavedSpeed = animator.Speed;
        animator.Speed = 1f;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Speed = SavedSpeed;
    }
}
