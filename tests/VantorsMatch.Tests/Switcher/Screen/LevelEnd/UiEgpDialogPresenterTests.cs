/*
 * Tests the dialog that offers extra moves when a level is about to be lost: the ad offer, the
 * gold price, the carousel of shop products, and declining through the consequence panels. Open
 * wires a real view, ads service, ad offer, gold offers and presenter to stubs that read the
 * fields and write to the recording lists. What decides the opening look, such as _adReady,
 * _products and _world, has to be set before Open. The answer arrives on _handle's task, and
 * _topBar shows whether the presenter gives back its top bar state.
 */
using Host.Objects;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Common.TopBar;

using VantorsMatch.Tests.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Objectives;
using VantorsMatch.Switcher.Screen;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

public sealed class UiEgpDialogPresenterTests : IDisposable
{
    private readonly FixedElementPictures _pictures = new("matchable/red");
    private readonly WidgetFixture _widgets;
    /// <summary>
    /// Infinite lives leave the main panel as the only one, so a single close fails the level
    /// unless a test turns this off.
    /// </summary>
    private readonly ConsequenceWorld _world = new() { InfiniteLives = true };
    /// <summary>
    /// Starts with 100 gold against the default price of 900, so the first press on play-on cannot
    /// pay.
    /// </summary>
    private readonly BoardRootStandIns.GoldWallet _wallet = new() { GoldBalance = 100 };
    private readonly List<string> _funnel = new();
    private readonly List<ITrackedEvent> _tracked = new();
    private readonly List<EntryPoint> _shops = new();
    private readonly List<IShopProduct> _products = new();
    /// <summary>
    /// The stub reads this on each call, but the offer is decided while the dialog opens, so set it
    /// before Open.
    /// </summary>
    private bool _adReady;
    private UiEgpDialog _handle = new();
    private TopBarService? _topBar;

    public UiEgpDialogPresenterTests()
    {
        // Registered as the same instance the test holds, so a shown picture can be compared by
        // reference.
        _widgets = LevelEndFixture.Widgets(builder => builder.RegisterInstance<IElementPictures>(_pictures));
    }

    public void Dispose() => _widgets.Dispose();

    /// <summary>
    /// The defaults are 5 moves for 900 gold without boosters, nothing used yet, three ad rewards
    /// and no objectives left.
    /// </summary>
    private (UiEgpDialogView View, UiEgpDialogPresenter Presenter) Open(EgpReward? offer = null, int egpUsed = 0, int adEgpUsed = 0, int ladder = 3,
        params SwitcherLevelObjective[] left)
    {
        var view = _widgets.Place<UiEgpDialogView>(UiEgpDialogView.CreateTemplate());
        _handle = new UiEgpDialog();
        _topBar = new TopBarService(_widgets.Ui, _widgets.Loggers);
        // Two stubs have an IsAdAvailable. The second always says yes, so _adReady alone decides
        // whether an ad can be had.
        var ads = new AdsService(InterfaceStub<IRewardedAdsService>.With(("IsAdAvailable", _ => _adReady)),
            InterfaceStub<IAdAvailabilityService>.With(("IsAdAvailable", _ => true)), InterfaceStub<IAdsDialogs>.With(),
            InterfaceStub<ILoadedLevelMetadataService>.With(("GetGameRoundId", _ => 7L)), InterfaceStub<IAttributionService>.With(),
            InterfaceStub<IAdTracker>.With());
        // The ad rewards cost no gold and grow by one move a step: a ladder of 3 gives 3, 4 and 5
        // moves.
        var parameters = new EgpDialogParameters
        {
            EgpReward = offer ?? new EgpReward(900, 5, null),
            EgpUsed = egpUsed,
            AdEgpUsed = adEgpUsed,
            AdEgpRewards = Enumerable.Range(0, ladder).Select(i => new EgpReward(0, 3 + i, null)).ToList(),
            ObjectivesLeft = left,
        };
        // All three funnel calls go to Record, so a test sees the order of steps whichever call
        // reported them.
        var adOffer = new UiEgpAdOffer(view, parameters, ads,
            InterfaceStub<IFunnelStepTracker>.With(("TrackStep", args => Record(args)), ("StartStep", args => Record(args)),
                ("CompleteStep", args => Record(args))));
        var goldOffers = new UiEgpGoldOffers(view, InterfaceStub<IShopProductProvider>.With(("GetShopProducts", _ => _products)), new PanelFactory(),
            new IapEvents(), InterfaceStub<IInternetReachabilityService>.With(("IsInternetReachable", _ => true)));
        // The shop stub notes where it was opened from and returns at once without adding gold; a
        // test that wants a purchase raises the wallet itself.
        var presenter = new UiEgpDialogPresenter(_handle, view, parameters, _widgets.Player, _topBar,
            InterfaceStub<IGoldShopService>.With(("RequestShopUi", args =>
            {
                _shops.Add((EntryPoint)args[0]!);
                return Task.CompletedTask;
            })),
            _world.Factory(_widgets.Resolve<ILocalizationService>()), adOffer, goldOffers,
            InterfaceStub<ITracker>.With(("Track", args =>
            {
                _tracked.Add((ITrackedEvent)args[0]!);
                return null;
            })),
            _wallet);
        presenter.Initialize();
        // Runs a frame after Initialize, before any test reads or taps the view.
        _widgets.Host.RunFrame();
        return (view, presenter);
    }

