/*
 * Drives the whole game in a windowed host so that tests can play through the race as a player
 * would. The constructor boots a throwaway game on the same storage path to create the player,
 * then launches the window, switches the toggles on, shifts the clock and waits until the hub is
 * idle. After that a test usually calls WinWithTheBot, then RaceAfterTheLevel, and acts on the
 * returned view and presenter. Nothing moves by itself: the helpers advance the game by running
 * host frames, and the waiting ones throw a TimeoutException when their frame budget runs out.
 */
using Host.Container;
using Host.Input;
using Host.Loop;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Root;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.Switcher.Play;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>
/// The game in a 540 x 960 window over a level-30 player's device during an open Ziv Eredor window ("toggle_skyTrials"
/// and the toggles named switched on), booted into the hub: the boot's dialogs and the other events' windows that open
/// by themselves are closed as they come; the race's dialogs, the level's end and the pre-game dialog are the test's.
/// </summary>
internal sealed class SkyTrialsWindow : IDisposable
{
    private readonly FrameCapture _capture = new();
    /// <summary>
    /// Set by the scope callback during launch, before its container is built; Resolve and Root
    /// depend on it, so the constructor waits for IsBuilt before resolving anything.
    /// </summary>
    private RootLifetimeScope? _root;

    public const int WIDTH = 540;
    public const int HEIGHT = 960;
    /// <summary>
    /// The budget of one Until call, counted in frames and not in seconds; RaceAfterTheLevel allows
    /// four times as much, 24000 frames, because a whole level is played inside it.
    /// </summary>
    public const int MAX_FRAMES = 6000;

