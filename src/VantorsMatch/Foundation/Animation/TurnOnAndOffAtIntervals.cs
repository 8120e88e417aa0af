using Host.Objects;

namespace VantorsMatch.Foundation.Animation;

/// <summary>
/// Blinks objects on a rhythm: each is on for <see cref="TimeOn"/> and off for <see cref="TimeOff"/> seconds,
/// optionally shifted by its own offset; a swap object always shows the opposite of its partner.
/// </summary>
public sealed class TurnOnAndOffAtIntervals : Component
{
    private float[] _timers = [];
    private float _totalTimeCycle;
    private bool _previousOffsetSetting;
    private bool _running;

    public List<GameObject> TargetObjects { get; set; } = [];

    /// <summary>Objects shown while their partner of the same index is hidden; an entry may be missing.</summary>
    public List<GameObject?> SwapObjects { get; set; } = [];

    public bool StartingState { get; set; }

    public float TimeOn { get; set; } = 1f;

    public float TimeOff { get; set; } = 1f;

    public float Speed { get; set; } = 1f;

    public bool UseOffsets { get; set; }

    /// <summary>Seconds by which each object's rhythm is shifted.</summary>
    public float[] TimeOffsets { get; set; } = [];

    protected override void Start()
    {
        var count = TargetObjects.Count;
        if (count == 0)
        {
            return;
        }

        if (TimeOffsets.Length != count)
        {
            TimeOffsets = new float[count];
        }

        _totalTimeCycle = TimeOn + TimeOff;
        if (TimeOn <= 0f && TimeOff <= 0f)
        {
            Log.Error("TurnOnAndOffAtIntervals: timeOn and timeOff can't both be zero. Instead, disable the component! (object: '" + Name + "')");
            return;
        }

        _timers = new float[count];
        for (var i = 0; i < count; i++)
        {
            _timers[i] = (StartingState ? 0f : TimeOff) + (UseOffsets ? NonNegativeOffset(TimeOffsets[i]) : 0f);
        }

        _previousOffsetSetting = UseOffsets;
        _running = true;
        Apply(0f);
        for (var i = 0; i < count; i++)
        {
            SetSwap(i, !TargetObjects[i].ActiveSelf);
        }
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        if (UseOffsets != _previousOffsetSetting)
        {
            var sign = UseOffsets ? 1f : -1f;
            for (var i = 0; i < _timers.Length; i++)
            {
                _timers[i] += sign * TimeOffsets[i];
            }

            _previousOffsetSetting = UseOffsets;
        }

        Apply(Time.DeltaTime);
    }

    private void Apply(float dt)
    {
        for (var i = 0; i < _timers.Length && i < TargetObjects.Count; i++)
        {
            // A true modulo, so a timer pulled below zero by a removed offset still keeps the rhythm.
            var phase = _timers[i] % _totalTimeCycle;
            if (phase < 0f)
            {
                phase += _totalTimeCycle;
            }

            var on = phase < TimeOn;
            SetActive(TargetObjects[i], on);
            SetSwap(i, !on);
            _timers[i] += Speed * dt;
        }
    }

    private float NonNegativeOffset(float offset)
    {
        while (offset < 0f)
        {
            offset += _totalTimeCycle;
        }

        return offset;
    }

    private void SetSwap(int index, bool active)
    {
        if (index < SwapObjects.Count && SwapObjects[index] is { } swap)
        {
            SetActive(swap, active);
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
