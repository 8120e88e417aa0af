/*
 * Checks how one synced part of the save, here a wallet, moves between its cache, its file and the
 * backend. The helper builds a part over the fixture's files and counts its two events, one for
 * saves made on the device and one for records taken from the backend. Calling the helper a second
 * time gives a part with an empty cache over the same files, which is how the tests tell stored
 * values from cached ones.
 */
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class ServerSyncedStorageTests
{
    private readonly SyncedSaveFixture _save = new();
    private int _saved;
    private readonly List<(WalletData Updated, WalletData Old)> _fromServer = new();

    /// <summary>
    /// The default of 1000 gold differs from the amounts the tests store, so a result of 1000 shows
    /// that the default was used. The counters belong to the test class, so parts made in one test
    /// add to the same ones.
    /// </summary>
    private IServerSyncedStorage<WalletData> Wallet(MergeHandler<WalletData>? merge = null)
    {
        var part = new SyncedStorageFactory(_save.Storage, _save.Logs).Create(() => new WalletData(1000), merge ?? SyncedStorageMergeRules.MergeWallet, "wallet", addCaching: true);
        part.OnSaved += () => _saved++;
        part.OnUpdateFromServer += (updated, old) => _fromServer.Add((updated, old));
        return part;
    }

    [Fact]
    public void AFreshPartWritesItsDefaultOnceWithoutCountingAsASave()
    {
        var part = Wallet();
        Assert.Equal(1000, part.GetOrDefault().Gold);
        Assert.True(_save.Files.FileExists(_save.PathOf("WalletData")));
        Assert.Single(_save.Logs.Lines, line => line.Contains("No stored value, creating a new", StringComparison.Ordinal));
        Assert.Equal(0, _saved);

        part.Set(new WalletData(5));
        // The second part reads 5 from the file, and reading it back raises no further save.
        Assert.Equal((5, 1), (Wallet().GetOrDefault().Gold, _saved));
    }

    [Fact]
    public void AnUpdateRunsOnTheStoredRecordSoUnsavedChangesToTheCachedOneAreLost()
    {
        var part = Wallet();
        part.GetOrDefault().Gold = 1;
        // The change starts from the stored 1000 and gives 1010; starting from the cached record
        // would give 11. The result then replaces the cached instance.
        var updated = part.Update(wallet => wallet.AddGold(10));
        Assert.Equal(1010, updated.Gold);
        Assert.Same(updated, part.GetOrDefault());
    }

    [Fact]
    public void AMergeThatKeepsTheLocalRecordWritesNothingButSendsItWhenTheBackendDiffers()
    {
        var part = Wallet((local, _) => local);
        var local = part.GetOrDefault();
        // The rule keeps the local 1000 while the backend has 3, so the request carries the local
        // record under the part's name.
        var request = part.MergeFromServer(new WalletData(3));
        Assert.Equal(new ServerUpdateRequest("wallet", local), request);
        Assert.Empty(_fromServer);

        // With equal records there is nothing to send, and the shared no-updates instance comes
        // back.
        Assert.Same(ServerUpdateRequest.NoUpdates(), part.MergeFromServer(new WalletData(1000)));
        Assert.NotEqual(ServerUpdateRequest.NoUpdates(), new ServerUpdateRequest("wallet", string.Empty));
    }

    [Fact]
    public void AMergedRecordDifferentFromTheLocalOneIsStoredCachedAndAnnounced()
    {
        var part = Wallet();
        part.MergeFromServer(new WalletData(2000, 4));
        Assert.Equal(new WalletData(2000, 4), part.GetOrDefault());
        Assert.Equal(new WalletData(2000, 4), Wallet().GetOrDefault());
        Assert.Equal(new WalletData(1000), Assert.Single(_fromServer).Old);
        // A record taken from the backend raises only the server event, so it does not count as a
        // save made on the device.
        Assert.Equal(0, _saved);
    }

    [Fact]
    public void AnEqualRecordFromTheBackendChangesNothing()
    {
        var part = Wallet();
        part.UpdateFromServer(new WalletData(1000));
        Assert.Empty(_fromServer);
        // Unlike a merge, this overwrites: 7 replaces 1000 although it is smaller.
        part.UpdateFromServer(new WalletData(7));
        Assert.Equal(7, Wallet().GetOrDefault().Gold);
        Assert.Single(_fromServer);
    }

    [Fact]
    public void ANullPartFromTheBackendKeepsTheDevicesRecordAndSendsIt()
    {
        var part = Wallet();
        var local = part.GetOrDefault();
        Assert.Equal(new ServerUpdateRequest("wallet", local), part.MergeFromServer(null!));
        part.UpdateFromServer(null!);
        Assert.Same(local, part.GetOrDefault());
        Assert.Empty(_fromServer);
    }

    [Fact]
    public void ACorruptPartIsLoggedAndKeptAsideBeforeItStartsAgainFromItsDefault()
    {
        // Written before the part exists, so that its first read meets the damage.
        _save.Files.WriteAllText(_save.PathOf("WalletData"), "{ not json");
        Assert.Equal(1000, Wallet().GetOrDefault().Gold);
        Assert.Contains(_save.Logs.Lines, line => line.Contains("could not be read", StringComparison.Ordinal));
        Assert.True(_save.Files.FileExists(_save.PathOf("WalletData") + FileStorageService.CORRUPT_SUFFIX));
    }
}
