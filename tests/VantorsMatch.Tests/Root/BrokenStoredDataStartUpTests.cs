using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The whole start-up over a damaged data folder: whatever the folder holds, the game reaches the menu, the damage is
/// kept aside and logged, and the next start meets none of it.
/// </summary>
public sealed class BrokenStoredDataStartUpTests : IDisposable
{
    private const int MAX_FRAMES = 3000;

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string> Cases => BrokenDataFolders.Names;

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryClassOfBrokenStoredDataLetsTheBootThroughOnceAndForAll(string damage)
    {
        BrokenDataFolders.Seed(damage, _data.Path);

        var first = Start();
        var next = Start();

        Assert.True(first.GotPastTheBoot, damage + ": the first start did not get past the boot");
        Assert.True(next.GotPastTheBoot, damage + ": the next start did not get past the boot");
        Assert.DoesNotContain(first.Lines, line => line.Contains("   at ", StringComparison.Ordinal));
        Assert.DoesNotContain(next.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
        // The damage is kept for whoever looks into it, beside the file or setting it was (a missing file leaves nothing).
        Assert.Equal(
            damage != "the meta file missing over a current save",
            Directory.EnumerateFileSystemEntries(_data.Path, "*.corrupt", SearchOption.AllDirectories).Any()
            || File.ReadAllText(Path.Combine(_data.Path, Host.Settings.StoredSettings.FILE_NAME)).Contains(".corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void ACurrentSaveWithoutItsMetaFileKeepsItsLevelAndIsNotAskedTheTermsAgain()
    {
        BrokenDataFolders.CurrentSave(_data.Path);

        var start = Start();

        Assert.True(start.GotPastTheBoot);
        Assert.Equal(450, start.Level);
        Assert.Equal([nameof(UiGameEndScreen)], start.Dialogs);
        Assert.False(Directory.Exists(Path.Combine(_data.Path, "backup")));
    }

    private Outcome Start()
    {
        using var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _data.Path });
        RootLifetimeScope? root = null;
        GameScenes.Register(host.Scenes, scope =>
        {
            root = scope;
            scope.AddInstallation(builder =>
            {
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                // Offline, so no request leaves the test.
                builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false });
            });
        });
        host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        host.RunUntil(() => root is { IsBuilt: true }, MAX_FRAMES);
        var dialogs = BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
        var reached = false;
        // A new player's boot hands over to the board, anyone else's to the hub.
        host.RunUntil(() => reached = root.Container.Resolve<IGameStateService>().CurrentGameStateId is GameStateId.Hub or GameStateId.Switcher, MAX_FRAMES);
        var level = root.Container.Resolve<IPlayerDataService>().GetPlayerLevelData().GlobalOrdinalLevel;
        var lines = host.LogLines.Select(line => line.Line).ToList();
        host.Quit();
        return new Outcome(reached, lines, dialogs, level);
    }

    private sealed record Outcome(bool GotPastTheBoot, List<string> Lines, List<string> Dialogs, int Level);
}