    public SkyTrialsWindow(string path, Action<ContainerBuilder>? install = null, params string[] toggles)
    {
        // The first game writes the returning player under the path and is disposed at the end of
        // this block, before the second host opens the same path.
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
            if (install != null)
            {
                scope.AddInstallation(install);
            }
        });
        Input = InputSystem.Of(Host.Loop);
        // The container can be resolved from only once it is built, which takes frames after the
        // launch.
        Until(() => _root is { IsBuilt: true }, "the root");
        var overrides = Resolve<OverrideConfigProvider>();
        overrides.SetKeyWithoutSave("toggle_skyTrials", true);
        foreach (var toggle in toggles)
        {
            overrides.SetKeyWithoutSave(toggle, true);
        }
        ((EngineDevTimeProvider)Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
        // The boot's dialogs and the other events' windows that open by themselves on the way are closed as they come.
        Ui.DialogOpened += dialog =>
        {
            // These dialogs belong to the tests, so the handler leaves them open; a new dialog
            // that a test wants to handle itself has to be added here, or it is clicked away as
            // soon as it opens.
            if (dialog is UiSkyTrialsDialog or UiSkyTrialsStartDialog or UiSkyTrialsFindingPlayersDialog or UiSkyTrialsWinDialog or UiPregameDialog or UiRewardDialog
                or UiNarrativeDialog)
            {
                return;
            }
            var buttons = new List<Button>();
            ((Host.Objects.Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
            // The first button in the view with one of these names is clicked; a dialog without
            // such a button stays open and makes the wait for the hub below time out.
            var button = buttons.FirstOrDefault(found => found.GameObject.Name is "OkButton" or "AcceptButton" or "CloseButton");
            button?.OnPointerClick(null!);
            // One click may not finish the collections dialog: while its task is still pending the
            // same button is clicked a second time.
            if (dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog collections && !collections.TaskCompletionSource.Task.IsCompleted)
            {
                button?.OnPointerClick(null!);
            }
        };
        var states = Resolve<IGameStateService>();
        // The state alone is not enough: the play button must be active and no dialog may be open,
        // otherwise a test's first click could miss the hub.
        Until(() => states.CurrentGameStateId == GameStateId.Hub && HubView is { PlayButton.GameObject.ActiveInHierarchy: true } && !Ui.TryGetCurrentDialog(out _), "the hub");
        RunFrames(90);
    }

    public DesktopGameHost Host { get; }

    public RootLifetimeScope Root => _root!;

    public InputSystem Input { get; }

    public UiService Ui => Resolve<UiService>();

    /// <summary>
    /// Looked up afresh on each access, and null while there is no UI stack or no hub screen, so
    /// callers outside the hub must expect null.
    /// </summary>
    public UiHubScreenView? HubView => Ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    /// <summary>
    /// The camera service is resolved from the hub scene's own scope, found on the scene's first
    /// root object, and not from the root container; it can be reached only while that scene is
    /// loaded.
    /// </summary>
    public HubCameraService HubCamera =>
        Host.Scenes.GetSceneByName(VantorsMatch.Hub.World.HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<VantorsMatch.Hub.World.HubLifetimeScope>()!
            .Container.Resolve<HubCameraService>();

    public bool JumpActive => global::Host.Tweening.TweenRunner.Of(Host.Loop).IsActive(SkyTrialsWorldHandler.JUMP_TWEEN_ID);

    public T Resolve<T>() where T : notnull => _root!.Container.Resolve<T>();

    /// <summary>
    /// Posts the action to the loop's synchronization context and runs one frame, so that it
    /// executes as part of the game loop and not in the middle of the test's own code.
    /// </summary>
    public void Invoke(Action action)
    {
        Host.Loop.SynchronizationContext.Post(_ => action(), null);
        Host.RunFrame();
    }

    /// <summary>The bot plays the next level from the hub's play button and wins it.</summary>
    public void WinWithTheBot()
    {
        // Auto-play is chosen before the play button is pressed, so it is already set when the
        // level starts.
        Resolve<SelectedLevelService>().AutoPlay = true;
        Invoke(() => HubView!.PlayButton!.OnPointerClick(null!));
        var pregame = WaitFor<UiPregameDialogView>();
        // The dialog can be current before its play button takes clicks, hence the second wait.
        Until(() => pregame.IsPlayButtonInteractable, "the pre-game dialog's play");
        RunFrames(30);
        Invoke(() => pregame.OkButton!.OnPointerClick(null!));
        Until(() => Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher, "the board");
    }

    /// <summary>Takes the level's end dialogs until the hub has opened the race by itself.</summary>
    public (UiSkyTrialsDialogView View, UiSkyTrialsDialogPresenter Presenter) RaceAfterTheLevel()
    {
        var cheated = false;
        for (var frame = 0; frame < MAX_FRAMES * 4; frame++)
        {
            if (Ui.TryGetCurrentDialog(out var open))
            {
                if (open is UiSkyTrialsDialog)
                {
                    // The race is already the current dialog, so this returns without running
                    // another frame.
                    return WaitForRace();
                }
                // The board's seed differs per run and the auto-play does not win every board: out of moves, the
                // board's own win (the console's) ends the level through the same won-level flow.
                if (open is UiEgpDialog && !cheated && BoardWindow.FindScope(Host) is { IsBuilt: true } board)
                {
                    // The out-of-moves dialog can stay current for several frames; the flag keeps
                    // the win from being posted again in each of them.
                    cheated = true;
                    Host.Loop.SynchronizationContext.Post(_ => board.Container.Resolve<VantorsMatch.Switcher.Play.BoardPresenter>().LevelEnd.WinNow(), null);
                }
                // A tap is tried on every 30th frame at most, and not while input is blocked; a
                // missed turn is made up for 30 frames later.
                if (open is UiRewardDialog && frame % 30 == 0 && Root.InputBlockerService is { } blocker && !blocker.InputIsBlocked())
                {
                    Tap(RectTransform.Of(((UiRewardDialogView)open.View).Button!.GameObject));
                }
                else if (open is UiNarrativeDialog story && frame % 30 == 0)
                {
                    var buttons = new List<Button>();
                    ((Host.Objects.Component)story.View).GameObject.GetComponentsInChildren(buttons);
                    // The skip button is clicked only while it is visible; until then the story is
                    // looked at again every 30 frames.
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
        // The assignment inside the condition keeps the dialog that satisfied it; another dialog
        // on top gives null and the wait goes on.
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
        // The capture is requested first and the frame run afterwards, since it applies to the
        // next frame.
        _capture.CaptureNext(name);
        Host.RunFrame();
    }

    public void Tap(RectTransform target) => LevelFlowWindowTests.Tap(Host, Input, target);

    public void Tap(Button button) => Tap(RectTransform.Of(button.GameObject));

    /// <summary>The mouse moves onto the target and clicks it, as the player does.</summary>
    public void Click(RectTransform target)
    {
        var point = target.WorldRect.Center;
        // The move gets a frame of its own, so the pointer already rests on the target when the
        // tap begins.
        Input.Simulated.Move(point);
        Host.RunFrame();
        Tap(target);
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    /// <summary>
    /// Checks before running a frame, so a condition that already holds costs none. The text in
    /// what ends up in the exception and is the main clue to which step got stuck.
    /// </summary>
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

    /// <summary>
    /// Seconds from the machine's local time to the coming Saturday at 12:00, rounded to whole
    /// seconds. On a Wednesday the days are (6 - 3 + 7) % 7 = 3, on a Sunday (6 - 0 + 7) % 7 = 6.
    /// </summary>
    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        // A Saturday gives 0 days: at 11:00 the target is one hour ahead, but from 12:00 on
        // today's noon is no longer ahead and the target moves a full week on.
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }
}
