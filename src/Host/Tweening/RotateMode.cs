namespace Host.Tweening;

/// <summary>How a rotation tween goes from the current angles to the end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round; never more than 180 degrees per axis.</summary>
    Fast = 0,

    /// <summary>The angles themselves are tweened, so 0 to 720 turns twice.</summary>
    FastBeyond360 = 1,
}
