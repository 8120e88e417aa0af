/*
 * Runs the complete game offline to check both sides of the offer popup rule: no offer opens by
 * itself in the hub, yet tapping the offer's icon explains why. Boot dialogs are answered
 * automatically on the way in, and the record of what was answered shows whether an offer was
 * among them.
 */
using VantorsMatch.Foundation.Config;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.TimeLimitedOffers;

/// <summary>The shipped starter offer in the whole game, which runs offline: the hub screen's handler hears its icon.</summary>
public sealed class TimeLimitedOfferHubTests
{
    [Fact]
    public void Offline_the_hub_pops_no_offer_up_and_a_tap_on_the_offer_s_icon_tells_of_the_missing_internet()
    {
        using var game = new HubGame(debugTools: true).Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Container.Resolve<OverrideConfigProvider>().SetKeyWithoutSave("toggle_timeLimitedOffers", true);
        var ui = game.Container.Resolve<UiService>();
        var answered = BootDialogAnswers.AnswerEvery(ui);

        game.EnterHub();
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _), 3000);
        // These extra frames give a late popup time to appear before the answered dialogs are
        // checked.
        game.RunFrames(300);
        // Answering has to stop before the tap, or the error dialog expected below could be
        // dismissed before it is seen.
        BootDialogAnswers.StopAnswering(ui);
        Assert.DoesNotContain(nameof(UiTimeLimitedOfferDialog), answered);

        var icons = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!.SideIcons!;
        // The winter offer runs beside it in its own weeks of the year.
        var offerIcon = Assert.Single(icons.GetParentTransform(SideIconSide.Right), icon => icon.IconId == "starter_offer");
        game.Host.Invoke(offerIcon.Click);
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiNoInternetErrorDialog, 600);
        Assert.True(ui.TryGetCurrentDialog(out var dialog) && dialog is UiNoInternetErrorDialog);
    }
}
