/*
 * Opens the memories album from the hub footer and checks its polaroids, details, cards and
 * travelling against worlds that each test chooses. Arrive builds a game with those worlds and
 * quiets whatever could open by itself, OpenAlbum presses the footer button and waits until the
 * album is ready, and Focus selects another world in it. The album updates its details over
 * several frames, so the helpers wait for the presenter's DetailsUpdate task before a test reads
 * the view. Tracked events and the current world show what came of closing or travelling.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>The album through the hub screen's memories button, in a headless game of a returning player.</summary>
public sealed class UiMemoriesDialogTests
{
    /// <summary>
    /// Takes the place of the game's ITracker, so tests can check which album events were sent and
    /// which were not.
    /// </summary>
    private readonly RecordingTracker _tracker = new();

    /// <summary>
    /// In these tests the first world passed, "forest", is the current one, and the others are
    /// worlds the player has reached. A world that is not passed, such as "snow", shows up as
    /// locked.
    /// </summary>
    private HubGame Arrive(params WorldData[] worlds)
    {
        var game = new HubGame(install: builder => builder.RegisterInstance<ITracker>(_tracker)).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(worlds);
        game.Host.Invoke(() =>
        {
            // Today's missions were seen already: the missions dialog does not open by itself on the way in.
            game.Container.Resolve<VantorsMatch.LiveEvents.Services.DailyMissions.IDailyMissionService>().SetupDailyMissionData(true);
            game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetDailyMissionAutoOpenStreakUpdated(true);
            var save = game.Container.Resolve<VantorsMatch.Foundation.Tutorials.ITutorialSaveService>();
            // With each tutorial marked done, none can start in the hub and cover the footer
            // button or the album. This has to happen before EnterHub, as the arrival looks at
            // them.
            foreach (var tutorial in Enum.GetValues<VantorsMatch.Foundation.Tutorials.TutorialName>())
            {
                save.Complete(tutorial);
            }
        });
        game.EnterHub();
        // The album is the test's to answer.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        game.RunFrames(120);
        return game;
    }

    private static UiHubScreenPresenter Screen(HubGame game) => game.Hub.Resolve<IHubScreenProvider>().Presenter!;

    /// <summary>
    /// Looks the screen up on each call, because travelling to another world can bring a new hub
    /// screen; a view kept from before would then be the wrong one.
    /// </summary>
    private static UiHubScreenView ScreenView(HubGame game)
    {
        game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var screen);
        return (UiHubScreenView)screen!.View;
    }

    /// <summary>
    /// Remembers that the opening sound was heard at some point while the album was opening. The
    /// sound may be over by the time the album is ready, so a single look afterwards could miss it.
    /// </summary>
    private bool _heardOpening;

    /// <summary>
    /// Ready means three things here: the album is the current dialog and set up, its first details
    /// update is complete, and 30 more frames have passed. Automatic answering must have been
    /// stopped beforehand, as Arrive does, or the album could be closed again while it opens.
    /// </summary>
    private (UiMemoriesDialogPresenter Presenter, UiMemoriesDialogView View) OpenAlbum(HubGame game)
    {
        game.Host.Invoke(() => ScreenView(game).Footer!.MemoriesButtonClicked());
        UiMemoriesDialog? album = null;
        var audio = Host.Audio.AudioSystem.Of(game.Host.Loop);
        game.RunUntil(() =>
        {
            // Checked in each poll before the album itself, so the last poll still listens. The
            // flag stays true once set, even when later polls find the sound finished.
            _heardOpening |= audio.TryGetGroup(VantorsMatch.Hub.World.Audio.HubSounds.MEMORIES_OPENED, out var opening) && opening.IsPlaying;
            return Album(game, out album) && ((UiMemoriesDialogPresenter)album!.Presenter).IsSetUp;
        });
        var presenter = (UiMemoriesDialogPresenter)album!.Presenter;
        game.RunUntil(() => presenter.DetailsUpdate is { IsCompleted: true });
        game.RunFrames(30);
        return (presenter, (UiMemoriesDialogView)album.View);
    }

    /// <summary>
    /// Gives null and false both when no dialog is open and when the current one is of another
    /// kind, so "not Album" is also true while something else lies over the album.
    /// </summary>
    private static bool Album(HubGame game, out UiMemoriesDialog? album)
    {
        album = game.Container.Resolve<IUiService>().TryGetCurrentDialog(out var dialog) ? dialog as UiMemoriesDialog : null;
        return album != null;
    }

    /// <summary>
    /// Selects the polaroid as a tap would and waits for the details to follow. Single throws if
    /// the world does not have exactly one polaroid; World may be null, hence the null check.
    /// </summary>
    private static void Focus(HubGame game, UiMemoriesDialogPresenter presenter, string worldId)
    {
        var polaroid = presenter.PolaroidViews.Single(p => p.World?.Id == worldId);
        game.Host.Invoke(polaroid.PolaroidSelected);
        game.RunUntil(() => presenter.DetailsUpdate is { IsCompleted: true });
        game.RunFrames(5);
    }

    /// <summary>
    /// Each piece gets a plot of its own, numbered by its position: two pieces in "city" take
    /// city_plot_0 and city_plot_1. Without pieces the list is empty and the world has just its
    /// stage.
    /// </summary>
    private static WorldData Built(string world, int stage, params string[] setPieces) => new()
    {
        WorldName = world,
        StageLevel = stage,
        SubgridDataList = [.. setPieces.Select((piece, i) => new SubgridData(world + "_plot_" + i, piece))],
    };

    /// <summary>
    /// Picks by the currency of the price, in the world's own order. Take stops at the end of the
    /// list, so a count larger than the world has, such as 99, means all of that currency.
    /// </summary>
    private static string[] Pieces(string world, SharedModel.Rewards.CurrencyType currency, int count) =>
        [.. ShippedWorlds.World(world).UnlockableSetPieces.Where(b => b.SetPiece.Price.CurrencyType == currency).Take(count).Select(b => b.SetPiece.Id)];

    [Fact]
    public void TheAlbumShowsEveryMainWorldAndTheTeaserAndFocusesTheCurrentWorld()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" }, Built("city", 3));
        var (presenter, view) = OpenAlbum(game);

        Assert.Equal(10, presenter.PolaroidViews.Count);
        // The teaser is last in the presenter's list but first in the scroll column, so an index
        // into one cannot be used for the other.
        Assert.True(presenter.PolaroidViews[^1].IsTeaserPolaroid);
        // The teaser stands first in the column, then the worlds from the last to the first.
        Assert.Same(presenter.PolaroidViews[^1].GameObject, view.PolaroidScrollViewContent!.Transform.GetChild(0).GameObject);
        Assert.Equal("forest", presenter.SelectedPolaroid!.World!.Id);
        // City was passed in with stage 3, so it is unlocked and shown as completed, while snow
        // was not passed in and is locked.
        Assert.False(presenter.PolaroidViews.Single(p => p.World?.Id == "city").IsLocked);
        Assert.True(presenter.PolaroidViews.Single(p => p.World?.Id == "city").CompletedImage!.ActiveSelf);
        Assert.True(presenter.PolaroidViews.Single(p => p.World?.Id == "snow").IsLocked);
        Assert.True(view.IsTravelShown);
        Assert.Contains(_tracker.Tracked, e => e is MemoriesOpened);
        Assert.True(_heardOpening, "The album opened without its sound");
        // The premium cards show the pictures of their pieces' models.
        var premiumModels = ShippedWorlds.World("forest").UnlockableSetPieces
            .Where(b => b.SetPiece.Price.CurrencyType == SharedModel.Rewards.CurrencyType.Gold).Select(b => b.SetPiece.ModelReferenceKey).ToList();
        Assert.NotEmpty(view.Cards);
        Assert.All(view.Cards, card => Assert.Contains(card.Buildable!.Sprite?.Name, premiumModels));
    }

    [Fact]
    public void ATapOnTheDetailsOwnPictureKeepsTheWorldShown()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" });
        var (presenter, view) = OpenAlbum(game);
        // Counted after the album has opened, so the check at the end covers only lines written
        // from the tap onwards.
        var logged = game.Host.LogLines.Count;

        game.Host.Invoke(view.MemoryPolaroid!.PolaroidSelected);
        game.RunFrames(10);

        Assert.Equal("forest", presenter.SelectedPolaroid!.World!.Id);
        Assert.DoesNotContain(game.Host.LogLines.Skip(logged), line => line.Level == Host.Loop.HostLogLevel.Error);
    }

    /// <summary>
    /// Scrap pieces are the regular ones the bar counts, and Gold pieces are the premium ones it
    /// leaves out. Sakura has 9 of the first and 1 of the second built, so the bar must start with
    /// 9 and not 10. City has all its Scrap pieces, so the label takes the place of the bar.
    /// </summary>
    [Fact]
    public void TheBarCountsTheRegularPiecesBuiltAndARestoredWorldShowsItsLabel()
    {
        // The total is read from the shipped world data, so the expected text stays right when
        // pieces are added to the world.
        var regular = ShippedWorlds.World("sakura").UnlockableSetPieces.Count(b => b.SetPiece.Price.CurrencyType == SharedModel.Rewards.CurrencyType.Scrap);
        using var game = Arrive(new WorldData { WorldName = "forest" },
            Built("sakura", 1, [.. Pieces("sakura", SharedModel.Rewards.CurrencyType.Scrap, 9), .. Pieces("sakura", SharedModel.Rewards.CurrencyType.Gold, 1)]),
            Built("city", 2, Pieces("city", SharedModel.Rewards.CurrencyType.Scrap, 99)));
        var (presenter, view) = OpenAlbum(game);

        Focus(game, presenter, "sakura");
        Assert.Equal("9/" + regular, view.Progressbar!.ValueTmp!.Text);
        Assert.True(view.IsProgressShown);
        Assert.False(view.RestoredTmp!.ActiveSelf);

        Focus(game, presenter, "city");
        Assert.False(view.IsProgressShown);
        Assert.True(view.RestoredTmp!.ActiveSelf);
    }

    [Fact]
    public void ALockedWorldOffersNoTravelAndItsCardsLeadNowhere()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" });
        var (presenter, view) = OpenAlbum(game);

        Focus(game, presenter, "snow");
        Assert.Equal("snow", presenter.SelectedWorld?.Id);
        Assert.False(view.IsTravelShown);
        Assert.False(view.IsProgressShown);
        Assert.True(view.LockedTmp!.ActiveSelf);
        Assert.NotEmpty(view.Cards);
        // The card is tapped through the presenter, as a press on it would be. The album staying
        // open and the current world staying "forest" show that the tap led nowhere.
        game.Host.Invoke(() => presenter.CardTapped(view.Cards[0]));
        game.RunFrames(30);

        Assert.True(Album(game, out _));
        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld!.Id);
    }

    [Fact]
    public void TravellingToTheCurrentWorldOnlyCloses()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" }, Built("city", 0));
        var (presenter, _) = OpenAlbum(game);

        // No Focus is needed: the album opens on the current world, so Travel is asked to go where
        // the player already is.
        game.Host.Invoke(presenter.Travel);
        game.RunUntil(() => !Album(game, out _));
        // Travelling takes time, so frames are run after the album has closed; a wrongly started
        // journey would then show in the current world or in the tracked events.
        game.RunFrames(120);

        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld!.Id);
        Assert.Contains(_tracker.Tracked, e => e is MemoriesClosed);
        Assert.DoesNotContain(_tracker.Tracked, e => e is MemoriesVisitedWorld);
    }

    [Fact]
    public void TravelGoesToAnotherReachedWorld()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" }, Built("city", 0));
        var (presenter, _) = OpenAlbum(game);

        Focus(game, presenter, "city");
        game.Host.Invoke(presenter.Travel);
        game.RunUntil(() => game.Container.Resolve<WorldProvider>().CurrentWorld?.Id == "city");

        Assert.Contains(_tracker.Tracked, e => e is MemoriesVisitedWorld { WorldId: "city" });
    }

    /// <summary>
    /// Follows one tap through its whole effect: the album closes, both the service and the screen
    /// are in build mode, and the camera moves to the premium plot.
    /// </summary>
    [Fact]
    public void APremiumCardOfTheCurrentWorldOpensBuildModeOnThePremiumOnceTheAlbumCloses()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" });
        var (presenter, view) = OpenAlbum(game);
        var linear = game.Hub.Resolve<LinearBuildService>();
        // Single also checks that the forest has exactly one premium card still locked, as none of
        // its pieces are built.
        var card = view.Cards.Single(c => c is UiLockedBuildableCardView);
        // Its chest is the rewards' drawn chest of the piece's tier, drawn by its key, with no asset to miss.
        var chest = ((UiLockedBuildableCardView)card).Chest!;
        Assert.True(chest.Enabled);
        Assert.True(VantorsMatch.Ui.Common.Rewards.RewardArt.Contains(chest.Key));
        // A failed lookup of the chest's picture would name its key in the log, so no line may
        // contain it.
        Assert.DoesNotContain(game.Lines, line => line.Contains(chest.Key!, StringComparison.Ordinal));

        game.Host.Invoke(() => presenter.CardTapped(card));
        game.RunUntil(() => linear.IsInBuildMode);

        Assert.False(Album(game, out _));
        Assert.True(Screen(game).IsInBuildMode);
        // The camera comes to the premium plot, not to the cheapest card.
        var premium = linear.GetPremiumSubgridIfAny()!;
        var camera = game.Hub.Resolve<VantorsMatch.Hub.World.Camera.HubCameraService>().Camera;
        // The camera travels to the plot over a number of frames, so its position is read only
        // after it has had time to arrive.
        game.RunFrames(180);
        var onScreen = camera.WorldToScreenPoint(premium.GetTransform().Position);
        // The plot must lie in the middle part of a 540 by 960 screen: between 162 and 378 across
        // and between 288 and 672 in height. The margin leaves room for the exact framing to
        // change.
        Assert.InRange(onScreen.X, 540 * 0.3f, 540 * 0.7f);
        Assert.InRange(onScreen.Y, 960 * 0.3f, 960 * 0.7f);
    }

    [Fact]
    public void TheBadgeGoesOffOnceTheAlbumIsClosedInANewlyReachedWorld()
    {
        using var game = Arrive(new WorldData { WorldName = "forest" });
        // Only forest is stored as visited, so city, unlocked and travelled to below, counts as
        // newly reached and lights the badge.
        game.Host.Invoke(() => game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetVisitedWorlds(["forest"]));
        game.Host.Invoke(() => game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.Update(r => r.AddWorldUnlocked(new WorldData { WorldName = "city" })));
        game.Travel("city");
        game.RunFrames(60);
        // Taken after the journey, so that it belongs to the hub screen now shown.
        var badge = ScreenView(game).Footer!.MemoriesButton!.AlertIcon!;
        // Sets the badge from the stored list of visited worlds, and the next line confirms that
        // it is on. Without that, the final check would also pass for a badge that had never been
        // lit.
        game.Host.Invoke(() => Screen(game).SetMemoriesNotification(game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().GetVisitedWorlds()));
        Assert.True(badge.ActiveSelf);

        var (presenter, _) = OpenAlbum(game);
        game.Host.Invoke(presenter.CloseTapped);
        game.RunUntil(() => !Album(game, out _));
        game.RunFrames(5);

        Assert.False(badge.ActiveSelf);
    }
}
