/*
 * Plays the whole game offline and checks which challenge dialog a hub entry or a tap on the side
 * icon opens. ChallengeHub.Start gives each test a returning player inside a running period,
 * already through one hub entry whose dialogs are gone. The test then sets the run's state on the
 * record or through the service, calls EnterHub or Tap, and waits for the dialog type that state
 * should bring. Because Start has used up an entry, a state set after it is shown by the next one.
 */
using Host.Tasks;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Queue;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.OstrelsChallenge;

/// <summary>The challenge's hub side in the whole game, offline: what each hub entry shows, and the icon's taps.</summary>
public sealed class OstrelsChallengeHubTriggerTests
{
    [Fact]
    public void A_failed_run_shows_the_fail_dialog_once_with_the_lost_stage()
    {
        using var game = ChallengeHub.Start();
        // One win is recorded before the failure, so the stage lost is the one after it: Progress
        // 1 gives "Stage 2" in the dialog.
        game.Run(data =>
        {
            data.Start(game.Now);
            data.Progress = 1;
            data.Fail();
        });

        game.Game.EnterHub();
        var fail = game.WaitFor<UiOstrelsChallengeFailHubDialog>();
        var view = (UiOstrelsChallengeFailHubDialogView)fail.View;
        Assert.Contains("Stage 2", view.StageNumberText!.Text, StringComparison.Ordinal);
        // Checked while the dialog is still open: showing it sets the flag, with no need for the
        // close button.
        Assert.True(game.Data.HasSeenFailDialog);
        game.Game.Host.Invoke(() => view.CloseButton!.OnPointerClick(null!));
        game.WaitForNoDialog();

        game.Game.EnterHub();
        // That nothing opens cannot be waited for as a condition, so a fixed stretch of frames
        // gives a second dialog time to appear.
        game.Game.RunFrames(240);
        // The challenge goes first in the queue: had it shown anything, it would be what is open now.
        Assert.False(game.Ui.TryGetCurrentDialog(out var open) && open.GetType().Namespace!.Contains("OstrelsChallenge", StringComparison.Ordinal),
            "shown again: " + open?.GetType().Name);
    }

    /// <summary>
    /// The reward is for the last stage won, so the stage equals the number of wins, whereas the
    /// fail dialog names the stage after them.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_run_waiting_to_be_paid_shows_the_rewards_of_its_stage_at_the_next_entry(int won, int stage)
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        // Three wins leave the reward pending by themselves; fewer only after a claim and quit on the board.
        game.Run(data =>
        {
            data.Progress = won;
            data.HasPendingEventReward = true;
        });

