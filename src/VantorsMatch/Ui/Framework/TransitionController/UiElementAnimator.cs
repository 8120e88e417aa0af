/*
 * Moves UI elements by writing their anchored positions each frame from a falling countdown.
 * PlayTransition makes sure the resting places have been read, works out when the last element is
 * done and calls UpdatePositions once a frame until then. UpdatePositions combines the countdown
 * with the direction PlayTransition stored and with the resting places, which are matched to the
 * elements by index.
 */
using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>
/// Flies a list of elements in from their offset places one after another (or out to them), each over the same
/// length, each start one interval after the one before unless it moves with it.
/// </summary>
public sealed class UiElementAnimator : Component
{
    private float _startTime;
    private float _endTime;
    private bool _backwards;
    private bool _initialized;
    private Vector2[] _startPositions = [];

    public float AnimMagnitude { get; set; } = 100f;

    public float AnimLength { get; set; } = 1f;

    public float AnimInterval { get; set; } = 0.5f;

    public float AnimIntervalBackwards { get; set; }

    public float AnimInitialDelay { get; set; } = 0.2f;

    public KeyframeCurve AnimationCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public AnimationElement[] ElementTriggerOrder { get; set; } = [];

    /// <summary>The elements' resting places, taken once.</summary>
    public void InitializeStartPositions()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        // The elements must be in place at this point: a position read in mid-flight would be kept
        // as the resting place.
        _startPositions = ReadPositions(ElementTriggerOrder);
    }

    public async Task PlayTransition(bool playBackwards, CancellationToken cancellationToken)
    {
        InitializeStartPositions();
        var t = _startTime = (float)Time.Time;
        _backwards = playBackwards;
        var interval = _backwards ? AnimIntervalBackwards : AnimInterval;
        _endTime = _startTime + AnimInitialDelay + AnimLength;
        foreach (var element in ElementTriggerOrder)
        {
            if (!element.SkipIntervalDelay)
            {
                _endTime += interval;
            }
        }
        // The first pass runs before the first wait, so positions are already written when the
        // caller gets the task. The last pass steps to the end time or past it.
        while (t <= _endTime)
        {
            t += Time.DeltaTime;
            UpdatePositions(AnimInitialDelay + AnimLength - (t - _startTime));
            await HostTask.NextFrame(cancellationToken);
        }
    }

    public void UpdatePositions(float u)
    {
        var k = 0;
        for (var i = 0; i < ElementTriggerOrder.Length && i < _startPositions.Length; i++)
        {
            var element = ElementTriggerOrder[i];
            if (!element.SkipIntervalDelay)
            {
                k++;
            }
            // Coming in, p falls from 1 (offset) to 0 (in place); going out it rises from 0 to 1.
            // With the defaults and no skipped intervals, the first element (k = 1) comes in from
            // 0.7 to 1.7 seconds and the second from 1.2 to 2.2, while both go out from 0.2 to
            // 1.2. Before and after, p lies outside 0 to 1 and the curve's value there places the
            // element. AnimLength is a divisor and must not be zero.
            var p = _backwards
                ? 1f - (AnimIntervalBackwards * k + u) / AnimLength
                : (AnimInterval * k + u) / AnimLength;
            var v = AnimationCurve.Evaluate(p);
            element.RectTransform.AnchoredPosition = _startPositions[i] + v * AnimMagnitude * element.ComeInDirection;
        }
    }

    public void SetElementTriggerOrder(AnimationElement[] elements) => ElementTriggerOrder = elements ?? throw new ArgumentNullException(nameof(elements));

    /// <summary>The current anchored position of each element, in order; nothing is stored.</summary>
    public Vector2[] GetStartPositions(AnimationElement[] elements) => ReadPositions(elements);

    public void SetStartPositions(Vector2[] positions) => _startPositions = positions ?? throw new ArgumentNullException(nameof(positions));

    private static Vector2[] ReadPositions(AnimationElement[] elements)
    {
        var positions = new Vector2[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            positions[i] = elements[i].RectTransform.AnchoredPosition;
        }
        return positions;
    }
}
