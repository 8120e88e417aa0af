/*
 * Start gives every target a random first state, and Update then runs one round of draws each time
 * the timer passes Frequency. Both finish with UpdateSwaps, which derives each swap object from
 * the current state of the target at the same index. Swap objects therefore never draw a random
 * number of their own.
 */
using Host.Objects;

namespace VantorsMatch.Foundation.Animation;

/// <summary>
/// Flickers objects at random: every <see cref="Frequency"/> seconds each one toggles with the given probability,
/// nudged by its bias (negative keeps it on longer, positive keeps it off longer).
/// </summary>
public sealed class TurnOnAndOffRandomly : Component
{
    private float _timer;

    public List<GameObject> TargetObjects { get; set; } = [];

    public List<GameObject?> SwapObjects { get; set; } = [];

    /// <summary>The chance that an object starts on.</summary>
    public float StartingState { get; set; } = 0.5f;

    public float Frequency { get; set; } = 1f;

    public float Probability { get; set; } = 0.5f;

    public float[] ProbabilityBiases { get; set; } = [];

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        // A bias array of the wrong length is replaced by zeros, because Update reads one bias per
        // target by index.
        if (ProbabilityBiases.Length != TargetObjects.Count)
        {
            ProbabilityBiases = new float[TargetObjects.Count];
        }

        foreach (var target in TargetObjects)
        {
            // NextSingle stays below 1, so a StartingState of 0 turns every target off and 1 turns
            // every target on.
            SetActive(target, Random.NextSingle() < StartingState);
        }

        UpdateSwaps();
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > Frequency)
        {
            // Time beyond Frequency is dropped, not carried over: with Frequency 1 and frames of
            // 0.4, rounds fall at 1.2 and 2.4.
            _timer = 0f;
            for (var i = 0; i < TargetObjects.Count; i++)
            {
                var target = TargetObjects[i];
                var bias = ProbabilityBiases[i];
                var value = Random.NextSingle();
                if (target.ActiveSelf && bias < 0f)
                {
                    value += bias;
                }
                else if (!target.ActiveSelf && bias > 0f)
                {
                    value -= bias;
                }

                if (value < Probability)
                {
                    target.SetActive(!target.ActiveSelf);
                }
            }
        }

        // Runs every frame, so a target switched by other code is mirrored too.
        UpdateSwaps();
    }

    private void UpdateSwaps()
    {
        for (var i = 0; i < SwapObjects.Count && i < TargetObjects.Count; i++)
        {
            if (SwapObjects[i] is { } swap)
            {
                SetActive(swap, !TargetObjects[i].ActiveSelf);
            }
        }
    }

    private static void SetActive(GameObject target, bool active)
    {
        if (target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }
}
