/*
 * Tests how saves that keep failing are reported to the player. A background writer tries each
 * write again, and a monitor looks at its failures and hands a reason to a handler once they
 * repeat. The first test drives writer and monitor directly against a disk with a switchable
 * fault, waiting for a numbered failure before each check. The second plays the whole game in the
 * hub while its save folder is unusable, and the last pins which error codes count as a full disk.
 */
using System.Text;
using Host.Files;
using Host.Loop;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Storage.Files;

public sealed class SaveFailureMonitorTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly Told _told = new();

    public void Dispose() => _folder.Dispose();

    // Each fault a disk has, as the player is told it: once the same save has failed three times, one message, and
    // none again while the fault lasts; once every save is through, a new fault is told again.
    [Theory]
    [InlineData(DiskFault.ReadOnly, SaveFailureReason.NotWritable)]
    [InlineData(DiskFault.Full, SaveFailureReason.DiskFull)]
    [InlineData(DiskFault.Rename, SaveFailureReason.NotWritable)]
    public async Task RepeatedFailuresAreToldOnceWithTheirReasonAndAgainOnlyAfterTheSavesWentThrough(DiskFault fault, SaveFailureReason reason)
    {
        // The writer keeps using this one disk throughout, so changing its Fault property later
        // breaks or heals the writes without building a new writer.
        var disk = new FaultyDisk(fault);
        // The second and third failures wait for the test (an hour each); the first is tried again at once.
        var failed = new TaskCompletionSource[SaveFailureMonitor.FAILURES_BEFORE_TELLING + 1];
        // A completion source completes only once, so each round of failures needs a new set.
        // Continuations run asynchronously so that the test does not carry on inside the writer's
        // failure callback, and the volatile accesses let that callback see the replaced sources.
        void Arm()
        {
            for (var i = 0; i < failed.Length; i++)
            {
                Volatile.Write(ref failed[i], new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
            }
        }
        Arm();
        using var writer = new BackgroundFileWriter(new RecordingHostLog(), disk.Writer, failures =>
        {
            // The failure count is the index: the second failure completes failed[2]. Higher
            // counts are clamped to the last slot, and TrySetResult accepts a slot that is already
            // complete.
            Volatile.Read(ref failed[Math.Min(failures, failed.Length - 1)]).TrySetResult();
            return failures == 1 ? TimeSpan.Zero : TimeSpan.FromHours(1);
        });
        using var monitor = new SaveFailureMonitor(writer, _told, new PeriodicUpdater(_logs), _logs);
        var path = Path.Combine(_folder.Path, "LifeSaveData.json");

        writer.Write(path, Encoding.UTF8.GetBytes("{\"LifeCount\":3}"));
        await failed[2].Task.WaitAsync(TimeSpan.FromSeconds(30));
        // Two failures are one short of the number that is told, so this check must stay silent.
        monitor.Check();
        Assert.Empty(_told.Reasons);
        // Flush brings on the third try now, where the writer would otherwise wait an hour.
        writer.Flush();
        await failed[3].Task.WaitAsync(TimeSpan.FromSeconds(30));
        monitor.Check();
        // Checking again during the same fault must add nothing, hence the single reason below.
        monitor.Check();
        Assert.Equal([reason], _told.Reasons);
        Assert.True(monitor.HasTold);

        disk.Fault = DiskFault.None;
        // With the fault gone, Flush gets the kept bytes onto the disk. The check after it sees no
        // failure left and clears HasTold, which is what allows the next fault to be told.
        writer.Flush();
        monitor.Check();
        Assert.False(monitor.HasTold);
        Assert.Equal("{\"LifeCount\":3}", File.ReadAllText(path));
        // Must come before the next failing write: the completed sources of the first round would
        // let the waits below pass at once.
        Arm();
        disk.Fault = fault;
        writer.Write(path, Encoding.UTF8.GetBytes("{\"LifeCount\":2}"));
        await failed[2].Task.WaitAsync(TimeSpan.FromSeconds(30));
        writer.Flush();
        await failed[3].Task.WaitAsync(TimeSpan.FromSeconds(30));
        monitor.Check();

        Assert.Equal([reason, reason], _told.Reasons);
        Assert.Single(_logs.Lines, line => line.Contains("Every save is on the disk again.", StringComparison.Ordinal));
    }

    // The save folder replaced by a plain file for a while, in the hub: every save made meanwhile fails and is kept,
    // the player is told once and plays on, and once the folder is back each of those records is on the disk.
    [Fact]
    public void WithTheSaveFolderGoneThePlayerIsToldOnceTheGameGoesOnAndEverySaveLandsOnceTheFolderIsBack()
    {
        // Uses the real file writer with a pause of 20 ms between tries, so that three failures
        // come quickly.
        using var game = new HubGame(files: (new SafeFileWriter(), _ => TimeSpan.FromMilliseconds(20))).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        var ui = game.Container.Resolve<UiService>();
        var told = new List<string>();
        ui.DialogOpened += dialog =>
        {
            if (dialog is UiSaveFailedDialog)
            {
                told.Add(((UiSaveFailedDialogView)dialog.View).MessageText!.Text);
            }
        };
        var writer = game.Host.Loop.Files;
        var folder = Path.Combine(game.DataPath, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);
        // Puts pending saves on the disk first, so that the list of names taken next is complete
        // and no earlier write is caught up in the move.
        writer.Flush();
        var before = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // The records are set aside under another name, and a plain file takes the folder's path,
        // so nothing can be created beneath it.
        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, string.Empty);

        var wallet = game.Container.Resolve<IPlayerWalletService>();
        var lives = game.Container.Resolve<ILifeManager>();
        var gold = 0;
        var livesBefore = lives.LifeCount;
        // Changes three separate records, the wallet, the preferences and the lives, each of which
        // is read back from the disk at the end.
        game.Host.Invoke(() =>
        {
            wallet.Deposit(777, CurrencyType.Gold, GoldTransactionId.LevelEndReward);
            gold = wallet.GoldBalance;
            game.Container.Resolve<IUserPreferences>().SetMusicSoundOn(false);
            lives.TakeLife();
        });
        // The tries are spaced by real time and not by frames, so the wait has to be in real time
        // too.
        game.RunUntilInRealTime(() => told.Count > 0);
        // Ten seconds more of the fault: the game goes on, and the player is not told again.
        game.RunFrames(600);
        Assert.Equal(["The game's save folder cannot be written, so your progress cannot be saved. The game keeps trying."], told);
        Assert.True(writer.Health.IsFailing);
        Assert.False(game.Container.Resolve<IUiService>().TryGetCurrentDialog(out _));
        Assert.Equal(gold, wallet.GoldBalance);

        File.Delete(folder);
        // The plain file has to be deleted first, since a directory cannot be moved onto a path
        // that exists.
        Directory.Move(folder + ".away", folder);
        game.RunUntilInRealTime(() => !writer.Health.IsFailing);

        // The same names as before the fault: the failed tries left no extra files behind.
        Assert.Equal(before, Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList());
        Assert.Contains("\"Gold\":" + gold + ",", File.ReadAllText(Path.Combine(folder, "WalletData.json")), StringComparison.Ordinal);
        Assert.Contains("\"MusicSoundOn\":false", File.ReadAllText(Path.Combine(folder, "UserPreferences.json")), StringComparison.Ordinal);
        Assert.Contains("\"LifeCount\":" + lives.LifeCount + ",", File.ReadAllText(Path.Combine(folder, "LifeSaveData.json")), StringComparison.Ordinal);
        Assert.Equal(livesBefore - 1, lives.LifeCount);
        Assert.Contains(game.Host.LogLines, line => line.Level == HostLogLevel.Error && line.Line.Contains("still cannot be written after 3 tries", StringComparison.Ordinal));
    }

    /// <summary>
    /// The message is the same in each case, so only the code, passed as the exception's HResult,
    /// can decide the reason. The hexadecimal one is above int.MaxValue and needs the unchecked
    /// cast to become a negative int.
    /// </summary>
    [Theory]
    [InlineData(28, SaveFailureReason.DiskFull)]
    [InlineData(122, SaveFailureReason.DiskFull)]
    [InlineData(unchecked((int)0x80070070), SaveFailureReason.DiskFull)]
    [InlineData(17, SaveFailureReason.NotWritable)]
    [InlineData(30, SaveFailureReason.NotWritable)]
    public void AFullDiskIsToldAsSuchAndEveryOtherFailureAsAFolderThatCannotBeWritten(int code, SaveFailureReason reason) =>
        Assert.Equal(reason, SaveFailureMonitor.ReasonOf(new IOException("failed", code)));

    /// <summary>
    /// Records the reason before returning a completed task, so the test can read the list without
    /// waiting for the handler.
    /// </summary>
    private sealed class Told : ISaveFailureHandler
    {
        public List<SaveFailureReason> Reasons { get; } = new();

        public Task<bool> OnSavesFailingAsync(SaveFailureReason reason, CancellationToken cancellationToken)
        {
            Reasons.Add(reason);
            return Task.FromResult(true);
        }
    }
}
