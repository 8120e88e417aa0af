namespace VantorsMatch.Storage;

/// <summary>
/// The periodic sync of the player's data with the backend. Until the synced save exists there is nothing to sync,
/// so starting it does nothing.
/// </summary>
public sealed class PlayerDataSyncService
{
    public void Initialize()
    {
    }
}
