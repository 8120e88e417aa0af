using Host.Input;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>What a tester does with a DEV build: win a level from the console, pin an option, restart, let the bot play three levels.</summary>
public class TesterFlowTests
{
    private const string PINNED = nameof(HubDebugOptions.AddSkyTrialsProgress);

    [Fact]
    public void WinFromTheConsolePinInTheHubRestartAndTheBotPlaysThreeLevels()
    {
        using var data = new TemporaryFolder();
        using (var first = new DebugToolsGame(data.Path))
        {
            Assert.True(first.Console.TryGetOption(nameof(SwitcherDebugOptions.WinLevel), out var win));
            first.Game.Host.Invoke(() =>
            {
                first.Console.ShowPanel();
                first.Console.Invoke(win);
            });
            first.Game.RunFrames(2);
            Assert.False(first.Console.IsPanelVisible);
            // The level is won: the tester taps the win sequence through and leaves by the card's button, as the bot would.
            var bot = first.Resolve<AutoPlayService>();
            first.Game.Host.Invoke(bot.Toggle);
            first.Game.RunUntil(() => first.Game.States.CurrentGameStateId == GameStateId.Hub);
            first.Game.Host.Invoke(bot.Toggle);
            first.Game.Container.Resolve<VantorsMatch.Foundation.Levels.SelectedLevelService>().AutoPlay = false;
            DebuggerToolsLifetimeScopeTests.WaitForPage(first.Game, GameStateId.Hub);

            Assert.True(first.Console.TryGetOption(PINNED, out var pin));
            first.Game.Host.Invoke(() => first.Console.SetPinnedByControl(pin, true));
            first.Game.RunFrames(2);
        }

        using var second = new HubGame(data.Path, debugTools: true);
        second.Boot(GameStateId.Hub);
        DebuggerToolsLifetimeScopeTests.WaitForPage(second, GameStateId.Hub);
        second.RunFrames(3);
        var console = Host.Gui.DebugConsole.Of(second.Host.Loop);
        Assert.Contains(PINNED, console.PinnedOptions);
        Assert.True(console.TryGetPinnedOptionRect(PINNED, out _));

        // From here on only the bot answers the game's dialogs.
        BootDialogAnswers.StopAnswering(second.Container.Resolve<VantorsMatch.Ui.Framework.UiService>());
        var levels = second.Container.Resolve<ISyncedStorages>().BackendLevelDataStorage;
        var start = levels.GetOrDefault().GlobalOrdinalLevel;
        InputSystem.Of(second.Host.Loop).Simulated.PressKey(Key.P);
        second.RunFrames(2);
        InputSystem.Of(second.Host.Loop).Simulated.ReleaseKey(Key.P);
        Assert.True(second.DebugScope!.Container.Resolve<AutoPlayService>().Active);

        // Three levels unattended: from the hub into each next level, played by the board's own auto-play, and back.
        for (var i = 0; i < 400 && !(levels.GetOrDefault().GlobalOrdinalLevel >= start + 3 && second.States.CurrentGameStateId == GameStateId.Hub); i++)
        {
            second.RunFrames(1000);
        }

        Assert.True(levels.GetOrDefault().GlobalOrdinalLevel >= start + 3 && second.States.CurrentGameStateId == GameStateId.Hub,
            "The bot got from level " + start + " to " + levels.GetOrDefault().GlobalOrdinalLevel + ":\n" + string.Join("\n", second.Lines.Where(l => l.Contains("Breadcrumb", StringComparison.Ordinal)).TakeLast(40)));
    }
}
