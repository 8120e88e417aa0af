using Host.Tasks;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>The hub's event icons answered in the whole game, offline: the race's flows.</summary>
public sealed class SkyTrialsIconHandlerTests
{
    [Fact]
    public void Offline_a_tap_gives_no_internet_without_a_run_and_the_race_with_one_and_the_camera_is_always_given_back()
    {
        using var game = StartedHub();
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        var camera = game.Hub.Resolve<HubCameraService>();

        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var noInternet = WaitForDialog<UiNoInternetErrorDialog>(game, ui);
        Assert.True(camera.LockControls == false, "no run, no race: the camera stays the player's");
        noInternet.CloseDialog();
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _), 600);

        game.Host.Invoke(sky.StartEvent);
        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var race = WaitForDialog<UiSkyTrialsDialog>(game, ui);
        Assert.True(camera.LockControls);
        game.RunFrames(120);
        game.Host.Invoke(() => ((UiSkyTrialsDialogView)race.View).CloseButton!.OnPointerClick(null!));
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _) && !camera.LockControls, 600);
        Assert.False(camera.LockControls);
    }

    [Fact]
    public void A_pot_left_unpaid_by_a_quit_is_paid_once_at_the_next_hub_entry()
    {
        using var game = StartedHub();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        var wallet = game.Container.Resolve<VantorsMatch.Storage.Player.IPlayerWalletService>();
        game.Host.Invoke(() => sky.GetSkyTrialsData().PendingGoldReward = 143);
        var before = wallet.GoldBalance;

        game.EnterHub();
        game.RunUntil(() => sky.GetPendingGoldReward() == 0, 3000);
        game.RunFrames(240);
        Assert.Equal(before + 143, wallet.GoldBalance);

        game.EnterHub();
        game.RunFrames(240);
        Assert.Equal(before + 143, wallet.GoldBalance);
    }

    private static HubGame StartedHub()
    {
        var game = new HubGame(debugTools: true, install: builder => builder.RegisterInstance(new OstrelsChallengeEventConfig
        {
            EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
        })).Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        var overrides = game.Container.Resolve<OverrideConfigProvider>();
        overrides.SetKeyWithoutSave("toggle_skyTrials", true);
        ((EngineDevTimeProvider)game.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
        game.EnterHub();
        game.RunUntil(() => !game.Container.Resolve<UiService>().TryGetCurrentDialog(out _), 3000);
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.RunFrames(60);
        return game;
    }

    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }

    private static SideIconView Icon(HubGame game, SideIconSide side, int index)
    {
        var ui = game.Container.Resolve<UiService>();
        var view = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;
        return view.SideIcons!.GetParentTransform(side)[index];
    }

    private static T WaitForDialog<T>(HubGame game, UiService ui)
        where T : class, IUiDialogHandle
    {
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is T, 3000);
        Assert.True(ui.TryGetCurrentDialog(out var dialog) && dialog is T, "no " + typeof(T).Name + " opened");
        return (T)dialog!;
    }
}
