/*
 * Moves the game between board, hub and menu and checks that the debug tools' child scope and
 * console page follow. Tests change state with EnterHub, EnterBoard or a queued state, then
 * compare LifetimeScopesByGameStateId and the result of Pages. WaitForPage is the common gate: it
 * steps the game until the state is current and has its scope. The helpers are internal and
 * static, and DebugToolsGame also waits through WaitForPage.
 */
using Host.Gui;
using Host.Tasks;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

public class DebuggerToolsLifetimeScopeTests
{
    [Fact]
    public void EachVisitOfTheHubOrTheBoardHasOneChildScopeAndTheConsoleShowsTheRootPageAndTheCurrentOne()
    {
        using var game = new HubGame(debugTools: true);
        game.Boot(GameStateId.Switcher);
        WaitForPage(game, GameStateId.Switcher);
        Assert.Equal([typeof(RootDebugOptions), typeof(SwitcherDebugOptions)], Pages(game));

        EnterHub(game);
        Assert.Equal([typeof(RootDebugOptions), typeof(HubDebugOptions)], Pages(game));
        // Comparing all keys shows that the board's scope went when the hub's came.
        Assert.Equal([GameStateId.Hub], game.DebugScope!.LifetimeScopesByGameStateId.Keys);

        EnterBoard(game);
        Assert.Equal([typeof(RootDebugOptions), typeof(SwitcherDebugOptions)], Pages(game));
        EnterHub(game);
        Assert.Equal([typeof(RootDebugOptions), typeof(HubDebugOptions)], Pages(game));
        // After three changes of state there is still one scope, so visits replace each other's
        // scope and do not pile up.
        Assert.Single(game.DebugScope!.LifetimeScopesByGameStateId);
    }

    [Fact]
    public void TheMenuAddsNoChildScopeAndLeavesOnlyTheRootPage()
    {
        using var game = new HubGame(debugTools: true);
        game.Boot(GameStateId.Switcher);
        WaitForPage(game, GameStateId.Switcher);
        game.RunFrames(30);

        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Menu).Forget());
        // WaitForPage cannot be used for the menu, since it waits for a scope the menu does not
        // get.
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Menu);
        // Leaves time for a page that might come late, so the empty result is not just read too
        // early.
        game.RunFrames(60);

        Assert.Empty(game.DebugScope!.LifetimeScopesByGameStateId);
        Assert.Equal([typeof(RootDebugOptions)], Pages(game));
    }

    [Fact]
    public void AReloadOfTheHubAddsItsPageAgainWithItsPins()
    {
        using var game = new HubGame(debugTools: true);
        game.Boot(GameStateId.Switcher);
        EnterHub(game);
        var console = DebugConsole.Of(game.Host.Loop);
        // The page object itself is kept, because after the reload only its identity tells the new
        // page from the old; names and types are the same.
        var hubPage = console.Options.First(o => o.Name == nameof(HubDebugOptions.AddSkyTrialsProgress)).Container;
        game.Host.Invoke(() => console.PinOption(nameof(HubDebugOptions.AddSkyTrialsProgress)));
        // The pin is also given to the manager, so that it is recorded beyond the console's
        // current page and can return with the next one.
        game.DebugScope!.Container.Resolve<DebugPinManager>().OptionPinned(nameof(HubDebugOptions.AddSkyTrialsProgress));

        // The hub is queued while it is already the current state, which makes this a reload.
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        game.RunUntil(() => console.Options.Any(o => o.Name == nameof(HubDebugOptions.AddSkyTrialsProgress) && o.Container != hubPage));

        Assert.Contains(nameof(HubDebugOptions.AddSkyTrialsProgress), console.PinnedOptions);
        Assert.Single(Pages(game), typeof(HubDebugOptions));
    }

    internal static void EnterHub(HubGame game)
    {
        // The boot's dialogs are answered by now; the pre-game dialog the hub offers on arrival is the test's to decline.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.EnterHub();
        WaitForPage(game, GameStateId.Hub);
        CancelTheArrivalsPregameDialog(game);
    }

    // Back from an early level, the hub's arrival offers the next level in its pre-game dialog. The console's reloads
    // wait, as every way out of the hub does, until no dialog is open, so the tests decline it as a player would.
    internal static void CancelTheArrivalsPregameDialog(HubGame game)
    {
        var ui = game.Container.Resolve<IUiService>();
        // Gives the dialog time to open. If none does, there is nothing to decline and the method
        // simply returns.
        game.RunFrames(120);
        if (ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog)
        {
            // Waits until the dialog takes input before cancelling; the wait after it makes sure
            // the dialog is gone when the caller goes on.
            game.RunUntil(() => ((UiPregameDialogView)open.View).IsPlayButtonInteractable);
            game.Host.Invoke(((UiPregameDialogPresenter)open.Presenter).OnCancelButtonClicked);
            game.RunUntil(() => !ui.TryGetCurrentDialog(out _));
        }
    }

    internal static void EnterBoard(HubGame game)
    {
        game.RunFrames(30);
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        WaitForPage(game, GameStateId.Switcher);
    }

    // The state is entered once its screen shows and its entry's last awaits are over: the page comes with that.
    internal static void WaitForPage(HubGame game, GameStateId state)
    {
        game.RunUntil(() => game.States.CurrentGameStateId == state && game.DebugScope?.LifetimeScopesByGameStateId.ContainsKey(state) == true);
        // Asked again after the wait, so a missing page fails here with the last 20 log lines
        // rather than later in an unclear assertion.
        if (game.DebugScope?.LifetimeScopesByGameStateId.ContainsKey(state) != true)
        {
            throw new InvalidOperationException("No debug page came with " + state + ":\n" + string.Join("\n", game.Lines.TakeLast(20)));
        }
    }

    /// <summary>
    /// Each option carries its page as Container, so a page with many options counts once. The
    /// types keep the order in which the console lists them, which is why tests expect the root
    /// page first.
    /// </summary>
    internal static List<Type> Pages(HubGame game) =>
        DebugConsole.Of(game.Host.Loop).Options.Select(o => o.Container.GetType()).Distinct().ToList();
}
