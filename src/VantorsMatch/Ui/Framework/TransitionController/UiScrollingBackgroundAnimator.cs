/*
 * Moves two groups of strips in opposite directions along local x, from a countdown that
 * PlayTransition lowers each frame. UpdatePositions turns that countdown into one curve value and
 * gives it to both groups with opposite signs, reading the direction PlayTransition stored.
 */
using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>Slides the background strips in from both sides (odd ones from one side, even ones from the other), or out.</summary>
public sealed class UiScrollingBackgroundAnimator : Component
{
    private float _startTime;
    private float _endTime;
    private bool _backwards;

    public float AnimLength { get; set; } = 1f;

    public float AnimInitialDelay { get; set; }

    public float AnimInitialDelayBackwards { get; set; } = 0.5f;

    public KeyframeCurve AnimationCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public Transform[] OddTransforms { get; set; } = [];

    public Transform[] EvenTransforms { get; set; } = [];

    public async Task PlayTransition(bool playBackwards, CancellationToken cancellationToken)
    {
        var t = _startTime = (float)Time.Time;
        _backwards = playBackwards;
        var delay = _backwards ? AnimInitialDelayBackwards : AnimInitialDelay;
        _endTime = _startTime + AnimLength + delay;
        while (t <= _endTime)
        {
            t += Time.DeltaTime;
            // The countdown starts above AnimLength by the delay. With the defaults, going out
            // starts at 0.5 seconds, when u is 1, and ends at 1.5, when u is 0.
            UpdatePositions(AnimLength - (t - _startTime) + delay);
            await HostTask.NextFrame(cancellationToken);
        }
    }

    public void UpdatePositions(float u)
    {
        // The curve's value is itself the distance in local units, and 0 is the strips' place; y
        // and z are overwritten with zero.
        var v = AnimationCurve.Evaluate(_backwards ? 1f - u / AnimLength : u / AnimLength);
        foreach (var strip in EvenTransforms)
        {
            strip.LocalPosition = new Vector3(-v, 0f, 0f);
        }
        foreach (var strip in OddTransforms)
        {
            strip.LocalPosition = new Vector3(v, 0f, 0f);
        }
    }
}