    private object? Record(object?[] args)
    {
        // Joins the call's arguments with spaces, giving lines such as "egp_ad 1 ad_offered 1".
        _funnel.Add(string.Join(" ", args));
        return null;
    }

    [Theory]
    // an ad ready, gold offers bought, ad steps used, ladder length: the ad offered.
    [InlineData(true, 0, 0, 3, true)]
    [InlineData(true, 0, 2, 3, true)]
    [InlineData(true, 1, 0, 3, false)]
    [InlineData(true, 0, 3, 3, false)]
    [InlineData(false, 0, 0, 3, false)]
    public void TheAdIsOfferedOnlyWhileOneIsReadyNoGoldOfferWasBoughtAndTheLadderLasts(bool ready, int egpUsed, int adEgpUsed, int ladder, bool offered)
    {
        _adReady = ready;
        var (view, presenter) = Open(egpUsed: egpUsed, adEgpUsed: adEgpUsed, ladder: ladder);

        Assert.Equal(offered, presenter.IsAdOffered);
        Assert.Equal(offered, view.AdsContainer!.ActiveSelf);
        // The ad takes the place of the gold button, so exactly one of the two is visible.
        Assert.Equal(!offered, view.PlayOnButton!.GameObject.ActiveSelf);
        // The funnel step is recorded when the ad is really offered; a withheld ad leaves no
        // trace.
        Assert.Equal(offered ? ["egp_ad 1 ad_offered 1"] : [], _funnel);
        var main = view.ConsequencePanels[0];
        Assert.Equal(offered, main.EgpRewardAdsContainer!.ActiveSelf);
        if (offered)
        {
            var steps = main.EgpRewardAdsContainer.GetComponent<UIEgpDialogAdReward>()!;
            // Used steps are ticked: with 2 used the icons read true, true, false.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i < adEgpUsed), steps.ExtraMovesIcons.Select(icon => icon.CheckmarkGo!.ActiveSelf));
            // An arrow stays while the step before it is unused: both show with 0 used, none with
            // 2.
            Assert.Equal(Enumerable.Range(0, 2).Select(i => i >= adEgpUsed), steps.Arrows.Select(arrow => arrow.ActiveSelf));
        }
    }

