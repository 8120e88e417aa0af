namespace Host.Container;

/// <summary>
/// Entry point: started with the other starts; the token is cancelled when its scope is torn down. A failure goes to
/// the scope's entry-point exception handler.
/// </summary>
public interface IAsyncStartable
{
    Task StartAsync(CancellationToken cancellation);
}
