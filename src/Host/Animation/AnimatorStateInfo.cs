namespace Host.Animation;

/// <summary>Where an animator stands in its current state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    public AnimatorState? State { get; }

    public int ShortNameHash => State?.NameHash ?? 0;

    public string Name => State?.Name ?? string.Empty;

    /// <summary>Time over the clip's length; goes past 1 for looping clips.</summary>
    public float NormalizedTime { get; }

    public float Length { get; }

    public float Speed { get; }

    public bool IsName(string name) => State != null && State.NameHash == Animator.StringToHash(name);
}
