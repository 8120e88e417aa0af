/*
 * Takes one game session through a single long test in which the order of the steps matters, since
 * each leaves the hub in the state the next one starts from. Prepare first plays a separate game
 * on the same folder to write the save the session then loads. Calls into the game are posted to
 * its loop, and the test runs frames until a condition shows that they took effect. Pictures are
 * mostly checked by comparing the sprite's name with the reference key in the game's data, after
 * which a frame is captured.
 */
using System.Numerics;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Worlds;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>
/// The pictures of set pieces and worlds in the window, through the game: the stage bar's world badge in build mode,
/// the remove dialog, a reward panel rising over its plot, the album's premium cards, and the first story's bubble
/// about two pieces, one built and one not, over the blurred world. The frames are kept under "screenshots" (pictures-*.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SetPiecePicturesWindowTests
{
    private const int MAX_FRAMES = 4000;
    /// <summary>
    /// Prepare saves BUILT on this plot, so the piece the remove dialog asks about really stands in
    /// the world.
    /// </summary>
    private const string PLOT = "forest_plot_00";
    private const string BUILT = "forest_lantern_grove";

    [WindowFact]
    public void PiecesAndWorldsShowTheirPicturesWhereverThePlayerMeetsThem()
    {
        using var device = new TemporaryFolder();
        // Must finish before the session opens, because the session reads the save written here.
        Prepare(device.Path);
        // The test opens and closes the dialogs itself, so the session is told not to answer them.
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES);
        var ui = session.Root.Container.Resolve<IUiService>();
        var progression = session.Root.Container.Resolve<IGameProgressionDataService>();
        var piece = progression.GetSetPiece(BUILT)!;

        // Build mode: the stage bar with the forest's badge.
        var linear = session.Hub.Resolve<LinearBuildService>();
        session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
        // Both parts are needed: the mode can be on before plots are offered, and the first
        // offered plot is used further down.
        session.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
        session.RunFrames(90);
        var bar = StageBar(session);
        Assert.Equal(progression.GetWorld("forest")!.VisualElements.SimplifiedIconReferenceKey, bar.WorldIconImage!.Sprite?.Name);
        session.Capture("pictures-stage-badge.png");

        // The remove question with the piece's picture.
        Task<bool>? answer = null;
        // Shown from the loop rather than from the test's own code; "answer" stays null until a
        // frame runs the posted call, which the wait below allows for.
        session.Host.Loop.SynchronizationContext.Post(_ => answer = ui.ShowDialogAsync<UiWorldRemoveItemDialog, bool>(
            new UiWorldRemoveItemDialogParameters(UiWorldRemoveItemDialogType.RemoveItem, BUILT)), null);
        session.RunUntil(() => ui.IsDialogOpen<UiWorldRemoveItemDialog>());
        session.RunFrames(40);
        ui.TryGetCurrentDialog(out var removeDialog);
        // The handle is cast to its base with a bool result, which is where the view is reached.
        var remove = (UiWorldRemoveItemDialogView)((UiDialogHandle<bool>)removeDialog!).View;
        Assert.Equal(piece.ModelReferenceKey, remove.SetPieceImage!.Sprite?.Name);
        session.Capture("pictures-remove-dialog.png");
        session.Click(RectTransform.Of(remove.CloseButton!.GameObject).WorldRect.Center);
        session.RunUntil(() => answer is { IsCompleted: true });
        // The task is already complete, so this does not block. The close button counts as a no,
        // so the piece stays.
        Assert.False(answer!.GetAwaiter().GetResult());
        session.RunFrames(30);

        // A reward panel of a set piece rising over the offered plot in view.
        var animator = session.Hub.Resolve<RewardPanelAnimator>();
        // Still in build mode, so the list that was waited for above has a first entry to take the
        // position from.
        var plot = linear.GetLinearBuildDataList()[0].Subgrid;
        session.Host.Loop.SynchronizationContext.Post(_ => animator.Animate([new SetPieceReward(piece)], plot.GetTransform().Position, WorldPriceTier.Tier1), null);
        session.RunFrames(40);
        Assert.Equal(piece.ModelReferenceKey, animator.LastPanel!.IconPicture!.Sprite?.Name);
        session.Capture("pictures-reward-panel.png");
        // The same key leaves build mode again; the album button used next belongs to the hub
        // screen's footer.
        session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
        session.RunUntil(() => !linear.IsInBuildMode);
        session.RunFrames(90);

        // The album: the forest's premium cards with their pictures.
        ui.TryGetScreen<UiHubScreen>(out var screen);
        session.Click(RectTransform.Of(((UiHubScreenView)screen!.View).Footer!.MemoriesButton!.GameObject).WorldRect.Center);
        UiMemoriesDialog? album = null;
        // The condition also assigns "album": another open dialog gives null and the wait goes on,
        // and IsSetUp is read only once the album is found.
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && (album = open as UiMemoriesDialog) != null && ((UiMemoriesDialogPresenter)album.Presenter).IsSetUp);
        var presenter = (UiMemoriesDialogPresenter)album!.Presenter;
        // The cards' details are filled by a task of their own, so a set-up dialog is not enough
        // for checking pictures.
        session.RunUntil(() => presenter.DetailsUpdate is { IsCompleted: true });
        session.RunFrames(60);
        var albumView = (UiMemoriesDialogView)album.View;
        // Guards the next assertion, which would pass on an empty list.
        Assert.NotEmpty(albumView.Cards);
        Assert.All(albumView.Cards, card => Assert.NotNull(card.Buildable!.Sprite));
        session.Capture("pictures-album.png");
        session.Click(RectTransform.Of(albumView.CloseButton!.GameObject).WorldRect.Center);
        session.RunUntil(() => !ui.IsDialogOpen<UiMemoriesDialog>());
        session.RunFrames(60);

        // The first story, on to its bubble about two pieces, over the blurred world.
        var narrative = session.Hub.Resolve<NarrativeService>();
        // The story's task is not awaited, as it would last until the story is over; the test
        // follows the open dialog instead.
        session.Host.Loop.SynchronizationContext.Post(_ => narrative.ShowNarrative(NarrativeService.FIRST_NARRATIVE_ID, true).Forget(), null);
        session.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        ui.TryGetCurrentDialog(out var storyDialog);
        var story = (UiNarrativeDialogView)((UiDialogHandle<bool>)storyDialog!).View;
        var storyPresenter = (UiNarrativeDialogPresenter)((UiDialogHandle<bool>)storyDialog).Presenter;
        // Clicks on to bubble 2, giving up after 60 clicks or 1,800 frames so that a stuck story
        // cannot loop for ever; the wait after it then decides.
        for (var i = 0; i < 60 && storyPresenter.BubbleIndex < 2; i++)
        {
            session.Click(new Vector2(HubWindowSession.WIDTH / 2f, HubWindowSession.HEIGHT * 0.3f));
            session.RunFrames(30);
        }
        // The container being active is not enough: more than ten visible characters show that
        // this bubble's text has begun to appear.
        session.RunUntil(() => story.SetPieceContainerTwo!.GameObject.ActiveSelf && story.VisibleCharacters > 10);
        session.RunFrames(20);
        var blur = session.Root.Presentation!.VolumeManager.Blur!;
        Assert.Equal(UiNarrativeDialogView.BLUR_AMOUNT, blur.BlurAmount.Value, 2);
        // The path is built and shows in colour; the campfire is not yet, and shows as its silhouette.
        var shown = story.SetPieceContainerTwo!.SetPieces;
        Assert.All(shown, p => Assert.NotNull(p.SetPiece!.Sprite));
        // Two pieces are expected, in this order; the second is compared with its own silhouette
        // colour, so the test does not fix that colour.
        Assert.Equal([Host.Drawing.Color.White, shown[1].SilhouetteColor], shown.Select(p => p.SetPiece!.Color));
        session.Capture("pictures-story-pieces.png");
        session.TapUntilClosed<UiNarrativeDialog>();
        session.RunFrames(30);
        // Checked some frames after closing, since the blur has to fall below the story's amount
        // again.
        Assert.True(blur.BlurAmount.Value < UiNarrativeDialogView.BLUR_AMOUNT, "The world stayed blurred after the story");
    }

    /// <summary>
    /// Goes through the stage screen's handle, so it can only be called once that screen is shown,
    /// as it is in build mode.
    /// </summary>
    private static UiWorldProgressView StageBar(HubWindowSession session) =>
        ((UiStageScreenView)session.Hub.Resolve<VantorsMatch.Hub.World.Stages.UiStageScreenProvider>().UIScreenHandle!.View).Progress!;

    /// <summary>
    /// Writes the save of a returning player with two built pieces, all tutorials done and some
    /// scrap in the wallet.
    /// </summary>
    private static void Prepare(string path)
    {
        // Disposed at the end of the method, so this game is gone before the session opens the
        // same folder.
        using var first = new HubGame(path).Boot(GameStateId.Switcher);
        first.MakeReturningPlayer(new WorldData { WorldName = "forest", SubgridDataList = [new SubgridData(PLOT, BUILT), new SubgridData("forest_plot_01", "forest_mossy_path")] });
        first.Host.Invoke(() =>
        {
            first.Container.Resolve<VantorsMatch.LiveEvents.Services.DailyMissions.IDailyMissionService>().SetupDailyMissionData(true);
            first.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetDailyMissionAutoOpenStreakUpdated(true);
            var save = first.Container.Resolve<ITutorialSaveService>();
            // Goes through the enum itself, so a tutorial added later is completed here too and
            // cannot step into the test.
            foreach (var tutorial in Enum.GetValues<TutorialName>())
            {
                save.Complete(tutorial);
            }
            first.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
        });
        first.RunFrames(5);
    }
}
