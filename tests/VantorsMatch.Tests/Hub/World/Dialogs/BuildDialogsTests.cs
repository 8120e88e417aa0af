/*
 * Opens the hub's build and world dialogs in a running game, presses their buttons with the
 * simulated mouse and checks what they show and answer. Open starts a dialog and returns its
 * pending answer along with the dialog, Press clicks a button over two frames, and Answered runs
 * the game until the answer is there. All tests rely on the constructor, which brings a player
 * with two worlds into the hub and waits until input is accepted.
 */
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Dialogs;

/// <summary>The hub's buy, remove, no-space and world dialogs, opened in the forest and answered with the mouse.</summary>
public sealed class BuildDialogsTests : IDisposable
{
    private readonly HubGame _game;
    private readonly IUiService _ui;

    public BuildDialogsTests()
    {
        _game = new HubGame().Boot(GameStateId.Switcher);
        // The second world gives the travel test somewhere to go from the forest.
        _game.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
        _game.EnterHub();
        // A press made while input is still blocked would be lost, so the tests begin only after
        // the block has gone.
        _game.RunUntil(() => !_game.Container.Resolve<VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService>().InputIsBlocked());
        _ui = _game.Container.Resolve<IUiService>();
        BootDialogAnswers.StopAnswering(_game.Container.Resolve<UiService>());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The wait also ends when the answer completes early, so a dialog that fails to open is
    /// reported with its exception. The 40 frames afterwards let the dialog settle before its
    /// buttons are pressed. The answer is still pending on return, since the test has yet to give
    /// it.
    /// </summary>
    private (Task<bool> Answer, T Dialog) Open<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new()
    {
        Task<bool>? answer = null;
        _game.Host.Invoke(() => answer = _ui.ShowDialogAsync<T, bool>(parameters));
        _game.RunUntil(() => _ui.IsDialogOpen<T>() || answer!.IsCompleted, 20_000);
        Assert.True(_ui.TryGetCurrentDialog(out var dialog), answer!.Exception?.ToString());
        _game.RunFrames(40);
        return (answer!, Assert.IsType<T>(dialog));
    }

    /// <summary>
    /// The frames must run before the result is taken: reading a pending answer would block the
    /// very thread that runs the game.
    /// </summary>
    private bool Answered(Task<bool> answer)
    {
        _game.RunUntil(() => answer.IsCompleted);
        return answer.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Clicks the centre of the button, so the button must be on screen with nothing over it. Press
    /// and release each get their own frame, so that the loop sees the button go down and then up.
    /// </summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        var input = Host.Input.InputSystem.Of(_game.Host.Loop);
        input.Source = input.Simulated;
        input.Simulated.Press(RectTransform.Of(button.GameObject).WorldRect.Center);
        _game.RunFrames(1);
        input.Simulated.Release();
        _game.RunFrames(1);
    }

    [Fact]
    public void TheBuyDialogForAGoldPriceShowsOnlyTheGoldRowWithTheCostAndBuyAnswersYes()
    {
        var piece = _game.Container.Resolve<IGameProgressionDataService>().GetWorld("forest")!.UnlockableSetPieces[0].SetPiece;
        // The currency is set to gold whatever the piece costs as shipped, while its tier is kept.
        // The gold row is thus tested without depending on the shipped price.
        var price = new SetPiecePrice(CurrencyType.Gold, piece.Price.Tier);
        var cost = _game.Hub.Resolve<VantorsMatch.Economy.Design.WorldEconomy.IWorldEconomyService>().GetCost(price);

        var (answer, dialog) = Open<UiWorldBuyItemDialog>(new UiWorldBuyItemDialogParameters(price, piece.Id));
        var view = (UiWorldBuyItemDialogView)dialog.View;

        Assert.True(view.GoldCost!.ActiveSelf);
        Assert.False(view.ScrapCost!.ActiveSelf);
        // Invariant formatting keeps the expected text the same on a machine with other regional
        // settings.
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), view.GoldCostText!.Text);
        Press(view.GetOkButton());
        _game.RunUntil(() => answer.IsCompleted);
        Assert.True(Answered(answer));
    }

    [Fact]
    public void TheRemoveDialogAboutBuyingOntoAnOccupiedSpotShowsTheThirdTextAndCancelAnswersNo()
    {
        var piece = _game.Container.Resolve<IGameProgressionDataService>().GetWorld("forest")!.UnlockableSetPieces[0].SetPiece;

        var (answer, dialog) = Open<UiWorldRemoveItemDialog>(new UiWorldRemoveItemDialogParameters(UiWorldRemoveItemDialogType.BuyingToOccupiedSpace, piece.Id));
        var view = (UiWorldRemoveItemDialogView)dialog.View;

        Assert.Equal("Another piece stands here. Buy this one for its spot anyway?", view.MessageText!.Text);
        Assert.True(view.SetPieceImage!.GameObject.ActiveSelf);
        // The picture is named after the piece's model key, which ties it to the piece passed in.
        Assert.Equal(piece.ModelReferenceKey, view.SetPieceImage.Sprite!.Name);
        Press(view.CloseButton);
        _game.RunUntil(() => answer.IsCompleted);
        Assert.False(Answered(answer));
    }

    [Fact]
    public void ChoosingAWorldClosesTheListAndStartsOneTravelThere()
    {
        var worlds = _game.Container.Resolve<IGameProgressionDataService>().GetAllWorlds();
        var (answer, dialog) = Open<UiWorldSelectionDialog>();
        var view = (UiWorldSelectionDialogView)dialog.View;
        // The list must show all worlds in the same order as the progression data.
        Assert.Equal(worlds.Select(w => w.Id), view.Items.Select(i => i.WorldId));
        var travels = 0;
        _game.Hub.Resolve<VantorsMatch.Hub.World.HubEvents>().OnTransitionToBuildStarted += () => travels++;

        Press(view.Items.Single(i => i.WorldId == "city").Button);
        // A second press of the same item must not start another travel, which is why the count
        // below has to be exactly 1.
        Press(view.Items.Single(i => i.WorldId == "city").Button);
        // The answer alone is not enough, as the list closes while the travel is still running.
        // The last visited world is read after the travel has ended.
        _game.RunUntil(() => answer.IsCompleted && !_game.Hub.Resolve<TransitionService>().TransitionInProgress);

        Assert.Equal(1, travels);
        Assert.False(_ui.IsDialogOpen<UiWorldSelectionDialog>());
        Assert.Equal("city", _game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().GetLastVisitedWorld());
    }

    [Fact]
    public void OkOnTheScrapDialogAsksToPlayOnlyOnceTheDialogBelowHasClosed()
    {
        // Opened first so that it lies under the scrap dialog and is still open when that one is
        // answered.
        var (below, _) = Open<UiNoSpaceWithSizeDialog>(new UiNoSpaceWithSizeDialogParameters());
        var (answer, dialog) = Open<UiBuildNotEnoughScrapDialog>(new UiBuildNotEnoughScrapDialogParameters(10, "forest_mossy_path"));
        var plays = 0;
        _game.Container.Resolve<VantorsMatch.Foundation.Events.SharedUiEvents>().OnPlayButtonClicked += _ => plays++;

        Press(((UiBuildNotEnoughScrapDialogView)dialog.View).OkButton);
        _game.RunUntil(() => answer.IsCompleted);
        Assert.True(Answered(answer));
        // The OK has been given, but the lower dialog is still open. These frames would let a
        // request to play that came too early show up.
        _game.RunFrames(30);
        Assert.Equal(0, plays);

        // With the scrap dialog gone the lower one is current again. Closing it releases the held
        // request, which must arrive once.
        Assert.True(_ui.TryGetCurrentDialog(out var current));
        _game.Host.Invoke(() => ((UiNoSpaceWithSizeDialog)current).CloseDialog(false));
        _game.RunUntil(() => below.IsCompleted && plays > 0);
        Assert.Equal(1, plays);
    }

    [Fact]
    public void TheNoSpaceNoticeIsDismissedByItsOk()
    {
        var (answer, dialog) = Open<UiNoSpaceWithSizeDialog>(new UiNoSpaceWithSizeDialogParameters());
        var view = (UiNoSpaceWithSizeDialogView)dialog.View;

        // No piece was passed in the parameters, so its picture stays hidden.
        Assert.False(view.SetPiece!.GameObject.ActiveSelf);
        Press(view.OkButton);
        _game.RunUntil(() => answer.IsCompleted);
        // The notice asks nothing, so even its OK answers false, and callers cannot read a yes
        // from it.
        Assert.False(Answered(answer));
    }
}
