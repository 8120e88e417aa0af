/*
 * Keeps the player's name and avatar in the synced profile storage and hands server updates on to
 * listeners. Reading can also write: GetPlayerProfile saves a drawn name when the stored one is
 * empty. Server updates reach OnPlayerProfileUpdated just between Initialize, which subscribes,
 * and Dispose, which unsubscribes.
 */
using Host.Container;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Economy.Player;

/// <summary>The player's name and avatar over their synced part.</summary>
public sealed class PlayerProfileService : IPlayerProfileService, IInitializable, IDisposable
{
    public const int DEFAULT_AVATAR_ID = 0;

    private readonly ISyncedStorage<PlayerProfileData> _profileStorage;
    private readonly ProfileSo _profileSo;

    public PlayerProfileService(ISyncedStorages syncedStorages, ProfileSo profileSo)
    {
        _profileStorage = syncedStorages.PlayerProfileDataStorage;
        this._profileSo = profileSo;
    }

    /// <summary>The profile a sync brought from the backend.</summary>
    public event Action<PlayerProfileData>? OnPlayerProfileUpdated;

    public void Initialize() => _profileStorage.OnUpdateFromServer += OnUpdateFromServer;

    public void Dispose() => _profileStorage.OnUpdateFromServer -= OnUpdateFromServer;

    public void SetPlayerProfile(string playerName, int avatarId) => _profileStorage.Update(profile => profile.SetPlayerProfile(playerName, avatarId));

    public PlayerProfileData GetPlayerProfile()
    {
        var stored = _profileStorage.GetOrDefault();
        if (!string.IsNullOrEmpty(stored.PlayerName))
        {
            return stored;
        }

        // There is no current name to avoid, so the first draw stands. It is saved at once so that
        // the next read finds it instead of drawing a different name.
        var name = _profileSo.GetRandomName(string.Empty);
        SetPlayerProfile(name, DEFAULT_AVATAR_ID);
        return new PlayerProfileData(name, DEFAULT_AVATAR_ID);
    }

    /// <summary>
    /// Listeners get the new profile without the old one.
    /// </summary>
    private void OnUpdateFromServer(PlayerProfileData updated, PlayerProfileData old) => OnPlayerProfileUpdated?.Invoke(updated);
}
