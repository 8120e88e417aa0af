/*
 * Checks the stage bar twice over: by setting points and ticks directly on the view, and by
 * driving the presenter against a stage service with a fixed score. The constructor places one
 * view per test, and Presenter starts a presenter on that same view, so both routes end in the
 * same Bar. Dialogs are not really opened; they are read back from the recording UI service. One
 * further test boots a whole hub, because the badge sprite needs a real world and real assets.
 */
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>The stage bar of a world with the requirements [0, 10, 25, 50], as drawn and as the presenter drives it.</summary>
public sealed class UiStageScreenTests : IDisposable
{
    /// <summary>
    /// The index is the stage level and the value the points it needs: level 2 needs 25.
    /// FixedStages builds its levels from this array, so changing it shifts the ticks and the
    /// expected preview alike.
    /// </summary>
    private static readonly int[] Steps = [0, 10, 25, 50];

    private readonly ScreenHost _screen = new();
    private readonly UiStageScreenView _view;

    public UiStageScreenTests() => _view = _screen.Place<UiStageScreenView>(UiStageScreenView.CreateTemplate());

    private UiWorldProgressView Bar => _view.Progress!;

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(10, true, false)]
    [InlineData(24, true, false)]
    [InlineData(25, true, true)]
    public void TheTicksStandAtTheInnerRequirementsAndCompleteWhenTheBarReachesThem(int points, bool first, bool second)
    {
        // The maximum equals the last requirement. Only the inner values 10 and 25 get ticks; 0
        // and 50 are the ends of the bar. At 24 points the first tick is complete and the second
        // is not, while 25 completes both, so reaching a requirement counts. A completed tick's
        // button can no longer be pressed.
        Bar.UpdateMaxValue(50);
        Bar.UpdateRewardCheckpoints(Steps);
        Bar.SetPoints(points);

        Assert.Equal([10f, 25f], Bar.Ticks.Select(t => t.SliderValue));
        Assert.Equal([first, second], Bar.Ticks.Select(t => t.IsComplete));
        Assert.Equal([!first, !second], Bar.Ticks.Select(t => t.BackgroundButton!.Interactable));
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(70, true)]
    public void TheFinalRewardIsMarkedFromTheLastRequirementOn(int points, bool complete)
    {
        var (presenter, _, _) = Presenter(points);
        Assert.Equal(complete, presenter.IsFinalRewardReached(points));
        // The test passes the presenter's answer to the bar by hand; the checkmark and the preview
        // button then swap, with exactly one of them active.
        Bar.MarkFinalRewardComplete(complete);
        Assert.Equal(complete, Bar.Checkmark!.ActiveSelf);
        Assert.Equal(!complete, Bar.RewardPreviewButtonRectTransform!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APiecePreviewAddsItsScoreAndAPressOnTheBarPreviewsTheNextStage()
    {
        var (presenter, ui, stages) = Presenter(12);
        presenter.OnPreviewPoints(new TestSetPiece(WorldScoreTier.Tier1), removeBuilding: false);
        // The stub scores 5 for whichever tier is asked, so 12 points preview as 17.
        Assert.Equal(12 + stages.GetWorldScore(WorldScoreTier.Tier1), presenter.Model.PositivePoints);
        presenter.OnPreviewPoints(new TestSetPiece(WorldScoreTier.Tier1), removeBuilding: true);
        // Previewing a removal clears the positive points to 0 instead of leaving the earlier 17
        // standing.
        Assert.Equal(0, presenter.Model.PositivePoints);

        presenter.OnRewardPreviewButtonClicked(-1, null);

        Assert.Equal(["dialog UiStageRewardPreviewDialog"], ui.Journal.Where(j => j.StartsWith("dialog", StringComparison.Ordinal)).Take(1));
        var shown = (UiStageRewardPreviewDialogParameters)ui.DialogParameters[^1].Parameters[0];
        // 12 points lie between 10 and 25, so the next stage is level 2 and 13 points are missing.
        // Its two rewards are 20 gold and 2 scrap.
        Assert.Equal(25 - 12, shown.RequiredPoints);
        Assert.Equal(2, shown.StageRewards.Count);
    }

    [Fact]
    public void InTheHubTheBadgeShowsTheCurrentWorldsDrawnBadge()
    {
        using var game = new HubGame().Boot(VantorsMatch.Foundation.GameStates.GameStateId.Switcher);
        game.MakeReturningPlayer(new VantorsMatch.Storage.Synced.WorldData { WorldName = "forest" });
        game.EnterHub();
        var presenter = (UiStageScreenPresenter)game.Hub.Resolve<VantorsMatch.Hub.World.Stages.UiStageScreenProvider>().Presenter!;
        // The sprite is not there as soon as the hub is entered, so frames run until the model
        // holds one; reading its name earlier could meet null.
        game.RunUntil(() => presenter.Model.WorldSprite != null);
        Assert.Equal(ShippedWorlds.World("forest").VisualElements.SimplifiedIconReferenceKey, presenter.Model.WorldSprite!.Name);
    }

    [Fact]
    public void APressAfterTheLastRequirementOnlyLogs()
    {
        // 50 is the last requirement, so no next stage is left to preview, whether the press
        // carries -1 or a level index.
        var (presenter, ui, _) = Presenter(50);
        presenter.OnRewardPreviewButtonClicked(-1, null);
        presenter.OnRewardPreviewButtonClicked(1, null);
        Assert.DoesNotContain(ui.Journal, j => j.StartsWith("dialog", StringComparison.Ordinal));
    }

    private (UiStageScreenPresenter Presenter, RecordingUiService Ui, FixedStages Stages) Presenter(int points)
    {
        var ui = new RecordingUiService();
        var stages = new FixedStages(points);
        var presenter = new UiStageScreenPresenter(_view, stages, Bar, new UiWorldProgressModel(), NoAssets(), ui, Strings(),
            new SharedModel.Tests.TestSupport.RecordingLoggerFactory());
        // Start runs on the host, and two frames follow so that work it puts off is done before a
        // test reads the model or the view.
        _screen.Host.Invoke(presenter.Start);
        _screen.Host.RunFrames(2);
        return (presenter, ui, stages);
    }

    private static VantorsMatch.Foundation.Assets.IAssetProvider NoAssets() => InterfaceStub<VantorsMatch.Foundation.Assets.IAssetProvider>.With();

    private static VantorsMatch.Foundation.Infrastructure.Localization.ILocalizationService Strings() =>
        InterfaceStub<VantorsMatch.Foundation.Infrastructure.Localization.ILocalizationService>.With(("GetString", _ => "World"));

    /// <summary>
    /// Both level queries answer 0 whatever the points, so the 13 points expected at a score of 12
    /// must come from the points and the level list. The events accept handlers and drop them,
    /// which is why the tests call the presenter's handlers themselves.
    /// </summary>
    private sealed class FixedStages(int points) : VantorsMatch.Hub.World.Stages.IStageService
    {
        private readonly IReadOnlyList<IStageUnlock> _levels = Steps
            .Select((score, level) => (IStageUnlock)new StageUnlock(level, score, new StageRewards([new CurrencyReward(CurrencyType.Gold, 10 * level), new CurrencyReward(CurrencyType.Scrap, level)])))
            .ToList();

        public event VantorsMatch.Hub.World.HubEvents.StagePointsPreviewUpdatedHandler OnStagePointsPreviewUpdated { add { } remove { } }

        public event VantorsMatch.Hub.World.HubEvents.ShowStageUi OnShowStageUi { add { } remove { } }

        public event VantorsMatch.Hub.World.HubEvents.HideStageUi OnHideStageUi { add { } remove { } }

        public int GetStagePoints() => points;

        public int GetCurrentStageLevel() => 0;

        public int GetWorldScore(WorldScoreTier tier) => 5;

        public int GetStageLevelForPoints(int value) => 0;

        public int GetMaxStageScore() => 50;

        public IReadOnlyList<IStageUnlock> GetStageLevels() => _levels;

        public IWorld? GetCurrentWorld() => null;

        public bool UpdatePoints() => false;
    }

    private sealed class TestSetPiece(WorldScoreTier score) : ISetPiece
    {
        public string Id => "piece";

        public string Name => "Piece";

        public string ModelReferenceKey => string.Empty;

        public string IconReferenceKey => string.Empty;

        public SetPiecePrice Price => new(CurrencyType.Scrap, WorldPriceTier.Tier1);

        public WorldScoreTier Score => score;

        public IReadOnlyList<IReward> Rewards => [];

        public bool IsPremium => false;

        public SetPieceType SetPieceType => SetPieceType.Building;
    }
}
