using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using Switcher.Engine;
using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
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
/// sky-trials-goal-win, sky-trials-first-enter, sky-trials-mouse-jump).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SkyTrialsRaceWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int MAX_FRAMES = 6000;

    [WindowFact]
    public void A_started_run_climbs_after_a_won_level_and_the_goal_pays_its_pot_once()
    {
        using var device = new TemporaryFolder();
        using var window = new RaceWindow(device.Path);
        var sky = window.Resolve<ISkyTrialsService>();
        window.Invoke(sky.StartEvent);

        window.WinWithTheBot();
        var race = window.RaceAfterTheLevel();
        window.Until(() => window.JumpActive, "the jump");
        window.RunFrames(8);
        Assert.Equal("1/7", race.View.ProgressText!.Text);
        Assert.False(string.IsNullOrEmpty(race.View.UiTimer!.TimerText!.Text));
        var world = race.Presenter.WorldHandler!;
        Assert.Equal(SkyTrialsWorldTemplate.PLATFORM_COUNT, world.PlatformTransforms.Count);
        Assert.True(world.Avatars.Count > 1);
        Assert.Equal(0f, window.Resolve<VantorsMatch.Ui.Common.RenderFeatures.Blur.PostProcessingVolumeManager>().Blur!.BlurAmount.Value);
        window.Capture("sky-trials-race-jump.png");
        window.Until(() => race.Presenter.InitialState!.IsCompleted, "the race's result");
        Assert.Same(world.PlatformTransforms[1], world.Avatars[0].Transform.Parent);
        window.Tap(race.View.CloseButton!);
        window.Until(() => !window.Ui.TryGetCurrentDialog(out _) && !window.HubCamera.LockControls, "the race's close");

        // One win from the goal: the next won level opens the chest, hands over to the win dialog and pays.
        window.Invoke(() =>
        {
            var data = sky.GetSkyTrialsData();
            data.Progress = data.Goal - 1;
            data.LastSeenProgress = data.Goal - 1;
        });
        var wallet = window.Resolve<IPlayerWalletService>();
        window.WinWithTheBot();
        window.RaceAfterTheLevel();
        var win = window.WaitFor<UiSkyTrialsWinDialogView>();
        window.Until(() => win.Phase == WinPhase.WaitingForTap, "the win's pop-in");
        var before = wallet.GoldBalance;
        var pot = sky.GetPendingGoldReward();
        Assert.True(pot > 0);
        window.Capture("sky-trials-goal-win.png");
        window.Tap(window.Ui.UiStack!.ScreenRoot);
        window.Until(() => sky.GetPendingGoldReward() == 0 && !window.Ui.TryGetCurrentDialog(out _), "the pot's payment");
        window.RunFrames(120);
        Assert.Equal(before + pot, wallet.GoldBalance);
    }

    [WindowFact]
    public void A_player_taps_the_icon_accepts_wins_a_level_with_the_mouse_and_jumps_to_platform_one()
    {
        using var device = new TemporaryFolder();
        using var window = new RaceWindow(device.Path);
        var icons = new List<UiSideIcon>();
        window.HubView!.GameObject.GetComponentsInChildren(icons);
        var icon = icons.Single(found => found.View is SkyTrialsSideIconView);
        window.Click(RectTransform.Of(icon.Button!.GameObject));
        var start = window.WaitFor<UiSkyTrialsStartDialogView>();
        window.RunFrames(40);
        window.Click(start.OkButton!.RectTransform);
        var finding = window.WaitFor<UiSkyTrialsFindingPlayersDialogView>();
        window.Until(() => finding.IsAnimationDone, "the count's end");
        Assert.Equal(100, finding.Count);
        window.Click(RectTransform.Of(finding.ContinueButton!.GameObject));
        var first = window.WaitForRace();
        window.Until(() => first.Presenter.InitialState!.IsCompleted, "the platforms' and the chest's entrance");
        Assert.Equal(SubtitleTextType.Start, first.Presenter.Subtitle);
        window.Capture("sky-trials-first-enter.png");
        window.Click(RectTransform.Of(first.View.CloseButton!.GameObject));
        window.Until(() => !window.Ui.TryGetCurrentDialog(out _) && !window.HubCamera.LockControls, "the race's close");

        window.RunFrames(30);
        window.Capture("debug-before-play.png");
        window.Click(RectTransform.Of(window.HubView!.PlayButton!.GameObject));
        var pregame = window.WaitFor<UiPregameDialogView>();
        window.Until(() => pregame.IsPlayButtonInteractable, "the pre-game dialog's play");
        window.RunFrames(30);
        window.Click(RectTransform.Of(pregame.OkButton!.GameObject));
        var (board, view, _) = LevelFlowWindowTests.Playing(window.Host, window.Root);
        for (var move = 0; move < 200 && board.State.BoardStablePhase == BoardStablePhase.Playing; move++)
        {
            LevelFlowWindowTests.Drag(window.Host, window.Input, view, board);
        }
        Assert.NotEqual(BoardStablePhase.Lost, board.State.BoardStablePhase);
        var race = window.RaceAfterTheLevel();
        window.Until(() => race.Presenter.InitialState!.IsCompleted, "the jump");
        window.Capture("sky-trials-mouse-jump.png");
        Assert.Same(race.Presenter.WorldHandler!.PlatformTransforms[1], race.Presenter.WorldHandler.Avatars[0].Transform.Parent);
    }

    /// <summary>The game over a level-30 player's device with both events' windows open, booted into the hub.</summary>
    private sealed class RaceWindow : IDisposable
    {
        private readonly FrameCapture _capture = new();
        private RootLifetimeScope? _root;

        public RaceWindow(string path)
        {
            using (var first = new HubGame(path).Boot(GameStateId.Boot))
            {
                first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
                first.RunFrames(5);
            }
            Host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
            WindowGame.Launch(Host, _capture, scope =>
            {
                _root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                scope.AddInstallation(builder => builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(
                    new FixedReachability { Reachable = true }));
            });
            Input = InputSystem.Of(Host.Loop);
            Until(() => _root is { IsBuilt: true }, "the root");
            var overrides = Resolve<OverrideConfigProvider>();
            overrides.SetKeyWithoutSave("toggle_skyTrials", true);
            ((EngineDevTimeProvider)Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
            // The boot's dialogs and the other events' windows that open by themselves on the way are closed as they come.
            Ui.DialogOpened += dialog =>
            {
                if (dialog is UiSkyTrialsDialog or UiSkyTrialsStartDialog or UiSkyTrialsFindingPlayersDialog or UiSkyTrialsWinDialog or UiPregameDialog or UiRewardDialog
                    or UiNarrativeDialog)
                {
                    return;
                }
                var buttons = new List<Button>();
                ((Host.Objects.Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
                var button = buttons.FirstOrDefault(found => found.GameObject.Name is "OkButton" or "AcceptButton" or "CloseButton");
                button?.OnPointerClick(null!);
                if (dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog collections && !collections.TaskCompletionSource.Task.IsCompleted)
                {
                    button?.OnPointerClick(null!);
                }
            };
            var states = Resolve<IGameStateService>();
            Until(() => states.CurrentGameStateId == GameStateId.Hub && HubView is { PlayButton.GameObject.ActiveInHierarchy: true } && !Ui.TryGetCurrentDialog(out _), "the hub");
            RunFrames(90);
        }

        public DesktopGameHost Host { get; }

        public RootLifetimeScope Root => _root!;

        public InputSystem Input { get; }

        public UiService Ui => Resolve<UiService>();

        public UiHubScreenView? HubView => Ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

        public HubCameraService HubCamera =>
            Host.Scenes.GetSceneByName(VantorsMatch.Hub.World.HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<VantorsMatch.Hub.World.HubLifetimeScope>()!
                .Container.Resolve<HubCameraService>();

        public bool JumpActive => global::Host.Tweening.TweenRunner.Of(Host.Loop).IsActive(SkyTrialsWorldHandler.JUMP_TWEEN_ID);

        public T Resolve<T>() where T : notnull => _root!.Container.Resolve<T>();

        public void Invoke(Action action)
        {
            Host.Loop.SynchronizationContext.Post(_ => action(), null);
            Host.RunFrame();
        }

        /// <summary>The bot plays the next level from the hub's play button and wins it.</summary>
        public void WinWithTheBot()
        {
            Resolve<SelectedLevelService>().AutoPlay = true;
            Invoke(() => HubView!.PlayButton!.OnPointerClick(null!));
            var pregame = WaitFor<UiPregameDialogView>();
            Until(() => pregame.IsPlayButtonInteractable, "the pre-game dialog's play");
            RunFrames(30);
            Invoke(() => pregame.OkButton!.OnPointerClick(null!));
            Until(() => Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher, "the board");
        }

        /// <summary>Takes the level's end dialogs until the hub has opened the race by itself.</summary>
        public (UiSkyTrialsDialogView View, UiSkyTrialsDialogPresenter Presenter) RaceAfterTheLevel()
        {
            for (var frame = 0; frame < MAX_FRAMES * 4; frame++)
            {
                if (Ui.TryGetCurrentDialog(out var open))
                {
                    if (open is UiSkyTrialsDialog)
                    {
                        return WaitForRace();
                    }
                    if (open is UiRewardDialog && frame % 30 == 0 && Root.InputBlockerService is { } blocker && !blocker.InputIsBlocked())
                    {
                        Tap(RectTransform.Of(((UiRewardDialogView)open.View).Button!.GameObject));
                    }
                    else if (open is UiNarrativeDialog story && frame % 30 == 0)
                    {
                        var buttons = new List<Button>();
                        ((Host.Objects.Component)story.View).GameObject.GetComponentsInChildren(buttons);
                        buttons.FirstOrDefault(b => b.GameObject.Name == "SkipAll" && b.GameObject.ActiveInHierarchy)?.OnPointerClick(null!);
                    }
                }
                Host.RunFrame();
            }
            throw new TimeoutException("The race did not open after the level");
        }

        public (UiSkyTrialsDialogView View, UiSkyTrialsDialogPresenter Presenter) WaitForRace()
        {
            UiSkyTrialsDialog? race = null;
            Until(() => Ui.TryGetCurrentDialog(out var open) && (race = open as UiSkyTrialsDialog) != null, "the race");
            return ((UiSkyTrialsDialogView)race!.View, (UiSkyTrialsDialogPresenter)race.Presenter);
        }

        public T WaitFor<T>() where T : class
        {
            T? view = null;
            Until(() => Ui.TryGetCurrentDialog(out var open) && (view = open.View as T) != null, typeof(T).Name);
            return view!;
        }

        public void Capture(string name)
        {
            _capture.CaptureNext(name);
            Host.RunFrame();
        }

        public void Tap(RectTransform target) => LevelFlowWindowTests.Tap(Host, Input, target);

        public void Tap(Button button) => Tap(RectTransform.Of(button.GameObject));

        /// <summary>The mouse moves onto the target and clicks it, as the player does.</summary>
        public void Click(RectTransform target)
        {
            var point = target.WorldRect.Center;
            Input.Simulated.Move(point);
            Host.RunFrame();
            Tap(target);
        }

        public void RunFrames(int frames) => Host.RunFrames(frames);

        public void Until(Func<bool> condition, string what)
        {
            for (var frame = 0; frame < MAX_FRAMES; frame++)
            {
                if (condition())
                {
                    return;
                }
                Host.RunFrame();
            }
            throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
        }

        public void Dispose()
        {
            Host.Close();
            Host.Dispose();
        }

        private static double UntilNextSaturdayNoon()
        {
            var now = DateTime.Now;
            var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
            var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
            return Math.Round((target - now).TotalSeconds);
        }
    }
}
