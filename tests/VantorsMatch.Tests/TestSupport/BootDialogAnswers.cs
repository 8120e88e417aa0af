using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Presses, in each dialog the boot opens, the button that lets it go on, as the player would.</summary>
internal static class BootDialogAnswers
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<UiService, DialogDelegate> Answering = new();

    /// <summary>Answers every dialog the service opens from now on, but those <paramref name="leftToTheTest"/> names; the list names them in order.</summary>
    public static List<string> AnswerEvery(UiService ui, Func<IUiDialogHandle, bool>? leftToTheTest = null)
    {
        var answered = new List<string>();
        DialogDelegate answer = dialog =>
        {
            if (leftToTheTest?.Invoke(dialog) == true)
            {
                return;
            }
            answered.Add(dialog.GetType().Name);
            // The level's end is the board's own: the tests that reach it answer its dialogs themselves.
            if (dialog is VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog or VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog
                or VantorsMatch.Switcher.Screen.LevelEnd.UiSwitcherQuitDialog)
            {
                return;
            }
            var view = (Component)dialog.View;
            var button = dialog switch
            {
                UiAdsPersonalizationDialog => "AcceptButton",
                VantorsMatch.Hub.Screens.LevelFailed.UiLevelFailedDialog => "RetryButton",
                VantorsMatch.Hub.Screens.UiNarrativeDialog => "SkipAll",
                // A world that does not load is given up while the hub shows another, else tried again.
                VantorsMatch.Hub.World.Dialogs.UiWorldLoadFailedDialog => ((VantorsMatch.Ui.Common.Messages.UiMessageDialogView)view).CloseButton is { GameObject.ActiveInHierarchy: true } ? "CloseButton" : "OkButton",
                // Event windows that open by themselves on the way in are looked at and closed.
                VantorsMatch.Hub.Events.Collections.UiCollectionsDialog or VantorsMatch.Hub.Events.Tournaments.UiTournamentDialog
                    or VantorsMatch.Hub.Events.SkyTrials.UiSkyTrialsDialog or VantorsMatch.Hub.Events.TimeLimitedOffers.UiTimeLimitedOfferDialog => "CloseButton",
                _ => "OkButton",
            };
            var buttons = new List<Button>();
            view.GameObject.GetComponentsInChildren(buttons);
            var pressed = buttons.Single(found => found.GameObject.Name == button);
            pressed.OnPointerClick(null!);
            if (dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog collections && !collections.TaskCompletionSource.Task.IsCompleted)
            {
                // Its first close only turns from the intro to the ladder.
                pressed.OnPointerClick(null!);
            }
        };
        ui.DialogOpened += answer;
        Answering.AddOrUpdate(ui, answer);
        return answered;
    }

    /// <summary>Leaves the dialogs opened from now on to the test.</summary>
    public static void StopAnswering(UiService ui)
    {
        if (Answering.TryGetValue(ui, out var answer))
        {
            ui.DialogOpened -= answer;
            Answering.Remove(ui);
        }
    }
}
