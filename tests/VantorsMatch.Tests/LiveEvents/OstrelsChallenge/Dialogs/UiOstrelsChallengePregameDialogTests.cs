/*
 * Opens the challenge's pre-game dialog in a running game and follows what the player can do from
 * there. Each test starts a ChallengeHub, starts a run, sets the stored progress if it needs
 * stages already won, and only then opens the dialog. Clicks are sent through the host's Invoke,
 * and WaitFor returns the next dialog once it is there. The dialog's own task shows whether it has
 * closed, and the run's data shows how the run ended.
 */
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Tests.Hub.Events.OstrelsChallenge;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The challenge's pre-game dialog in the whole game: its looks by stage, the track's tooltips, and cancel's two ways out.</summary>
public sealed class UiOstrelsChallengePregameDialogTests
{
    /// <summary>
    /// Progress counts the stages won, so the stage to play is one higher: progress 2 gives "Stage
    /// 3". Tiers below the progress are completed, the one at it is selected and those above are
    /// not reached.
    /// </summary>
    [Theory]
    [InlineData(0, "Stage 1", SwitcherLevelDifficulty.Regular, new[] { UiProgressTierState.Selected, UiProgressTierState.NotReached, UiProgressTierState.NotReached })]
    [InlineData(2, "Stage 3", SwitcherLevelDifficulty.SuperHard, new[] { UiProgressTierState.Completed, UiProgressTierState.Completed, UiProgressTierState.Selected })]
    public void The_dialog_wears_the_stage_to_play_and_selects_its_level(int progress, string title, SwitcherLevelDifficulty difficulty, UiProgressTierState[] tiers)
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        // Has to come before the dialog opens, because the title, style and selected level
        // asserted below belong to this progress.
        game.Run(data => data.Progress = progress);
        var view = Open(game);

