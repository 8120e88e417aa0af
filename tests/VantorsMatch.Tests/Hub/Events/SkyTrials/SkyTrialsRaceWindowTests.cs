/*
 * Plays the race in a real window, with levels won on the board between visits to the hub. The
 * first test starts the run through the service and lets the bot win, checking the climb, then the
 * chest, the win dialog and a single payment. The second goes the player's way, from the icon
 * through the dialogs to a level won by mouse swaps. Both wait for the race's InitialState to
 * complete before they check where the player's avatar stands, and for the dialog to close and the
 * camera to unlock before they go on.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using Switcher.Engine;
using Switcher.Engine.Input;
using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.Switcher.Play;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>
/// The race in the whole game, in a 540 x 960 window, for a level-30 player during an open window: back from won
/// levels the race opens by itself in its 3D scene. The frames are kept under "screenshots" (sky-trials-race-jump,
/// sky-trials-chest-open, sky-trials-goal-win, sky-trials-first-enter, sky-trials-mouse-jump).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SkyTrialsRaceWindowTests
{
    /// <summary>
    /// Covers both ends of a run in one window: the first stage, then the goal. The stages between
    /// are skipped by writing the progress directly, so only two levels are played.
    /// </summary>
    [WindowFact]
    public void A_started_run_climbs_after_a_won_level_and_the_goal_pays_its_pot_once()
    {
        using var device = new TemporaryFolder();
        using var window = new SkyTrialsWindow(device.Path);
        var sky = window.Resolve<ISkyTrialsService>();
        window.Invoke(sky.StartEvent);

        window.WinWithTheBot();
        var race = window.RaceAfterTheLevel();
        window.Until(() => window.JumpActive, "the jump");
        // A few frames into the jump, so the captured frame shows the avatar in motion and not at
        // its start.
        window.RunFrames(8);
        Assert.Equal("1/7", race.View.ProgressText!.Text);
        Assert.False(string.IsNullOrEmpty(race.View.UiTimer!.TimerText!.Text));
        var world = race.Presenter.WorldHandler!;
        Assert.Equal(SkyTrialsWorldTemplate.PLATFORM_COUNT, world.PlatformTransforms.Count);
        // More than one avatar means that other racers stand beside the player, who is at index 0.
        Assert.True(world.Avatars.Count > 1);
        // The race is drawn as a 3D scene behind its dialog, so a blur left on would smear it.
        Assert.Equal(0f, window.Resolve<VantorsMatch.Ui.Framework.RenderFeatures.Blur.PostProcessingVolumeManager>().Blur!.BlurAmount.Value);
        // The hub's screens have faded away under the race, the collections slider with them.
        var events = window.Ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<VantorsMatch.Hub.Events.UiEventsScreenView>();
        Assert.Equal(0f, events!.GameObject.GetComponent<global::Host.Ui.CanvasGroup>()!.Alpha);
        window.Capture("sky-trials-race-jump.png");
        window.Until(() => race.Presenter.InitialState!.IsCompleted, "the race's result");
        // The avatar is parented to the platform it landed on, and the platform's index equals the
        // progress, so one win means index 1.
        Assert.Same(world.PlatformTransforms[1], world.Avatars[0].Transform.Parent);
        window.Tap(race.View.CloseButton!);
        window.Until(() => !window.Ui.TryGetCurrentDialog(out _) && !window.HubCamera.LockControls, "the race's close");

        // One win from the goal: the next won level opens the chest, hands over to the win dialog and pays.
        window.Invoke(() =>
        {
            var data = sky.GetSkyTrialsData();
            // Both values are set to 6 when the goal is 7, so the next race shows one step only,
            // from there to the goal.
            data.Progress = data.Goal - 1;
            data.LastSeenProgress = data.Goal - 1;
        });
        var wallet = window.Resolve<IPlayerWalletService>();
        window.WinWithTheBot();
        var goal = window.RaceAfterTheLevel();
        var chest = goal.Presenter.WorldHandler!.ChestAnimationComponent!;
        window.Until(() => chest.IsPlayingClip(SkyTrialsWorldHandler.CHEST_OPEN_ANIMATION_NAME), "the chest's opening");
        window.RunFrames(8);
        window.Capture("sky-trials-chest-open.png");
        var win = window.WaitFor<UiSkyTrialsWinDialogView>();
        window.Until(() => win.Phase == WinPhase.WaitingForTap, "the win's pop-in");
        // Read after the level and the pop-in but before the tap, so that gold credited earlier
        // stays out of the comparison and only the pot is measured.
        var before = wallet.GoldBalance;
        var pot = sky.GetPendingGoldReward();
        // With a pot of zero the balance check at the end would pass without any payment.
        Assert.True(pot > 0);
        window.Capture("sky-trials-goal-win.png");
        window.Tap(window.Ui.UiStack!.ScreenRoot);
        window.Until(() => sky.GetPendingGoldReward() == 0 && !window.Ui.TryGetCurrentDialog(out _), "the pot's payment");
        // A second payment arriving late would show up within these frames.
        window.RunFrames(120);
        Assert.Equal(before + pot, wallet.GoldBalance);
    }

    /// <summary>
    /// Unlike the bot's run, nothing here starts the event by a direct call: the run must come from
    /// accepting the start dialog and passing the player count.
    /// </summary>
    [WindowFact]
    public void A_player_taps_the_icon_accepts_wins_a_level_with_the_mouse_and_jumps_to_platform_one()
    {
        using var device = new TemporaryFolder();
        using var window = new SkyTrialsWindow(device.Path);
        var icons = new List<UiSideIcon>();
        window.HubView!.GameObject.GetComponentsInChildren(icons);
        // The icon is picked by its view's type, so its place among the side icons does not
        // matter; Single fails if there are none or two.
        var icon = icons.Single(found => found.View is SkyTrialsSideIconView);
        window.Click(RectTransform.Of(icon.Button!.GameObject));
        var start = window.WaitFor<UiSkyTrialsStartDialogView>();
        window.RunFrames(40);
        window.Click(start.OkButton!.RectTransform);
        var finding = window.WaitFor<UiSkyTrialsFindingPlayersDialogView>();
        window.Until(() => finding.IsAnimationDone, "the count's end");
        Assert.Equal(100, finding.Count);
        window.Click(RectTransform.Of(finding.ContinueButton!.GameObject));
        // No level has been played yet, so this is the race's first opening, with the start
        // subtitle and no jump.
        var first = window.WaitForRace();
        window.Until(() => first.Presenter.InitialState!.IsCompleted, "the platforms' and the chest's entrance");
        Assert.Equal(SubtitleTextType.Start, first.Presenter.Subtitle);
        window.Capture("sky-trials-first-enter.png");
        window.Click(RectTransform.Of(first.View.CloseButton!.GameObject));
        window.Until(() => !window.Ui.TryGetCurrentDialog(out _) && !window.HubCamera.LockControls, "the race's close");

        window.RunFrames(30);
        window.Click(RectTransform.Of(window.HubView!.PlayButton!.GameObject));
        var pregame = window.WaitFor<UiPregameDialogView>();
        // The play button can be visible before it accepts input, and a click made too early would
        // be lost.
        window.Until(() => pregame.IsPlayButtonInteractable, "the pre-game dialog's play");
        window.RunFrames(30);
        window.Click(RectTransform.Of(pregame.OkButton!.GameObject));
        var (board, view, _) = LevelFlowWindowTests.Playing(window.Host, window.Root);
        // Each pass drags one swap. The loop ends once the board leaves its Playing phase, and the
        // cap of 200 keeps a board that never finishes from hanging the test.
        for (var move = 0; move < 200 && board.State.BoardStablePhase == BoardStablePhase.Playing; move++)
        {
            // The board is dealt at random each run and the hinted swaps do not win every deal of this player's level
            // in its moves: a board about to run out is given more, as the out-of-moves offer would, so the level is
            // always won by the mouse's swaps.
            if (board.State.MovesLeft <= 2)
            {
                // Topping up at 2 left gives 7, so the count does not reach zero between two
                // passes.
                board.GetSystem<MovesSystem>()!.AddMoves(5);
            }
            LevelFlowWindowTests.Drag(window.Host, window.Input, view, board);
        }
        // Only rules out a loss; the win itself is proved at the end, by the player's avatar
        // standing on platform 1.
        Assert.NotEqual(BoardStablePhase.Lost, board.State.BoardStablePhase);
        var race = window.RaceAfterTheLevel();
        window.Until(() => race.Presenter.InitialState!.IsCompleted, "the jump");
        window.Capture("sky-trials-mouse-jump.png");
        Assert.Same(race.Presenter.WorldHandler!.PlatformTransforms[1], race.Presenter.WorldHandler.Avatars[0].Transform.Parent);
    }
}
