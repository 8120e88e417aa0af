using Host.Tasks;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>
/// The console's language options switch the whole game live: every text on show, in the hub, on the board and in
/// their dialogs, reads in the language picked, with nothing left in the one before, and fits its place.
/// </summary>
public sealed class RootDebugOptionsLanguageTests
{
    // The switches in the order a tester might press them: from each language into the next, and back to English.
    private static readonly (string Option, string Locale)[] Switches =
    [
        (nameof(RootDebugOptions.SwitchToGerman), "de"),
        (nameof(RootDebugOptions.SwitchToFrench), "fr"),
        (nameof(RootDebugOptions.SwitchToItalian), "it"),
        (nameof(RootDebugOptions.SwitchToSpanish), "es"),
        (nameof(RootDebugOptions.SwitchToEnglish), "en"),
    ];

    [Fact]
    public void EachLanguageOptionRedrawsTheHubTheBoardAndTheirDialogsInItsLanguage()
    {
        using var game = new HubGame(debugTools: true).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest", StageLevel = 1 });
        DebuggerToolsLifetimeScopeTests.EnterHub(game);
        var ui = game.Container.Resolve<UiService>();
        var localization = game.Container.Resolve<ILocalizationService>();

        // The hub with its screen, its top bar and its footer, and three of its dialogs open one by one.
        SwitchThroughEveryLanguage(game, localization, ui, "the hub");
        Open(game, ui, () => ui.ShowDialogAsync<UiGameSettingsDialog>().Forget(), dialog => dialog is UiGameSettingsDialog);
        SwitchThroughEveryLanguage(game, localization, ui, "the settings dialog");
        CloseDialog(game, ui);
        Open(game, ui, () => ui.ShowDialogAsync<UiMemoriesDialog>().Forget(), dialog => dialog is UiMemoriesDialog);
        SwitchThroughEveryLanguage(game, localization, ui, "the memories");
        CloseDialog(game, ui);
        Open(game, ui, () => HubView(ui).PlayButtonView!.PlayButtonClicked(),
            dialog => dialog is UiPregameDialog && ((UiPregameDialogView)dialog.View).IsPlayButtonInteractable);
        SwitchThroughEveryLanguage(game, localization, ui, "the pre-game dialog");

        // Its Play leads to the board, whose screen and quit dialog follow the language as well.
        ui.TryGetCurrentDialog(out var pregame);
        game.Host.Invoke(((UiPregameDialogPresenter)pregame!.Presenter).OnOkButtonClicked);
        DebuggerToolsLifetimeScopeTests.WaitForPage(game, GameStateId.Switcher);
        game.RunFrames(240);
        SwitchThroughEveryLanguage(game, localization, ui, "the board");
        Open(game, ui, () => ui.ShowDialogAsync<UiSwitcherQuitDialog, bool>().Forget(), dialog => dialog is UiSwitcherQuitDialog);
        SwitchThroughEveryLanguage(game, localization, ui, "the board's quit dialog");
    }

    private static void SwitchThroughEveryLanguage(HubGame game, ILocalizationService localization, UiService ui, string where)
    {
        var console = Host.Gui.DebugConsole.Of(game.Host.Loop);
        foreach (var (option, locale) in Switches)
        {
            Assert.True(console.TryGetOption(option, out var switchTo), "The console has no " + option);
            game.Host.Invoke(() => console.Invoke(switchTo));
            // A second: the timers show their next second in the new language too.
            game.RunFrames(61);
            Assert.Equal(locale, localization.SelectedLocale.TwoLetterISOLanguageName);
            ShownLabels.AssertInLanguageAndFitting(ui, locale, where);
        }
    }

    private static void Open(HubGame game, UiService ui, Action show, Func<IUiDialogHandle, bool> shown)
    {
        game.Host.Invoke(show);
        game.RunUntil(() => ui.TryGetCurrentDialog(out var dialog) && shown(dialog));
        Assert.True(ui.TryGetCurrentDialog(out var open) && shown(open), "The dialog did not open:\n" + string.Join("\n", game.Lines.TakeLast(20)));
        game.RunFrames(90);
    }

    private static void CloseDialog(HubGame game, UiService ui)
    {
        ui.TryGetCurrentDialog(out var dialog);
        game.Host.Invoke(() => dialog!.CloseDialog());
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _));
        game.RunFrames(30);
    }

    private static UiHubScreenView HubView(UiService ui)
    {
        Assert.True(ui.TryGetScreen<UiHubScreen>(out var screen));
        return (UiHubScreenView)screen.View;
    }
}