        Assert.Equal(title, view.TitleText!.Text);
        Assert.Equal(difficulty, game.Game.Container.Resolve<IUiStyles>().Current.Difficulty);
        Assert.Equal(tiers, view.OstrelWidget!.Tiers.Select(t => t.State).ToArray());
        var selected = game.Game.Container.Resolve<SelectedLevelService>();
        // A level-30 player plays the first band: the stage's progression is 9000 plus the stages won.
        Assert.Equal((int)ProgressionId.ChallengeEvent + progress, selected.SelectedProgression);
        // Checks a range and not one number, so the test does not depend on which level of the
        // stage is picked.
        Assert.InRange(selected.SelectedLevel, 1, 17);
    }

    [Fact]
    public void A_tap_on_a_stage_shows_its_rewards_a_second_tap_closes_them_and_another_stage_replaces_them()
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        var widget = Open(game).OstrelWidget!;
        var stage2 = game.Challenge.GetRewards(VantorsMatch.Storage.Synced.OstrelsChallenge.OstrelsChallengeRewardsType.Stage2)!;

        // Tiers count from 0, so index 1 is stage 2.
        Tap(game, widget, 1);
        Assert.True(widget.IsTooltipOpen);
        Assert.Equal("Stage 2 rewards", widget.TooltipText!.Text);
        Assert.Equal(stage2.Count, widget.TooltipRewards.Count);
        Tap(game, widget, 1);
        Assert.False(widget.IsTooltipOpen);
        // Opens stage 2 again, so that the next tap meets an open tooltip of another stage. That
        // tap must swap the text and leave the tooltip open, where a tap on the same stage would
        // close it.
        Tap(game, widget, 1);
        Tap(game, widget, 2);
        Assert.True(widget.IsTooltipOpen);
        Assert.Equal("Stage 3 rewards", widget.TooltipText.Text);
    }

    [Fact]
    public async Task Cancel_with_nothing_won_and_quit_fails_the_run_and_shows_stage_one_lost()
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        var pregame = OpenHandle(game);
        var view = (UiOstrelsChallengePregameDialogView)pregame.View;
        // No stage has been won, so cancel leads to the quit question and not to a claim.
        game.Game.Host.Invoke(() => view.CancelButton!.OnPointerClick(null!));
        var quit = game.WaitFor<UiOstrelsChallengeQuitDialog>();
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeQuitDialogView)quit.View).OkButton!.OnPointerClick(null!));

        var fail = game.WaitFor<UiOstrelsChallengeFailHubDialog>();
        // The pre-game task has ended by the time the fail dialog shows, and its result is false:
        // no level is to be played.
        Assert.True(pregame.TaskCompletionSource.Task.IsCompletedSuccessfully);
        Assert.False(await pregame.TaskCompletionSource.Task);
        // Quitting marks the run as failed, and the fail dialog on screen already counts as seen.
        Assert.True(game.Data.HasFailed);
        Assert.True(game.Data.HasSeenFailDialog);
        Assert.Contains("Stage 1", ((UiOstrelsChallengeFailHubDialogView)fail.View).StageNumberText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Cancel_after_two_stages_and_claim_pays_through_the_stage_two_rewards_before_the_dialog_closes()
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        // With two stages won there is something to pay out, so cancel leads to the claim dialog
        // instead of the plain quit.
        game.Run(data => data.Progress = 2);
        var pregame = OpenHandle(game);
        game.Game.Host.Invoke(() => ((UiOstrelsChallengePregameDialogView)pregame.View).CancelButton!.OnPointerClick(null!));
        var claim = game.WaitFor<UiOstrelsChallengeClaimAndQuitDialog>();
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeClaimAndQuitDialogView)claim.View).ClaimButton!.OnPointerClick(null!));

        var rewards = game.WaitFor<UiOstrelsChallengeRewardsDialog>();
        // The claim first records a pending reward and opens the rewards dialog. Until that one is
        // closed the pre-game dialog's task stays open, so code awaiting it does not go on before
        // the payout.
        Assert.True(game.Data.HasPendingEventReward);
        Assert.False(pregame.TaskCompletionSource.Task.IsCompleted, "the pre-game dialog waits for the payout");
        // The rewards are those of the last stage won, 2, and not of stage 3, which was next to
        // play.
        Assert.Contains("Stage 2", ((UiOstrelsChallengeRewardsDialogView)rewards.View).StageNumberText!.Text, StringComparison.Ordinal);
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeRewardsDialogPresenter)rewards.Presenter!).OnClosePressed());
        // Closing the rewards dialog lets the waiting pre-game dialog finish. This takes some
        // frames, so the loop runs until the task ends before the claimed flag is read.
        game.Game.RunUntil(() => pregame.TaskCompletionSource.Task.IsCompleted, 600);
        Assert.True(game.Data.RewardClaimed);
    }

    [Fact]
    public void Declining_the_quit_keeps_the_dialog_and_the_run()
    {
        using var game = ChallengeHub.Start();
        game.StartRun();
        var pregame = OpenHandle(game);
        game.Game.Host.Invoke(() => ((UiOstrelsChallengePregameDialogView)pregame.View).CancelButton!.OnPointerClick(null!));
        var quit = game.WaitFor<UiOstrelsChallengeQuitDialog>();
        // Uses the close button, where the losing path uses OK. The run must not be marked as
        // failed, and the pre-game task must stay open so the player can still choose.
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeQuitDialogView)quit.View).CloseButton!.OnPointerClick(null!));
        game.WaitFor<UiOstrelsChallengePregameDialog>();
        Assert.False(game.Data.HasFailed);
        Assert.False(pregame.TaskCompletionSource.Task.IsCompleted);
    }

    private static UiOstrelsChallengePregameDialogView Open(ChallengeHub game) => (UiOstrelsChallengePregameDialogView)OpenHandle(game).View;

    /// <summary>
    /// Returns the dialog itself for tests that need its task; Open returns just the view.
    /// </summary>
    private static UiOstrelsChallengePregameDialog OpenHandle(ChallengeHub game)
    {
        // The task of ShowDialogAsync ends when the dialog closes, so waiting for it here would
        // hold up the test. It is let go, and WaitFor picks up the opened dialog.
        game.Game.Host.Invoke(() => game.Ui.ShowDialogAsync<UiOstrelsChallengePregameDialog, bool>(new UiOstrelsChallengePregameDialogParameters()).Forget());
        return game.WaitFor<UiOstrelsChallengePregameDialog>();
    }

    private static void Tap(ChallengeHub game, UiOstrelsChallengeProgressWidget widget, int tier) =>
        game.Game.Host.Invoke(() => widget.Tiers[tier].Button!.OnPointerClick(null!));
}