        game.Game.EnterHub();
        var rewards = game.WaitFor<UiOstrelsChallengeRewardsDialog>();
        var view = (UiOstrelsChallengeRewardsDialogView)rewards.View;
        Assert.Contains("Stage " + stage, view.StageNumberText!.Text, StringComparison.Ordinal);
        // The chest's index counts from zero and its animation is numbered one above the stage:
        // stage 1 gives index 0 and "Anim_Chest_Open_2", stage 3 gives index 2 and
        // "Anim_Chest_Open_4".
        Assert.Equal(stage - 1, view.ChestTemplateIndex);
        Assert.Equal("Anim_Chest_Open_" + (stage + 1), view.ChestOpenAnimationName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_run_left_unpaid_when_the_game_ended_opens_its_rewards_at_the_restarts_first_entry(int won)
    {
        using var device = new TemporaryFolder();
        // The first game must be disposed before the second starts on the same folder, since the
        // restart has only what was saved there.
        using (var first = ChallengeHub.Start(device.Path))
        {
            first.StartRun();
            first.Run(data => data.Progress = won);
            if (won == 1)
            {
                // A claim and quit on the board after the first win: its own save is all that keeps it.
                first.Game.Host.Invoke(first.Challenge.PlayerRequestedClaimAndQuit);
            }
            else
            {
                // The third win's reward waits, saved, for the reward flow the game did not live to finish.
                first.Game.Host.Invoke(() => first.Game.Container.Resolve<ISyncedStorages>().OstrelsChallengeDataStorage.Update(record =>
                {
                    record.Progress = won;
                    record.HasPendingEventReward = true;
                }));
            }
            first.Game.RunFrames(10);
        }

        // The restart's first hub entry is where the trigger opens it (the harness answers that entry's dialogs).
        using var game = ChallengeHub.Start(device.Path);
        // Start returns after that entry's dialogs have gone, so the rewards dialog can no longer
        // be waited for; the game's log lines are the proof that it was shown.
        Assert.Contains(game.Game.Lines, line => line.Contains("Ostrels challenge not failed user pressed claim and quit.", StringComparison.Ordinal));
        Assert.Contains(game.Game.Lines, line => line.Contains("ShowDialog " + nameof(UiOstrelsChallengeRewardsDialog), StringComparison.Ordinal));
        Assert.Equal(won, game.Challenge.GetProgress());
        // Being shown and answered by the harness does not count as a claim: the progress is kept
        // and the reward stays unclaimed.
        Assert.False(game.Data.RewardClaimed);
    }

    [Fact]
    public void A_started_run_opens_the_pre_game_dialog_at_every_entry_and_play_stops_the_queue()
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        // The first pass closes the dialog without playing, so the second can prove that it comes
        // back; only the second presses play.
        for (var entry = 0; entry < 2; entry++)
        {
            game.Game.EnterHub();
            var pregame = game.WaitFor<UiOstrelsChallengePregameDialog>();
            if (entry == 0)
            {
                pregame.CloseDialog(false);
                game.WaitForNoDialog();
                continue;
            }
            var view = (UiOstrelsChallengePregameDialogView)pregame.View;
            // Resolved before the click, because play may take the game out of the hub.
            var queue = game.Game.Hub.Resolve<IQueueService>();
            game.Game.Host.Invoke(() => view.OkButton!.OnPointerClick(null!));
            Assert.False(view.IsPlayButtonInteractable, "play disables itself at once");
            // Either outcome ends the wait: the queue has stopped, or the board has already been
            // entered.
            game.Game.RunUntil(() => !queue.IsProcessingQueues || game.Game.States.CurrentGameStateId == GameStateId.Switcher, 600);
            Assert.True(!queue.IsProcessingQueues || game.Game.States.CurrentGameStateId == GameStateId.Switcher);
        }
    }

    [Fact]
    public void Locked_a_tap_opens_only_the_info_dialog_even_while_a_period_runs()
    {
        using var game = ChallengeHub.Start();
        // Only the player's level is put back, to 5, where the challenge is locked; the period
        // that Start moved the clock into goes on running.
        game.Game.Host.Invoke(() => game.Game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(5));
        game.Tap();
        var info = game.WaitFor<UiOstrelsChallengeInfoDialog>();
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeInfoDialogView)info.View).OkButton!.OnPointerClick(null!));
        game.WaitForNoDialog();
        // Accepting the info dialog must not start a run by a side door.
        Assert.False(game.Data.Started);
    }

    [Fact]
    public void Before_a_run_a_tap_asks_to_start_and_an_accept_starts_the_run_and_opens_stage_one()
    {
        using var game = ChallengeHub.Start();
        var tracked = game.Game.Container.Resolve<VantorsMatch.Analytics.Tracker.ITracker>();
        game.Tap();
        var start = game.WaitFor<UiOstrelsChallengeStartDialog>();
        var startView = (UiOstrelsChallengeStartDialogView)start.View;
        Assert.True(startView.TimeLeftShown > 0, "the timer shows the time left at once");
        game.Game.Host.Invoke(() => startView.OkButton!.OnPointerClick(null!));

        // The pre-game dialog follows the accept directly, with no new hub entry in between.
        var pregame = game.WaitFor<UiOstrelsChallengePregameDialog>();
        Assert.True(game.Data.Started);
        var view = (UiOstrelsChallengePregameDialogView)pregame.View;
        Assert.Equal("Stage 1", view.TitleText!.Text);
    }
}
