/*
 * Tests the top bar's presenter with real goal and moves views and a real model, and with a stub
 * in place of the tutorial helper. The constructor builds the views, runs a frame and then
 * initializes the presenter, so each test starts from a bar without goals. Tests call the
 * presenter or tap a goal, step frames where something is delayed or animated, and read the result
 * from the views, the model, the log or the recorded tutorial calls.
 */
using System.Numerics;
using Host.Tweening;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.Hud;

public sealed class UiSwitcherTopBarPresenterTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly RecordingLoggerFactory _log = new();
    /// <summary>
    /// Calls made to the stubbed tutorial helper, in order. Tests compare the whole list, so an
    /// extra call or a changed order fails.
    /// </summary>
    private readonly List<string> _tutorial = new();
    private readonly UiSwitcherTopBarModel _model = new();
    private readonly UiSwitcherGoalView _goals;
    private readonly UiSwitcherMovesView _moves;
    private readonly UiSwitcherTopBarPresenter _presenter;

    public UiSwitcherTopBarPresenterTests()
    {
        _goals = UiSwitcherGoalView.Build(_screen.Canvas.RectTransform);
        _moves = UiSwitcherMovesView.Build(Host.Ui.RectTransform.Of(_screen.Canvas.GameObject).CreateChild("Moves"));
        _screen.Host.RunFrame();
        var map = new UiSwitcherObjectiveSpriteMap
        {
            Map =
            [
                Settings(SwitcherLevelObjectiveType.MatchableRed, "objective_matchableR", 0f),
                Settings(SwitcherLevelObjectiveType.MatchableGreen, "objective_matchableG", 0f),
                Settings(SwitcherLevelObjectiveType.MatchableBlue, "objective_matchableB", 0f),
                Settings(SwitcherLevelObjectiveType.MatchableYellow, "objective_matchableY", 0f),
                Settings(SwitcherLevelObjectiveType.MatchableOrange, "objective_matchableO", 0f),
                Settings(SwitcherLevelObjectiveType.Element1, "objective_brick", 0.5f),
            ],
        };
        _presenter = new UiSwitcherTopBarPresenter(_goals, _model, _moves, map, _log, Utils());
        _presenter.Initialize();
    }

    public void Dispose()
    {
        // The presenter goes first, while the views it was given still belong to a live host.
        _presenter.Dispose();
        _screen.Dispose();
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false, false })]
    [InlineData(2, new[] { false, true, true, false, false })]
    [InlineData(5, new[] { false, true, true, true, true })]
    public void OneGoalTakesTheSingleSlotAndMoreFillTheGridUpToFour(int goals, bool[] shown)
    {
        SwitcherLevelObjectiveType[] types = [SwitcherLevelObjectiveType.MatchableRed, SwitcherLevelObjectiveType.MatchableGreen,
            SwitcherLevelObjectiveType.MatchableBlue, SwitcherLevelObjectiveType.MatchableYellow, SwitcherLevelObjectiveType.MatchableOrange];

        // Slot 0 is the single slot and slots 1 to 4 are the grid. One goal lights slot 0, two
        // light slots 1 and 2, and with five the fifth finds no slot and is not shown.
        _presenter.SetObjectives(types.Take(goals).Select(type => Objective(type, 10)).ToList());

        Assert.Equal(shown, _goals.ItemViews.Select(slot => slot.GameObject.ActiveInHierarchy));
        Assert.Equal(UiSwitcherGoalViewState.Goal, _model.GoalViewState);
        Assert.Equal("MatchableRed", _goals.ItemViews.First(slot => slot.GameObject.ActiveInHierarchy).Id);
    }

    [Fact]
    public void AGoalAlreadyAtZeroIsFinishedInTheModelButShowsNoTickUntilItIsSetFinished()
    {
        _presenter.SetObjectives([Objective(SwitcherLevelObjectiveType.MatchableRed, 0)]);

        // The model and the view differ on purpose here: an amount of 0 finishes the goal in the
        // model at once, while the tick waits for SetFinished, which also hides the amount.
        Assert.True(_model.GetGoalViewItem("MatchableRed").IsFinished);
        Assert.False(_goals.SingleItem!.IsFinished);

        _presenter.SetFinished(Objective(SwitcherLevelObjectiveType.MatchableRed, 0));
        Assert.True(_goals.SingleItem.IsFinished);
        Assert.False(_goals.SingleItem.ObjectiveAmountText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void DelayedUpdatesLandEachOneDelayAfterItsRequestInOrderAndPunch()
    {
        _presenter.SetObjectives([Objective(SwitcherLevelObjectiveType.Element1, 10)]);
        var slot = _goals.SingleItem!;
        var tweens = TweenRunner.Of(_screen.Host.Loop);
        var shown = new List<string>();

        for (var frame = 0; frame < 60; frame++)
        {
            // Requests at 0, 0.1 and 0.2 s; each lands 0.5 s after its own.
            if (frame is 0 or 6 or 12)
            {
                // Frames 0, 6 and 12 ask for 9, 8 and 7, since 9 - 12 / 6 is 7. With a delay of
                // 0.5 s, or 30 frames, they land near frames 30, 36 and 42, well within the loop.
                _presenter.UpdateObjective(Objective(SwitcherLevelObjectiveType.Element1, 9 - frame / 6), true);
            }
            _screen.Host.RunFrame(1 / 60.0);
            // Records a text only when it changes, so the list ends up as the sequence of amounts
            // a player sees.
            if (shown.Count == 0 || shown[^1] != slot.AmountText)
            {
                shown.Add(slot.AmountText);
                // The first entry is the starting "10", which no update brought about, so it needs
                // no punch.
                Assert.True(shown.Count == 1 || tweens.IsActive(PunchObjectAnimation.INSTANT_PUNCH_TWEEN_ID), "No punch for " + slot.AmountText);
            }
            // After this frame 29 / 60 = 0.483 s have passed since the first request, just short
            // of its delay. The amount must still be the old one, with the waiting tween alive.
            if (frame == 28)
            {
                Assert.Equal("10", slot.AmountText);
                Assert.True(tweens.IsActive(UiSwitcherGoalItemView.UPDATE_TWEEN_ID));
            }
        }

        // If a new request replaced the waiting one, 9 and 8 would be missing here.
        Assert.Equal(["10", "9", "8", "7"], shown);
        Assert.Equal(0, slot.PendingUpdates);
    }

    [Theory]
    [InlineData(CurrencyType.Scrap, 40, 0)]
    [InlineData(CurrencyType.Gold, 0, 0)]
    [InlineData(CurrencyType.Gold, 15, 15)]
    public void OnlyGoldAboveZeroAddsToTheCounter(CurrencyType currency, int amount, int expected)
    {
        _presenter.AddCurrencyReward(currency, amount);

        // The target is read rather than the shown number, so no frames are needed for the counter
        // to get there.
        Assert.Equal(expected, _goals.CurrencyCounterView!.TargetAmount);
    }

    [Fact]
    public void TheRewardStateHidesTheGoalsAndGrowsTheGoldCounterFromNothing()
    {
        _presenter.SetObjectives([Objective(SwitcherLevelObjectiveType.MatchableRed, 4)]);
        var counter = _goals.CurrencyCounterView!;
        Assert.False(counter.GameObject.ActiveSelf);

        _presenter.ShowReward();
        // Six frames are 0.1 s, early enough to catch the counter between nothing and full size.
        // The twenty frames further down take it past the end of the tween.
        _screen.Host.RunFrames(6, 1 / 60.0);

        Assert.All(_goals.ItemViews, slot => Assert.False(slot.GameObject.ActiveSelf));
        Assert.True(counter.GameObject.ActiveSelf);
        Assert.InRange(counter.Transform.LocalScale.X, 0.05f, 0.99f);
        Assert.True(TweenRunner.Of(_screen.Host.Loop).IsActive(UiSwitcherGoalView.COUNTER_SCALE_TWEEN_ID));
        _screen.Host.RunFrames(20, 1 / 60.0);
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);
        // Showing the reward also clears any tutorial dim and introduction, in this order.
        Assert.Equal(["hide dim", "hide introduction"], _tutorial);

        _presenter.ShowGoal();
        Assert.True(_goals.SingleItem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnUnknownGoalIsLoggedAndChangesNothing()
    {
        _presenter.SetObjectives([Objective(SwitcherLevelObjectiveType.MatchableRed, 4)]);

        // Blue was never set as a goal. The update and the finish must both leave an error in the
        // log, each with its own text, and the red goal must keep its 4.
        _presenter.UpdateObjective(Objective(SwitcherLevelObjectiveType.MatchableBlue, 2), false);
        _presenter.SetFinished(Objective(SwitcherLevelObjectiveType.MatchableBlue, 0));

        Assert.Contains(_log.Errors, line => line.Contains(UiSwitcherTopBarModel.UPDATE_NOT_FOUND, StringComparison.Ordinal));
        Assert.Contains(_log.Errors, line => line.Contains(UiSwitcherTopBarModel.GET_NOT_FOUND, StringComparison.Ordinal));
        Assert.Equal("4", _goals.SingleItem!.AmountText);
    }

    [Theory]
    [InlineData("Element19", SwitcherElementType.Element18)]
    [InlineData("MatchableWhite", SwitcherElementType.Element16)]
    [InlineData("Element23Void", SwitcherElementType.Element23)]
    [InlineData("Element1", SwitcherElementType.Element1)]
    public void TappingAGoalDimsTheBoardAndIntroducesItsElement(string goal, SwitcherElementType introduced)
    {
        // The id is put straight on the slot instead of through SetObjectives, so names without a
        // sprite setting can be tried. The slot must then be active and have had a frame before it
        // can be tapped.
        _goals.SingleItem!.Id = goal;
        _goals.SingleItem.GameObject.SetActive(true);
        _screen.Host.RunFrame();

        _screen.Tap(_goals.SingleItem.ObjectiveImage!.RectTransform);
        _screen.Host.RunFrames(3);

        // "dim 0" means that the dim was asked for with no cells cut out. The hiding must come
        // after the wait for a click, or the introduction would vanish at once.
        Assert.Equal(["dim 0", "introduce " + introduced + " True", "wait click", "hide introduction", "hide dim"], _tutorial);
    }

    [Theory]
    [InlineData("Undefined")]
    [InlineData("NoSuchGoal")]
    public void AGoalThatNamesNoElementIsWarnedAndDimsNothing(string goal)
    {
        _goals.SingleItem!.Id = goal;
        _goals.SingleItem.GameObject.SetActive(true);
        _screen.Host.RunFrame();

        _screen.Tap(_goals.SingleItem.ObjectiveImage!.RectTransform);

        Assert.Empty(_tutorial);
        Assert.Contains(_log.Lines, line => line.Contains(UiSwitcherTopBarPresenter.UNMAPPED_WARNING + goal, StringComparison.Ordinal));
    }

    /// <summary>
    /// Handlers are matched by method name given as a string, so renaming a method of the interface
    /// has to be repeated here. The dim is recorded by the number of its points, and the
    /// introduction by its first and third arguments.
    /// </summary>
    private ISwitcherTutorialUtils Utils() => InterfaceStub<ISwitcherTutorialUtils>.With(
        ("HideDim", _ => Record("hide dim")),
        ("HideBlockerIntroduction", _ => Record("hide introduction")),
        ("DimAndCutoutCoords", args => Record("dim " + ((SharedModel.Grid.Point[])args[0]!).Length)),
        ("IntroduceTutorialElement", args => RecordTask("introduce " + args[0] + " " + args[2])),
        ("WaitForClick", _ => RecordTask("wait click")));

    private object? Record(string call)
    {
        _tutorial.Add(call);
        return null;
    }

    /// <summary>
    /// Returns a finished task, so a presenter that awaits the call goes straight on and the whole
    /// sequence fits in a few frames.
    /// </summary>
    private Task RecordTask(string call)
    {
        _tutorial.Add(call);
        return Task.CompletedTask;
    }

    private static UiSwitcherLevelObjectiveSettings Settings(SwitcherLevelObjectiveType type, string sprite, float delay) =>
        new() { Name = type.ToString(), ObjectiveType = type, Sprite = sprite, Delay = delay };

    private static SwitcherLevelObjective Objective(SwitcherLevelObjectiveType type, int amount) =>
        new(type, amount, 1, SwitcherLevelObjectiveTypeGroup.None);
}
