using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The player's name and avatar.</summary>
public interface IPlayerProfileService
{
    void SetPlayerProfile(string playerName, int avatarId);

    /// <summary>The stored profile; the first look-up of a profile without a name chooses and stores a random one.</summary>
    PlayerProfileData GetPlayerProfile();
}
