/*
 * Plays the dialogs inside a started ChallengeHub, with buttons pressed and frames run by the
 * test. WonStage starts a run and writes its progress and bundles into the saved data, and Open
 * shows the win dialog and waits until it is up. The tests then read the view, the game states
 * entered and the wallet. Calls into the game's UI go through Host.Invoke, and animations advance
 * only while the test runs frames or waits, so an assertion depends on the frames run before it.
 */
using Host.Tasks;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Tests.Hub.Events.OstrelsChallenge;

namespace VantorsMatch.Tests.LiveEvents.OstrelsChallenge;

/// <summary>The challenge's win and rewards dialogs in the whole game: which sequence plays, when it leaves, and a payout made once.</summary>
public sealed class UiOstrelsChallengeSwitcherWinDialogTests
{
    /// <summary>
    /// Three next rewards pick the three-reward sequence, while both 2 and 4 pick the four-reward
    /// one. Choosing by "three or fewer" would break the row with 2.
    /// </summary>
    [Theory]
    [InlineData(2, OstrelSwitcherWinAnim.ANIM_4_REWARDS_WIN)]
    [InlineData(3, OstrelSwitcherWinAnim.ANIM_3_REWARDS_WIN)]
    [InlineData(4, OstrelSwitcherWinAnim.ANIM_4_REWARDS_WIN)]
    public void The_next_stages_reward_count_picks_the_win_sequence(int nextRewards, string sequence)
    {
        using var game = WonStage(1, nextRewards);
        var dialog = Open(game);
        var view = (UiOstrelsChallengeSwitcherWinDialogView)dialog.View;

        Assert.Equal(sequence, view.WinAnim!.WinSequencePlayed);
        Assert.Equal(game.Challenge.GetCurrentProgressRewards()!.Count, view.CurrentRewards.Count);
        Assert.Equal(nextRewards, view.NextRewards.Count);
        // The track first shows the stage just won as the current one, then moves on.
        game.Game.RunFrames(120);
        // Tiers count from zero, so after the win of stage 1 Tiers[0] is completed and Tiers[1] is
        // the one now selected.
        Assert.Equal(UiProgressTierState.Completed, view.Widget!.Tiers[0].State);
        Assert.Equal(UiProgressTierState.Selected, view.Widget.Tiers[1].State);
        Assert.False(dialog.TaskCompletionSource.Task.IsCompleted, "below the last stage the player chooses");
    }

    [Fact]
    public void After_the_third_win_the_dialog_closes_itself_and_leaves_the_hub_to_the_board_screen()
    {
        using var game = WonStage(3, 3);
        var entering = new List<GameStateId>();
        // The handler is attached before the dialog opens, so a state change during the opening
        // would be caught too.
        game.Game.States.GameStateEntering += entering.Add;
        var dialog = Open(game);
        var view = (UiOstrelsChallengeSwitcherWinDialogView)dialog.View;

        // No stage follows the third, so there is no next bundle to count; the three-reward
        // sequence plays although NextRewards is empty.
        Assert.Equal(OstrelSwitcherWinAnim.ANIM_3_REWARDS_WIN, view.WinAnim!.WinSequencePlayed);
        Assert.Empty(view.NextRewards);
        Assert.False(view.ContinueButton!.GameObject.ActiveSelf);
        // Nothing is pressed here and the continue button is hidden, so the task can complete only
        // if the dialog closes itself within the limit of 600.
        game.Game.RunUntil(() => dialog.TaskCompletionSource.Task.IsCompleted, 600);
        // Thirty more frames give a late change of state time to show; without them the empty list
        // would prove little.
        game.Game.RunFrames(30);
        Assert.Empty(entering);
    }

