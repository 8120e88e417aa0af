/*
 * Checks that PlayerProfileService makes up a profile once, keeps it in the synced save and
 * announces profiles that arrive from the server. The service and the tests share one
 * SyncedStorages, so a server update applied there reaches the service, while reads through new
 * storages show what was really saved.
 */
using VantorsMatch.Economy.Player;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Player;

public sealed class PlayerProfileServiceTests : IDisposable
{
    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;
    private readonly PlayerProfileService _profiles;
    private readonly List<PlayerProfileData> _updates = new();

    public PlayerProfileServiceTests()
    {
        _storages = _save.NewStorages();
        // Two parts on each side give four possible names, few enough for the test's pattern to
        // cover them all.
        var profileSo = new ProfileSo { RandomNamePartA = ["Jolly", "Plucky"], RandomNamePartB = ["Otter", "Wombat"] };
        _profiles = new PlayerProfileService(_storages, profileSo);
        _profiles.Initialize();
        _profiles.OnPlayerProfileUpdated += _updates.Add;
    }

    public void Dispose() => _profiles.Dispose();

    [Fact]
    public void TheFirstLookUpStoresARandomNameWithTheFirstAvatarAndLaterOnesReturnIt()
    {
        var first = _profiles.GetPlayerProfile();

        Assert.Matches("^(Jolly|Plucky) (Otter|Wombat)$", first.PlayerName);
        Assert.InRange(first.PlayerName!.Length, 1, ProfileSo.MAX_NAME_LENGTH);
        Assert.Equal(0, first.AvatarId);
        // The stamp shows that a mere look-up wrote to the save.
        Assert.Equal(SyncedSaveFixture.NOW, _storages.GetSaveTimestamp());
        var stored = _save.NewStorages().PlayerProfileDataStorage.GetOrDefault();
        Assert.Equal((first.PlayerName, 0), (stored.PlayerName, stored.AvatarId));
        // The same instance as the stored one proves that a later look-up draws no new name.
        Assert.Same(_storages.PlayerProfileDataStorage.GetOrDefault(), _profiles.GetPlayerProfile());
        Assert.Equal(first, _profiles.GetPlayerProfile());
    }

    [Fact]
    public void AChosenProfileIsStoredAndOneFromTheBackendIsAnnounced()
    {
        _profiles.SetPlayerProfile("Rusty Cog", 3);
        Assert.Equal(new PlayerProfileData("Rusty Cog", 3), _profiles.GetPlayerProfile());
        // A name set locally raises no event; the handler hears just of the server's change below.
        Assert.Empty(_updates);

        _storages.UpdateLocalDataWithServer(new PlayerData { PlayerProfileData = new PlayerProfileData("Swift Fox", 1) });

        Assert.Equal(new PlayerProfileData("Swift Fox", 1), Assert.Single(_updates));
        Assert.Equal("Swift Fox", _profiles.GetPlayerProfile().PlayerName);
    }
}
