using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Ui;
using Host.Tasks;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>
/// A level-30 player with the offers and Ziv Eredor switched on through the configuration override, in the hub during
/// an open window with the starter offer running: the offer's icon on the right, the race's and the challenge's on the
/// left; then, through the UI service, the race's start dialog, the finding-players count at its middle and the win
/// for 13 winners. The frames are kept under "screenshots" (hub-side-icons, sky-trials-start, sky-trials-finding,
/// sky-trials-race-jump, sky-trials-win).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SkyTrialsHubWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int MAX_FRAMES = 3000;

    [WindowFact]
    public void TheHubShowsTheSideIconsAndTheRaceDialogsDrawTheirStates()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Boot))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
            first.RunFrames(5);
        }

        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = device.Path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope =>
            {
                root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                // Both events' windows open at once (the shipped schedules follow each other).
                scope.AddInstallation(builder => builder.RegisterInstance(new OstrelsChallengeEventConfig
                {
                    EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
                }));
            });
            host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
            host.Loop.AddDrawer(capture);
            host.Open();
            var input = InputSystem.Of(host.Loop);
            input.Source = input.Simulated;
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            Until(host, () => root is { IsBuilt: true }, "the root");
            var overrides = root!.Container.Resolve<OverrideConfigProvider>();
            overrides.SetKeyWithoutSave("toggle_skyTrials", true);
            overrides.SetKeyWithoutSave("toggle_timeLimitedOffers", true);
            ((EngineDevTimeProvider)root.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
            var ui = root.Container.Resolve<UiService>();
            var answering = true;
            ui.DialogOpened += dialog =>
            {
                // The windows of the other events that open by themselves on the way in are closed as they come.
                var other = dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog or VantorsMatch.LiveEvents.Ui.DailyMissions.UiDailyMissionsDialog;
                if (answering || other)
                {
                    var buttons = new List<Button>();
                    ((Host.Objects.Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
                    var button = buttons.FirstOrDefault(found => found.GameObject.Name is "OkButton" or "AcceptButton" or "CloseButton");
                    button?.OnPointerClick(null!);
                    // The collections' first close only turns from its intro to its ladder.
                    if (dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog collections && !collections.TaskCompletionSource.Task.IsCompleted)
                    {
                        button?.OnPointerClick(null!);
                    }
                }
            };
            var states = root.Container.Resolve<IGameStateService>();
            Until(host, () => states.CurrentGameStateId == GameStateId.Hub && HubView(ui) is { PlayButton.GameObject.ActiveInHierarchy: true }
                && !ui.TryGetCurrentDialog(out _), "the hub");
            host.RunFrames(90);
            answering = false;
            var hubView = HubView(ui)!;
            var left = hubView.SideIcons!.GetParentTransform(SideIconSide.Left);
            var right = hubView.SideIcons.GetParentTransform(SideIconSide.Right);
            Assert.Contains(right, icon => icon.IconId == "starter_offer");
            Assert.All(right, icon => Assert.Equal(SideIconLook.Countdown, icon.Look));
            var sky = Assert.IsType<SkyTrialsSideIconView>(left[0]);
            Assert.Equal(SideIconLook.StartText, sky.Look);
            Assert.True(sky.AlertShown);
            Assert.IsType<SideIconOstrelsChallengeView>(left[1]);
            Capture(host, capture, "hub-side-icons.png");

            var skyTrials = root.Container.Resolve<ISkyTrialsService>();
            Post(host, () => ui.ShowDialogAsync<UiSkyTrialsStartDialog, bool>(
                new UiSkyTrialsStartDialogParameters(skyTrials.GetEventEndTime(), skyTrials.GetNextEventTime(), 1000, VantorsMatch.Analytics.Events.EventEntryPoint.UserTap)));
            var start = WaitForDialog<UiSkyTrialsStartDialogView>(host, ui);
            host.RunFrames(40);
            Capture(host, capture, "sky-trials-start.png");
            Tap(host, input, start.OkButton!.RectTransform);
            Until(host, () => !ui.TryGetCurrentDialog(out _), "the start dialog's close");

            Post(host, () => ui.ShowDialogAsync<UiSkyTrialsFindingPlayersDialog>(new UiSkyTrialsFindingPlayersDialogParameters(100)));
            var finding = WaitForDialog<UiSkyTrialsFindingPlayersDialogView>(host, ui);
            Until(host, () => finding.Count >= 40, "the count's middle");
            Assert.False(finding.ContinueButton!.GameObject.ActiveSelf);
            Capture(host, capture, "sky-trials-finding.png");
            Until(host, () => finding.IsAnimationDone, "the count's end");
            Assert.Equal(100, finding.Count);
            Tap(host, input, finding.ContinueButton.RectTransform);
            Until(host, () => !ui.TryGetCurrentDialog(out _), "the finding-players dialog's close");

            // The race after a first won level: the player jumps from the start to platform 1.
            Post(host, () => ui.ShowDialogAsync<UiSkyTrialsDialog>(
                new UiSkyTrialsDialogParameters(false, 1, 0, 7, 100, skyTrials.GetEventEndTime(), LevelResult.Win)));
            var race = WaitForDialog<UiSkyTrialsDialogView>(host, ui);
            Until(host, () => TweenRunnerActive(host), "the jump");
            host.RunFrames(8);
            Assert.Equal("1/7", race.ProgressText!.Text);
            Capture(host, capture, "sky-trials-race-jump.png");
            host.RunFrames(180);
            Tap(host, input, race.CloseButton!.RectTransform);
            Until(host, () => !ui.TryGetCurrentDialog(out _), "the race dialog's close");

            Post(host, () => ui.ShowDialogAsync<UiSkyTrialsWinDialog>(
                new UiSkyTrialsWinDialogParameters(13, new List<IReward> { new CurrencyReward(CurrencyType.Gold, skyTrials.GetGoldReward(13)) })));
            var win = WaitForDialog<UiSkyTrialsWinDialogView>(host, ui);
            Until(host, () => win.Phase == WinPhase.WaitingForTap, "the win's pop-in");
            Assert.Equal(Math.Min(12, root.Container.Resolve<VantorsMatch.Economy.Profile.ProfileSo>().AvatarData.Count - 1), win.OtherAvatars.Count);
            Capture(host, capture, "sky-trials-win.png");
            Tap(host, input, ui.UiStack!.ScreenRoot);
            Until(host, () => !ui.TryGetCurrentDialog(out _), "the win dialog's close");
        }
        finally
        {
            host.Close();
        }
    }

    /// <summary>Seconds from now to the coming Saturday's noon, local time: inside both windows.</summary>
    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }

    private static bool TweenRunnerActive(DesktopGameHost host) => Host.Tweening.TweenRunner.Of(host.Loop).IsActive(SkyTrialsWorldHandler.JUMP_TWEEN_ID);

    private static void Post(DesktopGameHost host, Func<Task> start) => host.Loop.SynchronizationContext.Post(_ => start().Forget(), null);

    private static UiHubScreenView? HubView(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    private static T WaitForDialog<T>(DesktopGameHost host, UiService ui)
        where T : class
    {
        T? view = null;
        Until(host, () => ui.TryGetCurrentDialog(out var open) && (view = open.View as T) != null, typeof(T).Name);
        return view!;
    }

    private static void Capture(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        host.RunFrame();
    }

    private static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    private static void Until(DesktopGameHost host, Func<bool> condition, string what)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            host.RunFrame();
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