    [Fact]
    public void Declining_claim_and_quit_keeps_the_dialog_and_the_run_and_claiming_goes_to_the_hub_with_the_reward_pending()
    {
        using var game = WonStage(1, 3);
        var dialog = Open(game);
        var view = (UiOstrelsChallengeSwitcherWinDialogView)dialog.View;

        game.Game.Host.Invoke(() => view.ClaimButton!.OnPointerClick(null!));
        var claim = game.WaitFor<UiOstrelsChallengeClaimAndQuitDialog>();
        // In the confirmation dialog the continue button is the one that declines and goes on with
        // the run.
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeClaimAndQuitDialogView)claim.View).ContinueButton!.OnPointerClick(null!));
        // The win dialog has to be back before it is used again. The same view object is pressed a
        // second time below, so declining must not replace it.
        game.WaitFor<UiOstrelsChallengeSwitcherWinDialog>();
        Assert.False(game.Data.HasPendingEventReward);

        // Recording starts only after the declined claim, so the first entry is the state that the
        // confirmed claim leads to.
        var entering = new List<GameStateId>();
        game.Game.States.GameStateEntering += entering.Add;
        game.Game.Host.Invoke(() => view.ClaimButton!.OnPointerClick(null!));
        claim = game.WaitFor<UiOstrelsChallengeClaimAndQuitDialog>();
        game.Game.Host.Invoke(() => ((UiOstrelsChallengeClaimAndQuitDialogView)claim.View).ClaimButton!.OnPointerClick(null!));
        // The dialog's task and the change of state need not finish in the same frame, so both are
        // awaited.
        game.Game.RunUntil(() => dialog.TaskCompletionSource.Task.IsCompleted && entering.Count > 0, 600);
        Assert.Equal(GameStateId.Hub, entering[0]);
        // Claiming only marks the reward as pending; the run reaches the hub with it unpaid.
        Assert.True(game.Data.HasPendingEventReward);
    }

    [Fact]
    public void The_rewards_dialog_pays_the_run_once()
    {
        using var game = WonStage(1, 3);
        // Sets the flag that a confirmed claim and quit leaves behind, so the rewards dialog can
        // be tested without the win dialog.
        game.Run(data => data.HasPendingEventReward = true);
        var wallet = game.Game.Container.Resolve<IPlayerWalletService>();
        var before = wallet.GoldBalance;
        // The dialog is opened and closed twice with the same rewards. Only the first round may
        // pay, so the balance rises by the 100 gold of the first stage and not by 200.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Game.Host.Invoke(() => game.Ui.ShowDialogAsync<UiOstrelsChallengeRewardsDialog>(
                new UiOstrelsChallengeRewardsDialogParameters(1, game.Challenge.GetCurrentProgressRewards()!)).Forget());
            var rewards = game.WaitFor<UiOstrelsChallengeRewardsDialog>();
            Assert.Equal(0, ((UiOstrelsChallengeRewardsDialogView)rewards.View).ChestTemplateIndex);
            game.Game.Host.Invoke(() => ((UiOstrelsChallengeRewardsDialogPresenter)rewards.Presenter!).OnClosePressed());
            // The first dialog must be gone before the next round, or WaitFor could find it again
            // in place of the second.
            game.WaitForNoDialog();
        }
        Assert.Equal(before + 100, wallet.GoldBalance);
        Assert.True(game.Data.RewardClaimed);
    }

    // A run with its stages won and fixed bundles: 100 gold for the first stage, the given number of rewards for the next.
    private static ChallengeHub WonStage(int won, int nextRewards)
    {
        var game = ChallengeHub.Start();
        // The run is started first and its data overwritten afterwards, so that starting it cannot
        // replace the progress and bundles set here.
        game.StartRun();
        // The booster types cycle through the values 1, 2, 3 and back to 1, so a bundle of four
        // repeats its first type but still holds four rewards.
        var next = Enumerable.Range(0, nextRewards).Select(i => (IReward)new BoosterReward((BoosterType)(1 + i % 3), 1)).ToList();
        game.Run(data =>
        {
            data.Progress = won;
            data.OstrelsChallengeRewards =
            [
                new OstrelsChallengeStageRewards(OstrelsChallengeRewardsType.Stage1, [new CurrencyReward(CurrencyType.Gold, 100)]),
                new OstrelsChallengeStageRewards(OstrelsChallengeRewardsType.Stage2, next),
                new OstrelsChallengeStageRewards(OstrelsChallengeRewardsType.Stage3, [new CurrencyReward(CurrencyType.Gold, 300)]),
            ];
        });
        return game;
    }

    /// <summary>
    /// The task of the show call is dropped with Forget, because the test itself has to run the
    /// frames in which the dialog comes up; WaitFor does that and returns the opened dialog.
    /// </summary>
    private static UiOstrelsChallengeSwitcherWinDialog Open(ChallengeHub game)
    {
        game.Game.Host.Invoke(() => game.Ui.ShowDialogAsync<UiOstrelsChallengeSwitcherWinDialog>(new UiOstrelsChallengeSwitcherWinDialogParameters()).Forget());
        return game.WaitFor<UiOstrelsChallengeSwitcherWinDialog>(600);
    }
}
