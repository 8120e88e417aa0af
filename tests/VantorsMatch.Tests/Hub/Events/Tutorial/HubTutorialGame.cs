using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>The whole game offline, a player arrived in the hub with the hub's tutorials still to come, and what the tutorials show.</summary>
internal sealed class HubTutorialGame : IDisposable
{
    private HubTutorialGame(HubGame game, RecordingTracker tracker)
    {
        Game = game;
        Tracker = tracker;
    }

    public HubGame Game { get; }

    public RecordingTracker Tracker { get; }

    public UiService Ui => Game.Container.Resolve<UiService>();

    public InputBlockerService InputBlocker => Game.Container.Resolve<InputBlockerService>();

    public UiHubScreenPresenter Screen => Game.Hub.Resolve<IHubScreenProvider>().Presenter!;

    /// <summary>The tutorial overlay's view while it is open.</summary>
    public UiTutorialScreenView? Overlay => Ui.UiStack?.ScreenOnTopRoot.GameObject.GetComponentInChildren<UiTutorialScreenView>();

    public bool HandShown => Overlay?.TutorialHand is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// A player at the level given, in the hub with no life left (so no pre-game dialog opens by itself) and the first
    /// story seen; <paramref name="prepare"/> runs on the main loop before the hub is entered.
    /// </summary>
    public static HubTutorialGame Arrive(int level, bool skipPreference = false, Action<HubGame>? prepare = null, Action<Host.Container.ContainerBuilder>? install = null)
    {
        var tracker = new RecordingTracker();
        var game = new HubGame(debugTools: install != null, install: builder =>
        {
            builder.RegisterInstance<ITracker>(tracker);
            install?.Invoke(builder);
        }).Boot(GameStateId.Switcher);
        game.Host.Invoke(() =>
        {
            game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(level);
            game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
            game.Container.Resolve<IUserPreferences>().SetSkipTutorial(skipPreference);
            var lives = game.Container.Resolve<ILifeManager>();
            while (lives.LifeCount > 0)
            {
                lives.TakeLife();
            }
            prepare?.Invoke(game);
        });
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.EnterHub();
        return new HubTutorialGame(game, tracker);
    }

    /// <summary>
    /// A level-30 player on the next Saturday noon, with the race switched on or not and the challenge's week set so
    /// that it runs or not; the missions' tutorial and the collections window are behind the player, so the arrival
    /// reaches the events' tutorials.
    /// </summary>
    public static HubTutorialGame ArriveOnSaturdayNoon(bool race, bool challenge, bool online = false, Action<HubGame>? prepare = null)
    {
        var config = new VantorsMatch.Economy.Design.Events.OstrelsChallengeEventConfig
        {
            EventScheduleDataList = [new VantorsMatch.Economy.Design.Events.EventScheduleData(challenge ? DayOfWeek.Friday : DayOfWeek.Monday, 10, 3)],
        };
        return Arrive(30, prepare: game =>
    {
        // A run the tutorial starts draws its stage rewards from the shipped pool.
        config.RewardsPoolSo = game.Container.Resolve<VantorsMatch.Economy.Design.Rewards.OstrelsChallengeRewardsPoolSo>();
        game.Container.Resolve<VantorsMatch.Foundation.Config.OverrideConfigProvider>().SetKeyWithoutSave("toggle_skyTrials", race);
        ((VantorsMatch.Foundation.Time.EngineDevTimeProvider)game.Container.Resolve<VantorsMatch.Foundation.Time.ITimeProvider>())
            .Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
        game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.DailyMissions);
        var collections = game.Container.Resolve<VantorsMatch.LiveEvents.Collections.ICollectionsService>();
        collections.UpdateCollectionState();
        collections.SetViewed(true);
        prepare?.Invoke(game);
    }, install: builder =>
    {
        builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = online });
        builder.RegisterInstance(config);
    });
    }

    public static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }

    /// <summary>The side icon of that id.</summary>
    public VantorsMatch.LiveEvents.SideIcons.SideIconView Icon(string id)
    {
        var view = Ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;
        return view.SideIcons!.GetParentTransform(VantorsMatch.LiveEvents.SideIcons.SideIconSide.Left)
            .Concat(view.SideIcons.GetParentTransform(VantorsMatch.LiveEvents.SideIcons.SideIconSide.Right))
            .Single(icon => icon.IconId == id);
    }

    /// <summary>The hand's position on the screen, while it is shown.</summary>
    public System.Numerics.Vector3 HandPosition => Overlay!.TutorialHand!.Transform.Position;

    /// <summary>A probe in the popup queue: it gets its turn once every turn held above its priority has ended.</summary>
    public Task<TaskCompletionSource> QueueProbe(int priority)
    {
        Task<TaskCompletionSource>? probe = null;
        Game.Host.Invoke(() => probe = Game.Hub.Resolve<VantorsMatch.Ui.Framework.Queue.IQueueService>().Queue(priority));
        return probe!;
    }

    public void SetScrap(int amount)
    {
        var wallet = Game.Container.Resolve<IPlayerWalletService>();
        Game.Host.Invoke(() =>
        {
            wallet.Withdraw(wallet.ScrapBalance, SharedModel.Rewards.CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
            if (amount > 0)
            {
                wallet.Deposit(amount, SharedModel.Rewards.CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
            }
        });
    }

    /// <summary>The scrap transactions recorded under the id.</summary>
    public List<ScTransaction> ScrapTransactions(GoldTransactionId id) =>
        Tracker.Tracked.OfType<ScTransaction>().Where(record => record.ScTransactionSource == id).ToList();

    /// <summary>The rectangles the dimmer lets through, in the order they were cut.</summary>
    public List<RectTransform> Cutouts() => Ui.Dimmer.GetUiElementDimmings().Select(dimming => dimming.UiElement).ToList();

    public bool DimShown => Ui.Dimmer.GameObject.ActiveInHierarchy;

    public T WaitForDialog<T>(int frames = 3000)
        where T : class, IUiDialogHandle
    {
        Game.RunUntil(() => Ui.TryGetCurrentDialog(out var open) && open is T, frames);
        Assert.True(Ui.TryGetCurrentDialog(out var dialog) && dialog is T, "no " + typeof(T).Name + " opened; " + dialog?.GetType().Name + " is current");
        return (T)dialog!;
    }

    public void Press(Button? button) => Game.Host.Invoke(() => button!.OnPointerClick(null!));

    public void Press(GameObject root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        Press(buttons.Single(found => found.GameObject.Name == name));
    }

    public Task Start(Func<Task> start)
    {
        Task? run = null;
        Game.Host.Invoke(() => run = start());
        return run!;
    }

    public void Dispose() => Game.Dispose();
}
