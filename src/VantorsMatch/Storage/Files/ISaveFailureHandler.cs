namespace VantorsMatch.Storage.Files;

/// <summary>
/// What the app does when the player's saves keep failing: the storage raises it and goes on keeping and retrying
/// the saves; the UI tells the player. The task ends once the player has seen it (true) or it could not be shown
/// (false, and the storage asks again later).
/// </summary>
public interface ISaveFailureHandler
{
    Task<bool> OnSavesFailingAsync(SaveFailureReason reason, CancellationToken cancellationToken);
}