    [Theory]
    // moves, boosters: the rays shown, the plus and boosters shown.
    [InlineData(5, 0, false, false)]
    [InlineData(10, 0, true, false)]
    [InlineData(5, 2, false, true)]
    public void FiveMovesUseThePlainIconOtherAmountsTheRaysAndBoostersBringThePlus(int moves, int boosters, bool rays, bool plus)
    {
        // Take picks the first boosters of the two, so 0 gives an empty offer and 2 gives both.
        var offer = new EgpReward(900, moves, [.. new[] { BoosterType.Bomb, BoosterType.LineBlast }.Take(boosters)]);
        var (view, _) = Open(offer, left: [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 4, 1, SwitcherLevelObjectiveTypeGroup.None),
            new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableBlue, 0, 1, SwitcherLevelObjectiveTypeGroup.None)]);

        var icon = Assert.Single(view.PlayOnMoves);
        Assert.Equal("+" + moves, icon.Text!.Text);
        Assert.Equal(rays, icon.RaysGo!.ActiveSelf);
        Assert.Equal(plus, view.EgpRewardSectionView!.PlusGameObject!.ActiveSelf);
        Assert.Equal(boosters, view.OfferBoosters.Count);
        Assert.Equal("900", view.PlayOnButtonText!.Text);
        // Two objectives were passed, but the blue one has 0 left and is not shown as lost.
        Assert.Single(view.LostObjectives);
    }

    [Fact]
    public void ALostGoalShowsItsElementsOwnPictureAloneWithWhatIsLeft()
    {
        var (view, _) = Open(left: [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 4, 1, SwitcherLevelObjectiveTypeGroup.None)]);

        var goal = Assert.Single(view.LostObjectives);
        Assert.Same(_pictures["matchable/red"], goal.GetComponentInChildren<UiSwitcherObjectiveIcon>()!.Picture);
        var common = goal.GetComponent<UiObjectiveBase>()!;
        // The common image must stay without a sprite key, or it would be drawn along with the
        // element's own picture.
        Assert.Null(common.ObjectiveImage!.Key);
        Assert.Equal("4", common.ObjectiveAmountText!.Text);
    }

    [Fact]
    public async Task WithOnlyTheMainPanelTheFirstCloseTracksCancelledStepNoughtAndFails()
    {
        var (view, _) = Open();

        _widgets.Tap(RectTransform.Of(view.CloseButton!.GameObject));

        var closed = Assert.IsType<ConsequenceClosed>(Assert.Single(_tracked));
        // Declining counts as cancelled, unlike playing on; "0" is the main panel, the one step
        // seen.
        Assert.Equal((true, "0", ConsequencePopUpType.EndGame), (closed.Cancelled, closed.StepsSeen, closed.PopupType));
        Assert.Equal(UiEgpDialogResults.Failed, await _handle.TaskCompletionSource.Task);
    }

    [Fact]
    public async Task DecliningWalksTheConsequencesFirstAndEveryCloseKeepsOneTopBarState()
    {
        // Brings the Lives panel in after the main one, so it takes two closes to fail.
        _world.InfiniteLives = false;
        var (view, presenter) = Open();

        _widgets.Tap(RectTransform.Of(view.CloseButton!.GameObject));
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);
        Assert.True(view.ConsequencePanels.Single(p => p.ConsequenceType == ConsequenceType.Lives).GameObject.ActiveSelf);
        // Moving between panels must not push another top bar state, as one Dispose has to clear
        // them all.
        Assert.Equal(1, _topBar!.StateCount);
        _widgets.Tap(RectTransform.Of(view.CloseButton!.GameObject));

        Assert.Equal(UiEgpDialogResults.Failed, await _handle.TaskCompletionSource.Task);
        // The main panel is 0 and Lives is 4, so the string lists panel numbers, not a count.
        Assert.Equal("0,4", Assert.IsType<ConsequenceClosed>(Assert.Single(_tracked)).StepsSeen);
        presenter.Dispose();
        Assert.Equal(0, _topBar.StateCount);
    }

    [Fact]
    public async Task TooLittleGoldOpensTheShopAndWithTheGoldBoughtPlayOnUsesTheOffer()
    {
        var (view, presenter) = Open();

        // With 100 gold the press opens the shop and leaves the dialog unanswered, so the player
        // can come back to the same offer.
        _widgets.Tap(RectTransform.Of(view.PlayOnButton!.GameObject));
        Assert.Equal([EntryPoint.EgpDialog], _shops);
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);

        // The wallet is read at the press, so the open dialog accepts the new balance without
        // being rebuilt.
        _wallet.GoldBalance = 1000;
        _widgets.Tap(RectTransform.Of(view.PlayOnButton!.GameObject));

        Assert.Equal(UiEgpDialogResults.EgpUsed, await _handle.TaskCompletionSource.Task);
        Assert.False(Assert.IsType<ConsequenceClosed>(Assert.Single(_tracked)).Cancelled);
        // Playing on has already released the top bar state, so the Dispose that follows must cope
        // with nothing left to remove.
        Assert.Equal(0, _topBar!.StateCount);
        presenter.Dispose();
        Assert.Equal(0, _topBar.StateCount);
    }

    /// <summary>
    /// The copies let the carousel wrap round: a copy of the last offer comes first and one of the
    /// first comes last. With 4 products p3 is cut, leaving p0, p1, p2 between p2 and p0. A single
    /// offer still gets both copies, and with none there are no pages.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "p0", "p0", "p0" })]
    [InlineData(2, new[] { "p1", "p0", "p1", "p0" })]
    [InlineData(4, new[] { "p2", "p0", "p1", "p2", "p0" })]
    public void TheCarouselGetsAtMostThreeOffersWithALoopingCopyAtEachEnd(int products, string[] pages)
    {
        for (var i = 0; i < products; i++)
        {
            // Copied for the lambda: capturing i itself would give all products the loop's final
            // number.
            var id = "p" + i;
            _products.Add(InterfaceStub<IShopProduct>.With(("ProductId", _ => id)));
        }

        var (view, presenter) = Open();

        Assert.Equal(pages, presenter.EgpOffers.Select(offer => offer.Name));
        // Without products there is no carousel, and the view is centred instead.
        Assert.Equal(products == 0, view.IsCentred);
    }

    // Each panel is a bare object named after its product.
    private sealed class PanelFactory : IUiShopPanelFactory
    {
        public IUiShopPanelPresenter Create(IShopProduct product, ProductPanelType panelType, Transform parent)
        {
            // Named by product id, which lets the carousel test read the page order from object
            // names, copies included.
            var panel = parent.GameObject.Scene.CreateGameObject(product.ProductId);
            var view = InterfaceStub<IUiShopPanelView>.With(("GetPanelContainerGameObject", _ => panel), ("GetIapButtonFontSize", _ => 40f));
            return InterfaceStub<IUiShopPanelPresenter>.With(("GetView", _ => view), ("Dispose", _ => null));
        }
    }
}
