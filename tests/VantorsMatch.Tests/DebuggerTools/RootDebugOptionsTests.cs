/*
 * Runs the console's root page, and the board page where replays are copied, inside a live game
 * and checks balances, lives, clock, clipboard and log. Each test builds its own DebugToolsGame,
 * which starts on the board, and disposes it at the end. Most options go through Run, which gives
 * them frames to take effect; the refusal test invokes its option through the console to read the
 * error. The breadcrumb helper is also used by the hub page's tests.
 */
using Host.Gui;
using SharedModel.Switcher;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.Tests.DebuggerTools;

public class RootDebugOptionsTests
{
    [Fact]
    public void SettingGoldToItsBalanceDepositsNothingButHidesAndLeavesItsBreadcrumb()
    {
        using var game = new DebugToolsGame();
        var wallet = game.Resolve<IPlayerWalletService>();
        var page = Page(game);
        var gold = wallet.GoldBalance;
        // The target equals the present balance, so the difference to deposit is zero, yet the
        // option must still hide the panel and log the amount.
        page.Currency = gold;

        Run(game, () =>
        {
            game.Console.ShowPanel();
            page.SetGold();
        });

        Assert.Equal(gold, wallet.GoldBalance);
        Assert.False(game.Console.IsPanelVisible);
        Assert.Contains(Breadcrumb("SetGold, amount: " + gold), game.Game.Lines);
    }

    [Fact]
    public void SettingScrapToZeroEmptiesTheBalance()
    {
        using var game = new DebugToolsGame();
        var wallet = game.Resolve<IPlayerWalletService>();
        // A deposit comes first so that reaching zero is a real change and not the starting
        // balance.
        Run(game, () => wallet.Deposit(250, SharedModel.Rewards.CurrencyType.Scrap, VantorsMatch.Analytics.Events.GoldTransactionId.Testing));
        var page = Page(game);
        page.Currency = 0;

        Run(game, page.SetFragments);

        Assert.Equal(0, wallet.ScrapBalance);
    }

    [Fact]
    public void GivingOneBoosterOfEachLeavesTwoBreadcrumbsAndOneMoreOfEverySevenTypes()
    {
        using var game = new DebugToolsGame();
        var storage = game.Resolve<VantorsMatch.Storage.Synced.ISyncedStorages>().InventoryDataStorage;
        // Reads the inventory property that has the same name as the enum value. A booster type
        // without such a property would throw here, so the two sets of names must stay in step.
        int Amount(BoosterType type) => (int)typeof(VantorsMatch.Storage.Synced.InventoryData).GetProperty(type.ToString())!.GetValue(storage.GetOrDefault())!;
        // None and MaxTypes are enum members but not boosters, and are left out before the lookup
        // by name.
        var types = Enum.GetValues<BoosterType>().Where(t => t is not BoosterType.None and not BoosterType.MaxTypes).ToList();
        var before = types.ToDictionary(t => t, Amount);

        Run(game, Page(game).Give1Booster);

        Assert.Equal(7, types.Count);
        Assert.All(types, t => Assert.Equal(before[t] + 1, Amount(t)));
        var crumbs = game.Game.Lines.Where(l => l.Contains(DebugBreadcrumbs.PREFIX, StringComparison.Ordinal)).ToList();
        // The list holds all lines with the debug prefix, so the order and the absence of further
        // ones are checked too. The line with the amount comes before the option's own.
        Assert.Equal([Breadcrumb("GiveBoosters, amount: 1"), Breadcrumb("Give1Booster")], crumbs);
    }

    [Fact]
    public void ClearingUnlimitedLivesEndsThemAndDoesNothingWhenNoneRun()
    {
        using var game = new DebugToolsGame();
        var lives = game.Resolve<ILifeManager>();
        var page = Page(game);
        var count = lives.LifeCount;

        // No unlimited lives run yet, so this call must change nothing, including the ordinary
        // life count.
        Run(game, page.ClearInfiniteLife);
        Assert.False(lives.HasInfiniteLives());
        Assert.Equal(count, lives.LifeCount);

        Run(game, page.InfiniteLife);
        Assert.True(lives.HasInfiniteLives());
        Run(game, page.ClearInfiniteLife);
        Assert.False(lives.HasInfiniteLives());
        // A second clear in a row checks the same no-op after unlimited lives have been used and
        // ended.
        Run(game, page.ClearInfiniteLife);
        Assert.False(lives.HasInfiniteLives());
    }

