/*
 * Gives the profile dialog tests in-memory services: a test sets the profile that is read and
 * inspects the lists of what was written.
 */
using SharedModel.Rewards;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Ui.Common.Profile;

/// <summary>A stored profile and a game event service that records the avatars announced.</summary>
internal static class ProfileFakes
{
    internal sealed class Profiles : IPlayerProfileService
    {
        public PlayerProfileData Stored { get; set; } = new("Plucky Otter", 2);

        public List<(string, int)> Saved { get; } = new();

        /// <summary>
        /// Saves are only recorded, in call order and with duplicates, and Stored is left as it
        /// was, so a read after saving still gives the starting profile.
        /// </summary>
        public void SetPlayerProfile(string playerName, int avatarId) => Saved.Add((playerName, avatarId));

        public PlayerProfileData GetPlayerProfile() => Stored;
    }

    internal sealed class GameEvents : IGameEventService
    {
        public List<AvatarData> Avatars { get; } = new();

        /// <summary>
        /// Subscribers are accepted and dropped, so listeners to these events hear nothing; tests
        /// look at Avatars instead.
        /// </summary>
        public event Action<LevelClearedEvent>? OnLevelCleared { add { } remove { } }

        public event Action<SetPiecePlacedEvent>? OnBuildingPlaced { add { } remove { } }

        public event Action<AvatarData>? OnPlayerProfileUpdated { add { } remove { } }

        public void BuildingPlaced(string worldName, SubgridData subgridData, CurrencyType currencyType, int amount)
        {
        }

        public void PlayerProfileUpdated(AvatarData avatarData) => Avatars.Add(avatarData);
    }
}
