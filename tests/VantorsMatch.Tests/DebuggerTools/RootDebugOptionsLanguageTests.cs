using System.Text.RegularExpressions;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using Newtonsoft.Json.Linq;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>
/// The console's language options switch the whole game live: every text on show, in the hub, on the board and in
/// their dialogs, reads in the language picked, with nothing left in the one before.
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

    // Texts that are the same in every language by design: the game's name and the word of its win sequence, drawn
    // one letter each, the video player's play mark, and the marks of buttons.
    private static readonly HashSet<string> Untranslated = new(StringComparer.Ordinal) { "Vantors", "Match", "M", "A", "T", "C", "H", "PLAY >", "X", "i" };

    private static readonly Lazy<Dictionary<string, List<Regex>>> TextsByLocale = new(ReadTexts);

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
            var wrong = ShownTexts(ui).Where(shown => !IsIn(locale, shown.Text)).Select(shown => shown.Path + ": \"" + shown.Text + "\"").ToList();
            Assert.True(wrong.Count == 0, "In " + locale + ", " + where + " shows texts of no table of the language:\n" + string.Join("\n", wrong));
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

    // Every label a player sees: on an active object, with a letter in its text.
    private static IEnumerable<(string Path, string Text)> ShownTexts(UiService ui)
    {
        var labels = new List<Label>();
        RectTransform.Of(ui.UiStack!.ScreenRoot.Transform.Parent!.GameObject).GameObject.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            var text = label.Text;
            if (label.Enabled && label.GameObject.ActiveInHierarchy && label.Color.A > 0 && text.Any(char.IsLetter) && !Untranslated.Contains(text.Trim()))
            {
                yield return (PathOf(label.GameObject), text);
            }
        }
    }

    // A text of the language's tables, its arguments filled in; a duration reads as its units, two spaces apart.
    private static bool IsIn(string locale, string text)
    {
        var patterns = TextsByLocale.Value[locale];
        return patterns.Any(pattern => pattern.IsMatch(text))
            || text.Split(VantorsMatch.Foundation.Time.TimeStringService.SEPARATOR).All(part => patterns.Any(pattern => pattern.IsMatch(part)));
    }

    private static Dictionary<string, List<Regex>> ReadTexts()
    {
        var root = Path.Combine(ContentFolder.Path(), LocalizationTables.FOLDER_NAME);
        var byLocale = new Dictionary<string, List<Regex>>(StringComparer.Ordinal);
        foreach (var directory in Directory.GetDirectories(root))
        {
            var patterns = new List<Regex>();
            foreach (var file in Directory.GetFiles(directory, "*.json"))
            {
                foreach (var entry in JObject.Parse(File.ReadAllText(file))["Entries"]!)
                {
                    var text = (string)entry["Text"]!;
                    var letters = Regex.Replace(text, @"\{\d+\}", string.Empty).Count(char.IsLetter);
                    if (letters == 0)
                    {
                        continue;
                    }
                    // An entry of a unit's letter or two around its number (3 h) takes numbers only, or it would
                    // take any text for its own.
                    var argument = letters < 3 ? @"\d+" : ".*?";
                    patterns.Add(new Regex("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+}", argument) + "$", RegexOptions.Singleline));
                }
            }
            byLocale[Path.GetFileName(directory)] = patterns;
        }
        return byLocale;
    }

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var transform = gameObject.Transform; transform != null; transform = transform.Parent)
        {
            names.Add(transform.GameObject.Name);
        }
        names.Reverse();
        return string.Join("/", names.TakeLast(5));
    }
}
