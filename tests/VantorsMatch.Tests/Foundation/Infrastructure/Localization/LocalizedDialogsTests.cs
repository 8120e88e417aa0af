/*
 * Starts one game, enters the hub and walks through the Dialogs table row by row. For each row it
 * opens the dialog, waits until it is the current one, selects each locale in turn while it stays
 * open and lets ShownLabels check the labels, then closes it. The rows share the game and its
 * selected locale, so each must leave no dialog behind for the next.
 */
using System.Globalization;
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.LiveEvents.Services.Streaks;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.EarnScrap;
using VantorsMatch.Ui.Common.EndOfContent;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Profile;
using VantorsMatch.Ui.Common.SaveProgress;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

/// <summary>
/// The hub's dialogs that open on their own, each shown in every language: switched to while it shows, it reads in
/// that language and every text fits its place.
/// </summary>
public sealed class LocalizedDialogsTests
{
    /// <summary>
    /// English comes last, so from the second row on a dialog opens in English and the step to
    /// German is a real change of language.
    /// </summary>
    private static readonly string[] Locales = ["de", "fr", "it", "es", "en"];

    /// <summary>
    /// Each row holds the name used in failure messages, the call that opens the dialog and a test
    /// that the current dialog is of that type. The task is let go with Forget because the test
    /// must keep running frames while the dialog is up; waiting for its result here would hold up
    /// the very frames it needs. A new dialog is covered by adding a row, with parameters where its
    /// type asks for them.
    /// </summary>
    private static readonly (string Name, Action<IUiService> Show, Func<IUiDialogHandle, bool> Shown)[] Dialogs =
    [
        (nameof(UiDailyMissionsDialog), ui => ui.ShowDialogAsync<UiDailyMissionsDialog>().Forget(), dialog => dialog is UiDailyMissionsDialog),
        (nameof(UiGoldShopDialog), ui => ui.ShowDialogAsync<UiGoldShopDialog, bool>(new UiGoldShopDialogParameters(default)).Forget(), dialog => dialog is UiGoldShopDialog),
        (nameof(UiStreakInfoDialog), ui => ui.ShowDialogAsync<UiStreakInfoDialog>().Forget(), dialog => dialog is UiStreakInfoDialog),
        (nameof(UiWorldSelectionDialog), ui => ui.ShowDialogAsync<UiWorldSelectionDialog>().Forget(), dialog => dialog is UiWorldSelectionDialog),
        (nameof(UiEditPlayerProfileDialog), ui => ui.ShowDialogAsync<UiEditPlayerProfileDialog>().Forget(), dialog => dialog is UiEditPlayerProfileDialog),
        (nameof(UiSaveProgressDialog), ui => ui.ShowDialogAsync<UiSaveProgressDialog>().Forget(), dialog => dialog is UiSaveProgressDialog),
        (nameof(UiGameSettingsSupportDialog), ui => ui.ShowDialogAsync<UiGameSettingsSupportDialog, bool>().Forget(), dialog => dialog is UiGameSettingsSupportDialog),
        (nameof(UiCreditsDialog), ui => ui.ShowDialogAsync<UiCreditsDialog, bool>().Forget(), dialog => dialog is UiCreditsDialog),
        (nameof(UiNoInternetErrorDialog), ui => ui.ShowDialogAsync<UiNoInternetErrorDialog>().Forget(), dialog => dialog is UiNoInternetErrorDialog),
        (nameof(UiEndOfContentDialog), ui => ui.ShowDialogAsync<UiEndOfContentDialog, bool>().Forget(), dialog => dialog is UiEndOfContentDialog),
        (nameof(UiEarnScrapDialog), ui => ui.ShowDialogAsync<UiEarnScrapDialog, bool>().Forget(), dialog => dialog is UiEarnScrapDialog),
        (nameof(UiUpdateRequiredDialog), ui => ui.ShowDialogAsync<UiUpdateRequiredDialog, bool>().Forget(), dialog => dialog is UiUpdateRequiredDialog),
        (nameof(UiSaveFailedDialog), ui => ui.ShowDialogAsync<UiSaveFailedDialog, bool>(new UiSaveFailedDialogParameters(SaveFailureReason.DiskFull)).Forget(),
            dialog => dialog is UiSaveFailedDialog),
        (nameof(UiWorldLoadFailedDialog), ui => ui.ShowDialogAsync<UiWorldLoadFailedDialog, bool>(new UiWorldLoadFailedDialogParameters(true)).Forget(),
            dialog => dialog is UiWorldLoadFailedDialog),
    ];

    [Fact]
    public void EveryDialogReadsInEachLanguageSwitchedToWhileItShowsAndItsTextsFit()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        // The player and the forest world are set up before the hub is entered, so the hub opens
        // on this state.
        game.MakeReturningPlayer(new WorldData { WorldName = "forest", StageLevel = 1 });
        var ui = game.Container.Resolve<UiService>();
        BootDialogAnswers.StopAnswering(ui);
        game.EnterHub();
        // The dialog that comes with the arrival has to go first, since the loop below looks only
        // at the current dialog.
        VantorsMatch.Tests.DebuggerTools.DebuggerToolsLifetimeScopeTests.CancelTheArrivalsPregameDialog(game);
        var localization = game.Container.Resolve<ILocalizationService>();
        // A player's name is theirs, in every language: the profile offers them of its two lists of words.
        var profiles = VantorsMatch.Economy.Profile.ProfileSo.Load(ContentFolder.Path());
        // Pairs each first word with each second one, so 3 and 4 words would give 12 names. The
        // label check receives them all, because a name from these lists reads the same in each
        // language and must not be taken for an untranslated text.
        var names = profiles.RandomNamePartA.SelectMany(first => profiles.RandomNamePartB.Select(second => first + " " + second)).ToArray();
        foreach (var (name, show, shown) in Dialogs)
        {
            // Opened through the host's Invoke, as are the locale changes and the closing below,
            // and not straight from the test.
            game.Host.Invoke(() => show(ui));
            // Stops after 600 frames at the latest, so a dialog that never opens ends in the
            // assertion below, with its name and the last 20 lines of the game, and not in an
            // endless wait.
            for (var frame = 0; frame < 600 && !(ui.TryGetCurrentDialog(out var open) && shown(open)); frame++)
            {
                game.RunFrames(1);
            }
            Assert.True(ui.TryGetCurrentDialog(out var dialog) && shown(dialog), name + " did not open:\n" + string.Join("\n", game.Lines.TakeLast(20)));
            game.RunFrames(90);
            foreach (var locale in Locales)
            {
                // The dialog is not reopened between locales: the labels already on screen have to
                // change their own texts. A dialog that reads its texts only when it opens would
                // fail at the first locale that differs from the one it opened in.
                game.Host.Invoke(() => localization.SelectLocale(CultureInfo.GetCultureInfo(locale)));
                game.RunFrames(61);
                // The locale and the dialog's name go along, so the check knows which language to
                // expect and which row it belongs to.
                ShownLabels.AssertInLanguageAndFitting(ui, locale, name, names);
            }
            game.Host.Invoke(() => dialog!.CloseDialog());
            // The next row starts only when no dialog is current, so this one cannot cover it or
            // be mistaken for it.
            game.RunUntil(() => !ui.TryGetCurrentDialog(out _));
            game.RunFrames(30);
        }
    }
}