    /// <summary>
    /// The cases separate the two effects: a skip of 0 days with reload leaves the clock alone but
    /// restarts the state, and a skip of 1 day without reload moves the clock and stays on the
    /// board.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, false)]
    public void ATimeSkipMovesTheClockLogsTheTimeAndReloadsWhenAsked(bool reload, int days, bool reloads)
    {
        using var game = new DebugToolsGame();
        var clock = game.Resolve<ITimeProvider>();
        var page = Page(game);
        page.ReloadGameState = reload;
        page.TimeDays = days;
        var before = clock.UnixTimestampUtc;

        Run(game, page.SkipDays);

        // A day is 86,400 seconds, so one day must land between 86,400 and 86,405. The 5 extra
        // seconds allow for the time the test itself takes.
        Assert.InRange(clock.UnixTimestampUtc - before, days * 86_400L, days * 86_400L + 5);
        Assert.Contains(game.Game.Lines, l => l.StartsWith("Time: ", StringComparison.Ordinal));
        // The game is on the board when the option runs, so a reload shows up as leaving the
        // Switcher state.
        Assert.Equal(reloads, game.Game.Lines.Any(l => l.Contains("Exiting game state: Switcher", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFakeStoreFlagReadsFalseUntilSetAndIsStored()
    {
        using var game = new DebugToolsGame();
        var page = Page(game);
        Assert.False(page.UseFakeStoreInStage);

        page.UseFakeStoreInStage = true;

        // Read straight from storage under the page's key, which proves the flag was saved and not
        // just kept on the page.
        Assert.True(game.Resolve<IStorageService>().Load<bool>(RootDebugOptions.FAKE_STORE_KEY));
        Assert.True(page.UseFakeStoreInStage);
    }

    [Fact]
    public void TheFastBotTwiceLeavesTheBotStoppedAndTheGameAtFourTimesSpeed()
    {
        using var game = new DebugToolsGame();
        var page = Page(game);

        Run(game, () =>
        {
            // Both calls run in one action with no frame between them. The first starts the bot
            // and the second stops it, but the second does not put the time scale back to 1.
            page.ToggleAutoPlayFast();
            page.ToggleAutoPlayFast();
        });

        Assert.False(game.Resolve<AutoPlayService>().Active);
        Assert.Equal(4f, game.Game.Host.Time.TimeScale);
    }

    [Fact]
    public void ACopiedReplayLoadsBackThroughTheClipboardIntoTheNextBoard()
    {
        using var game = new DebugToolsGame();
        var board = BoardPage(game);
        // The replay data is null until the board has started its replay, so copying has to wait
        // for it.
        WaitForTheBoardsReplay(game);
        Run(game, board.CopyReplayData);
        Assert.StartsWith("{\"SwapHistory\":", Clipboard.Of(game.Game.Host.Loop).Text, StringComparison.Ordinal);

        Run(game, Page(game).LoadReplayFromClipboard);
        // The state, the scope and its container come back at different moments during the reload.
        // The pattern skips a missing or unbuilt scope, so the presenter is resolved only once the
        // container can answer.
        game.Game.RunUntil(() => game.Game.States.CurrentGameStateId == GameStateId.Switcher
            && game.Game.Host.Scenes.FindComponent<SwitcherLifetimeScope>() is { IsBuilt: true } scope
            && scope.Container.Resolve<IBoardPresenter>().IsPlayingReplay());

        // Resolved anew because the board was reloaded and the new scope has its own presenter.
        var presenter = game.Game.Host.Scenes.FindComponent<SwitcherLifetimeScope>()!.Container.Resolve<IBoardPresenter>();
        Assert.True(presenter.IsPlayingReplay());
        Assert.Contains(Breadcrumb("LoadReplayFromClipboard"), game.Game.Lines);
    }

    /// <summary>
    /// The first text is not JSON at all; the second is valid JSON that names a type the replay
    /// format does not accept. Both must fail before a replay is handed over for loading.
    /// </summary>
    [Theory]
    [InlineData("not a replay")]
    [InlineData("{\"SwapHistory\":[{\"$type\":\"System.IO.FileInfo, System.Runtime\",\"OriginalPath\":\"/tmp/x\"}]}")]
    public void ClipboardTextThatIsNoReplayIsRefusedWithAClearErrorAndChangesNothing(string text)
    {
        using var game = new DebugToolsGame();
        Clipboard.Of(game.Game.Host.Loop).Text = text;
        Assert.True(game.Console.TryGetOption(nameof(RootDebugOptions.LoadReplayFromClipboard), out var option));

        game.Game.Host.Invoke(() => game.Console.Invoke(option));
        game.Game.RunFrames(3);

        // The console reports the failure with the option's name in front, so the test checks that
        // prefix and leaves the wording of the parse error open.
        Assert.StartsWith(nameof(RootDebugOptions.LoadReplayFromClipboard) + ": ", game.Console.LastError, StringComparison.Ordinal);
        Assert.Null(game.Resolve<VantorsMatch.Switcher.Play.Replays.LoadReplayService>().ReplayToLoad);
        Assert.DoesNotContain(Breadcrumb("LoadReplayFromClipboard"), game.Game.Lines);
    }

    [Fact]
    public void TheCrashLogCopyIsOneJsonStringOfTheWholeLog()
    {
        using var game = new DebugToolsGame();
        // The board writes its own log through the background writer as its replay starts; the test's log goes in after
        // that write has landed, or the board's replaces it.
        var log = Path.Combine(game.Game.DataPath, SwitcherDebugOptions.REPLAY_LOG_FILE);
        WaitForTheBoardsReplay(game);
        game.Game.RunUntil(() => File.Exists(log) && File.ReadAllText(log).StartsWith("{\"SwapHistory\":", StringComparison.Ordinal));
        // Its last input was being added when the app died: the copy holds the lines the writer finished.
        File.WriteAllText(log, "{\"a\":1}\nSWAP,3,0,0,0,1\nSWAP,9,1");

        // Runs after the log has been replaced above, since the option reads the file at the time
        // of the call.
        Run(game, BoardPage(game).CopyCrashlogReplayData);

        // The file's last line, "SWAP,9,1", has no line break after it and is dropped. The two
        // finished lines remain, with their quotes and line breaks escaped, inside one pair of
        // outer quotes.
        Assert.Equal("\"{\\\"a\\\":1}\\nSWAP,3,0,0,0,1\\n\"", Clipboard.Of(game.Game.Host.Loop).Text);
    }

    private static RootDebugOptions Page(DebugToolsGame game) => game.Resolve<RootDebugOptions>();

    // The board reads its level on a worker, so on a busy machine its replay may start some frames after the page shows.
    private static void WaitForTheBoardsReplay(DebugToolsGame game) =>
        game.Game.RunUntil(() => game.Game.Host.Scenes.FindComponent<SwitcherLifetimeScope>() is { IsBuilt: true } playing
            && playing.Container.Resolve<IBoardPresenter>().GetReplayData() != null);

    /// <summary>
    /// Found through the console's options and not the root container, and First throws when no
    /// board page is there, so the game must be on the board.
    /// </summary>
    internal static SwitcherDebugOptions BoardPage(DebugToolsGame game) =>
        (SwitcherDebugOptions)game.Console.Options.First(o => o.Container is SwitcherDebugOptions).Container;

    /// <summary>
    /// Builds the complete log line, level tag included, because tests compare it with whole lines
    /// and not with parts of them.
    /// </summary>
    internal static string Breadcrumb(string what) => "[DEBUG] Breadcrumb: " + DebugBreadcrumbs.PREFIX + " " + what;

    /// <summary>
    /// Invokes the action on the game's host, then runs three frames so that its effects and log
    /// lines are there when the test asserts.
    /// </summary>
    private static void Run(DebugToolsGame game, Action action)
    {
        game.Game.Host.Invoke(action);
        game.Game.RunFrames(3);
    }
}
