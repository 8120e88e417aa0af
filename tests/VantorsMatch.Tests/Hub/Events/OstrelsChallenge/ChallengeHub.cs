using Host.Tasks;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.OstrelsChallenge;

/// <summary>A returning player in the hub while a challenge period runs, with a hand on the run's record.</summary>
internal sealed class ChallengeHub : IDisposable
{
    private ChallengeHub(HubGame game) => Game = game;

    public HubGame Game { get; }

    public UiService Ui => Game.Container.Resolve<UiService>();

    public IOstrelsChallengeService Challenge => Game.Container.Resolve<IOstrelsChallengeService>();

    public OstrelsChallengeData Data => Game.Container.Resolve<ISyncedStorages>().OstrelsChallengeDataStorage.GetOrDefault();

    public long Now => Game.Container.Resolve<ITimeProvider>().UnixTimestampUtc;

    /// <param name="path">The device folder; a game on the same folder is the same player after a restart.</param>
    public static ChallengeHub Start(string? path = null)
    {
        // The period runs Friday 10:00 for three days; the clock is moved to the Saturday noon inside it.
        var config = new OstrelsChallengeEventConfig { EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)] };
        var game = new HubGame(path, debugTools: true, install: builder => builder.RegisterInstance(config)).Boot(GameStateId.Boot);
        config.RewardsPoolSo = game.Container.Resolve<OstrelsChallengeRewardsPoolSo>();
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        ((EngineDevTimeProvider)game.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
        game.EnterHub();
        game.RunUntil(() => !game.Container.Resolve<UiService>().TryGetCurrentDialog(out _), 3000);
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.RunFrames(60);
        return new ChallengeHub(game);
    }

    public void StartRun() => Game.Host.Invoke(Challenge.StartEvent);

    public void Run(Action<OstrelsChallengeData> change) => Game.Host.Invoke(() => change(Data));

    /// <summary>A tap on the challenge's side icon, wherever the hub placed it.</summary>
    public void Tap()
    {
        var view = Ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;
        var icon = view.SideIcons!.GetParentTransform(SideIconSide.Left).Concat(view.SideIcons.GetParentTransform(SideIconSide.Right))
            .First(i => i.IconId == OstrelsChallengeService.SIDE_ICON_ID);
        Game.Host.Invoke(icon.Click);
    }

    public T WaitFor<T>(int frames = 3000)
        where T : class, IUiDialogHandle
    {
        try
        {
            Game.RunUntil(() => Ui.TryGetCurrentDialog(out var open) && open is T, frames);
        }
        catch (TimeoutException)
        {
            // The assertion below names what opened instead.
        }
        Assert.True(Ui.TryGetCurrentDialog(out var dialog) && dialog is T, "no " + typeof(T).Name + " opened; open: " + dialog?.GetType().Name);
        // Buttons take taps once the dialog has come in.
        Game.RunFrames(40);
        return (T)dialog!;
    }

    public void WaitForNoDialog()
    {
        try
        {
            Game.RunUntil(() => !Ui.TryGetCurrentDialog(out _), 1200);
        }
        catch (TimeoutException)
        {
            // The assertion below names what stayed open.
        }
        Assert.False(Ui.TryGetCurrentDialog(out var still), "still open: " + still?.GetType().Name);
    }

    public void Dispose() => Game.Dispose();

    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }
}
