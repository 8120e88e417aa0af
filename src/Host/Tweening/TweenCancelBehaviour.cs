namespace Host.Tweening;

/// <summary>What happens to a tween when the token of an await on it is cancelled.</summary>
public enum TweenCancelBehaviour
{
    /// <summary>The tween is killed where it is; the await ends normally.</summary>
    Kill = 0,

    /// <summary>The tween is killed; the await ends as cancelled.</summary>
    KillAndCancelAwait = 1,

    /// <summary>The tween jumps to its end (its completion callback runs); the await ends normally.</summary>
    Complete = 2,

    /// <summary>The tween jumps to its end; the await ends as cancelled.</summary>
    CompleteAndCancelAwait = 3,
}
