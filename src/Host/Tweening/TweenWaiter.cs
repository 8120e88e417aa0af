/*
 * Turns the end of one tween into a task that can be awaited. Listen ties it to a cancellation
 * token, and then either Finish or Cancelled settles the shared completion source; both use the
 * Try setters, so whichever comes second changes nothing.
 */
namespace Host.Tweening;

/// <summary>One await on a tween, with its cancellation registration.</summary>
internal sealed class TweenWaiter
{
    private readonly Tween _tween;
    private readonly TweenCancelBehaviour _behaviour;
    /// <summary>
    /// Awaiting code resumes asynchronously, not inside the call to Finish or the token's
    /// cancellation callback.
    /// </summary>
    private readonly TaskCompletionSource _source = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private CancellationTokenRegistration _registration;

    public TweenWaiter(Tween tween, TweenCancelBehaviour behaviour)
    {
        _tween = tween;
        _behaviour = behaviour;
    }

    public Task Task => _source.Task;

    public void Listen(CancellationToken token)
    {
        if (token.CanBeCanceled)
        {
            _registration = token.Register(static state => ((TweenWaiter)state!).Cancelled(), this);
        }
    }

    public void Finish()
    {
        _registration.Dispose();
        _source.TrySetResult();
    }

    private void Cancelled()
    {
        _tween.RemoveWaiter(this);
        var token = _registration.Token;
        _registration.Dispose();
        // The behaviour decides how the await ends: cancelled or as a normal completion.
        var outcome = _tween.ApplyCancel(_behaviour, token);
        if (outcome.IsCanceled)
        {
            _source.TrySetCanceled(token);
        }
        else
        {
            _source.TrySetResult();
        }
    }
}
