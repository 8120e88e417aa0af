namespace VantorsMatch.Storage.Backend;

/// <summary>
/// What the app does when the backend refuses its version (HTTP 426). The backend client awaits it and then ends the
/// request with its 426 error result, so the handler decides how long the caller's flow stops, never what it answers.
/// </summary>
public interface IUpdateRequiredHandler
{
    Task OnUpdateRequiredAsync(CancellationToken cancellationToken);
}
