/*
 * Checks how a rewards panel turns rewards into child panels, by running it in a headless game
 * host and reading the resulting objects. The constructor builds the counters, the panel and its
 * container, hands over the reward lookups and runs one frame. Each test then calls ShowRewards
 * and reads the children back through Panels. Nothing here clears the container between calls, so
 * panels of an earlier call stay and count in the later checks of the same test.
 */
using Host.Loop;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Ui.Common.Currency;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Rendering;

namespace VantorsMatch.Tests.Ui.Common.Rewards;

public sealed class UiRewardsPanelTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly GameObject _root;
    private readonly UiRewardsPanel _panel;

    public UiRewardsPanelTests()
    {
        _root = _host.Scenes.CreateScene("Ui").CreateGameObject("Rewards");
        RectTransform.Of(_root);
        // The counter list is made before the panel, because the panel's callback below hands it
        // over.
        var counters = _root.CreateChild("Counters").AddComponent<CurrencyCounterListView>(list => list.CounterTemplate = CurrencyCounterView.CreateTemplate());
        _panel = _root.AddComponent<UiRewardsPanel>(panel =>
        {
            panel.PanelTemplate = UiRewardPanelTemplate.Create();
            panel.RewardsContainer = _root.CreateChild("Container").Transform;
            panel.CurrencyCounterListView = counters;
        });
        // The lookups are handed over before the first frame, so the panel has them when the loop
        // starts to run. TestBoosters makes the expected booster keys predictable.
        _panel.Construct(new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()));
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABoosterCountIsLargeScrapIsACountGoldSitsOnItsBannerAndADurationWearsTheInfinityBadge()
    {
        // Four rewards stay below the limit of 6, so none is cut off. The panels come in the order
        // of the rewards, which the indexes 0 to 3 below rely on.
        _panel.ShowRewards(
        [
            new BoosterReward(BoosterType.Hammer, 3), new CurrencyReward(CurrencyType.Scrap, 250), new CurrencyReward(CurrencyType.Gold, 50),
            new TimeLimitedBoosterReward(BoosterType.Bomb, 30),
        ], maxRewards: 6, show3DIcons: false);
        var panels = Panels();

        Assert.Equal(4, panels.Count);
        var booster = panels[0];
        Assert.True(booster.IconLargeImage!.GameObject.ActiveSelf);
        Assert.False(booster.IconImage!.GameObject.ActiveSelf);
        Assert.Equal(TestBoosters.PREFIX + "Hammer", booster.IconLargeImage.Key);
        Assert.Equal("x3", booster.AmountText!.Text);
        Assert.True(booster.IsAmountBased);

        var scrap = panels[1];
        Assert.Equal(RewardArt.SCRAP, scrap.IconImage!.Key);
        Assert.True(scrap.IconImage.GameObject.ActiveSelf);
        Assert.False(scrap.IconImage3D!.GameObject.ActiveSelf);
        Assert.Equal("x250", scrap.AmountText!.Text);

        var gold = panels[2];
        Assert.True(gold.CurrencyBannerContainer!.ActiveSelf);
        Assert.Equal("50", gold.CurrencyBannerAmountTextSmall!.Text);
        // The banner already carries the 50, so the other two places for an amount must stay
        // hidden or the number would show twice.
        Assert.False(gold.CurrencyRewardAmountTextSmall!.GameObject.ActiveSelf);
        Assert.False(gold.AmountContainer!.ActiveSelf);

        var timed = panels[3];
        Assert.True(timed.IsTimeLimited);
        Assert.True(timed.InfinityImage!.GameObject.ActiveSelf);
        Assert.True(timed.TimeLimitedBannerContainer!.ActiveSelf);
        // The reward's 30 is a number of minutes and comes out as "30m"; a booster with a count
        // would show "x30" instead.
        Assert.Equal("30m", timed.TimeLimitedBannerAmountTextSmall!.Text);
        Assert.Equal(TestBoosters.PREFIX + "Bomb", timed.IconImage!.Key);
    }

    /// <summary>
    /// The limit covers panels left by earlier calls, yet a call on a full container still adds
    /// one. The first call goes from 0 to 2 panels and stops; the second starts with 2, adds one
    /// and stops at 3, neither staying at 2 nor reaching 4.
    /// </summary>
    [Fact]
    public void ThePanelStopsAtMaxRewardsCountingWhatTheContainerAlreadyHolds()
    {
        _panel.ShowRewards(Golds(5), maxRewards: 2, show3DIcons: false);
        Assert.Equal(2, Panels().Count);

        _panel.ShowRewards(Golds(5), maxRewards: 2, show3DIcons: false);
        Assert.Equal(3, Panels().Count);
    }

    [Fact]
    public void ThreeDimensionalIconsAreShownOnlyWhenAskedFor()
    {
        // The order of the templates matters: gold is second, at index 1, and that is the image
        // the selector must report below.
        _root.Scene.CreateGameObject("RewardRenderer").AddComponent<UiMetaRewardRenderer>(r => r.Templates = [RewardModels.Scrap(), RewardModels.Gold()]);
        _host.RunFrame();

        _panel.ShowRewards([new CurrencyReward(CurrencyType.Gold, 5)], maxRewards: 6, show3DIcons: true);
        var gold = Panels()[0];

        Assert.True(gold.IconImage3D!.GameObject.ActiveSelf);
        Assert.Equal(1, gold.IconImage3D.GameObject.GetComponent<UiMetaRewardImageSelector>()!.SelectedImage);
        Assert.False(gold.IconImage!.GameObject.ActiveSelf);
        Assert.Equal(RewardModels.GOLD, gold.Icon3D!.Name);
        // The panel keeps a reference to the gold model, but the model itself is inactive; what
        // the player sees is the 3D image.
        Assert.False(gold.Icon3D.ActiveSelf);
    }

    // No renderer in the scene, or one without the icon: a blank 3D image would show nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereNoRendererDrawsTheIconThePanelShowsItsDrawnPicture(bool rendererWithoutTheIcon)
    {
        // With false the scene has no renderer at all. With true there is one, but it knows scrap
        // alone while the reward is gold. Both must end in the same drawn picture.
        if (rendererWithoutTheIcon)
        {
            _root.Scene.CreateGameObject("RewardRenderer").AddComponent<UiMetaRewardRenderer>(r => r.Templates = [RewardModels.Scrap()]);
            _host.RunFrame();
        }

        _panel.ShowRewards([new CurrencyReward(CurrencyType.Gold, 5)], maxRewards: 6, show3DIcons: true);
        var gold = Panels()[0];

        Assert.False(gold.IconImage3D!.GameObject.ActiveSelf);
        Assert.True(gold.IconImage!.GameObject.ActiveSelf);
        Assert.Equal(RewardArt.GOLD, gold.IconImage.Key);
        Assert.Null(gold.Icon3D);
    }

    [Fact]
    public void TheWorldsUnlockScrapGoesToTheCounterAndItsBoosterBecomesAPanel()
    {
        // Level 2 appears twice with level 3 in between, so the second call below shows that all
        // entries of a level are gathered and that other levels are left out.
        var world = new RewardsWorld(
            unlock: [new CurrencyReward(CurrencyType.Scrap, 100), new BoosterReward(BoosterType.Bomb, 1)],
            stages: [(2, [new BoosterReward(BoosterType.Hammer, 1)]), (3, [new BoosterReward(BoosterType.Shuffle, 1)]), (2, [new TimedUnlimitedLifeReward(15)])]);

        // For the world unlock the level does not select a stage: the 100 scrap goes to the
        // counter and the Bomb alone becomes a panel, hence the single child.
        _panel.ShowRewards(world, newLevel: 0, maxRewards: 6, isWorldUnlock: true);
        var counters = _panel.CurrencyCounterListView!;
        Assert.Equal(100, counters.CounterViews[CurrencyType.Scrap].CurrentAmount);
        var booster = Assert.Single(Panels());
        Assert.Equal(TestBoosters.PREFIX + "Bomb", booster.IconLargeImage!.Key);

        _panel.ShowRewards(world, newLevel: 2, maxRewards: 6, isWorldUnlock: false);
        // The Bomb panel of the first call is still there, followed by level 2's Hammer and its
        // timed life. Level 3's Shuffle must be missing, or there would be a fourth panel.
        Assert.Equal([RewardType.Booster, RewardType.Booster, RewardType.TimeUnlimitedLife], Panels().Select(KindOf));
    }

    /// <summary>
    /// Tells timed panels from the rest and nothing finer. That is enough here because the life
    /// reward is the one timed reward in the world; a timed booster would also be reported as
    /// TimeUnlimitedLife.
    /// </summary>
    private static RewardType KindOf(UiRewardPanel panel) =>
        panel.IsTimeLimited ? RewardType.TimeUnlimitedLife : RewardType.Booster;

    /// <summary>
    /// The amounts run from 1 to count, so Golds(5) gives gold rewards of 1, 2, 3, 4 and 5.
    /// </summary>
    private static List<IReward> Golds(int count) => Enumerable.Range(1, count).Select(i => (IReward)new CurrencyReward(CurrencyType.Gold, i)).ToList();

    /// <summary>
    /// Searches the container anew on each call, so the list holds the state at that moment. A list
    /// fetched before another ShowRewards does not grow with it.
    /// </summary>
    private List<UiRewardPanel> Panels()
    {
        var panels = new List<UiRewardPanel>();
        _panel.RewardsContainer!.GameObject.GetComponentsInChildren(panels);
        return panels;
    }

    /// <summary>
    /// A world with just its rewards filled in. The members that throw make a test fail at once if
    /// showing rewards starts to read them.
    /// </summary>
    private sealed class RewardsWorld(List<IReward> unlock, (int Level, IReward[] Rewards)[] stages) : IWorld
    {
        public string Id => "world";

        public long WorldIndex => 1;

        public ILocalizedStringData NameLocalizedStringData => throw new NotSupportedException();

        public IWorldVisualElements VisualElements => throw new NotSupportedException();

        public string BaseTileTemplateReferenceKey => string.Empty;

        public string WorldTemplateKey => string.Empty;

        public int FirstLevelOrdinal => 1;

        public int NumberOfLevels => 1;

        public IReadOnlyList<IBuildable> UnlockableSetPieces => [];

        /// <summary>
        /// Each tuple becomes its own stage unlock, in the given order; entries with the same level
        /// are not merged.
        /// </summary>
        public IStageUnlocks StageUnlocks { get; } =
            new StageUnlocks(stages.Select(s => (IStageUnlock)new StageUnlock(s.Level, 0, new StageRewards(s.Rewards))).ToList());

        public IWorldUnlockRewards WorldUnlocks { get; } = new WorldUnlockRewards(unlock);

        public WorldCameraBounds WorldCameraBounds => throw new NotSupportedException();
    }
}
