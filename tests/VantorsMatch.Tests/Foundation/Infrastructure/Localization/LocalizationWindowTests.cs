using System.Globalization;
using Host.Container;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

/// <summary>
/// The languages in the game's window: a German device's hub, then the pre-game dialog switched to Spanish while it
/// shows, then the board switched to French. Every text fits its place, and the frames are kept under "screenshots" (languages-*.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LocalizationWindowTests
{
    private const int MAX_FRAMES = 4000;

    [WindowFact]
    public void AGermanHubAndASpanishPregameDialogShowTheirLanguageAndEveryTextFitsItsPlace()
    {
        using var device = new TemporaryFolder();
        Prepare(device.Path);
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES,
            install: builder => builder.Register<ISystemLanguageProvider>(resolver => new FixedLanguage(resolver.Resolve<ILocalizationService>(), "de"),
                Lifetime.Singleton));
        var ui = session.Root.Container.Resolve<UiService>();
        var localization = session.Root.Container.Resolve<ILocalizationService>();
        // What the hub offers on arrival (the next level, today's missions) is declined, as a player in a hurry does.
        for (var i = 0; i < 10 && ui.TryGetCurrentDialog(out var offered); i++)
        {
            session.RunFrames(60);
            session.Host.Loop.SynchronizationContext.Post(_ => offered.CloseDialog(), null);
            session.RunFrames(60);
        }
        session.RunUntil(() => !ui.TryGetCurrentDialog(out _));
        session.RunFrames(60);

        Assert.Equal("de", localization.SelectedLocale.Name);
        var hub = HubView(ui);
        Assert.Equal("Flüsterwald", hub.WorldName!.Text);
        Assert.Equal("Bauen", Label(hub.Footer!.BuildButton!.GameObject).Text);
        AssertEveryTextFits(ui);
        session.Capture("languages-hub-de.png");

        session.Click(hub.PlayButton!.RectTransform.WorldRect.Center);
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog && ((UiPregameDialogView)open.View).IsPlayButtonInteractable);
        session.RunFrames(60);
        // As the console's option does, on the main loop between two frames.
        localization.SelectLocale(CultureInfo.GetCultureInfo("es"));
        session.RunFrames(30);
        ui.TryGetCurrentDialog(out var dialog);
        var pregame = (UiPregameDialogView)dialog!.View;
        Assert.StartsWith("Nivel ", pregame.LevelNumberText!.Text, StringComparison.Ordinal);
        Assert.Equal("Jugar", Label(pregame.OkButton!.GameObject).Text);
        AssertEveryTextFits(ui);
        session.Capture("languages-pregame-es.png");

        // Its Play leads to the board, switched to French once it shows.
        session.Click(pregame.OkButton.RectTransform.WorldRect.Center);
        session.RunUntil(() => ui.TryGetScreen<UiSwitcherScreen>(out _) && !ui.TryGetCurrentDialog(out _));
        session.RunFrames(240);
        localization.SelectLocale(CultureInfo.GetCultureInfo("fr"));
        session.RunFrames(30);
        Assert.True(ui.TryGetScreen<UiSwitcherScreen>(out var board));
        Assert.StartsWith("Niveau ", ((UiSwitcherScreenView)board.View).LevelLabel!.Text, StringComparison.Ordinal);
        AssertEveryTextFits(ui);
        session.Capture("languages-board-fr.png");
    }

    private static void AssertEveryTextFits(UiService ui)
    {
        var overflowing = ShownLabels.Overflowing(ui).ToList();
        Assert.True(overflowing.Count == 0, "Texts that do not fit:\n" + string.Join("\n", overflowing));
    }

    private static Label Label(Host.Objects.GameObject owner) =>
        owner.GetComponentInChildren<Label>() ?? throw new InvalidOperationException(owner.Name + " has no label.");

    private static UiHubScreenView HubView(UiService ui)
    {
        Assert.True(ui.TryGetScreen<UiHubScreen>(out var screen));
        return (UiHubScreenView)screen.View;
    }

    // A returning player of the forest with its tutorials behind them, so the hub opens without a hand or a story.
    private static void Prepare(string path)
    {
        using var first = new HubGame(path).Boot(VantorsMatch.Foundation.GameStates.GameStateId.Switcher);
        first.MakeReturningPlayer(new WorldData { WorldName = "forest", SubgridDataList = [new SubgridData("forest_plot_00", "forest_lantern_grove")] });
        first.Host.Invoke(() =>
        {
            var save = first.Container.Resolve<ITutorialSaveService>();
            foreach (var tutorial in Enum.GetValues<TutorialName>())
            {
                save.Complete(tutorial);
            }
            first.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
            first.Container.Resolve<VantorsMatch.LiveEvents.Services.DailyMissions.IDailyMissionService>().SetupDailyMissionData(true);
            first.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetDailyMissionAutoOpenStreakUpdated(true);
        });
        first.RunFrames(5);
    }
}
