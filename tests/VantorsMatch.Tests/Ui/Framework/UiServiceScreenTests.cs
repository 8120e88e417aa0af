/*
 * Runs the UI service through its screens, dialogs, transitions, style changes and tutorial
 * lookup, inside a fixture that owns the game loop. Tests use `Await` where a call should finish
 * first and `Start` where it must stay pending, then step frames with `RunUntil` or `RunFrame`.
 * The fixture's journal records the hooks that views and screens receive, and its breadcrumbs
 * record what the service reports. Several tests clear the journal after their setup, so that the
 * lines they compare come from the step under test.
 */
using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiServiceScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so open screens, journal lines and
    /// reference counts don't carry over from one test to the next.
    /// </summary>
    private readonly UiFixture _ui = new(withCamera: true);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public async Task ScreensTakeDepthsByTheirOwnListAndJoinItOnlyWhenShown()
    {
        var a = _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>())!;
        // The gate is set after the first screen is up, so it holds back only the two shows that
        // follow. Both are then in flight together, with just one screen listed.
        _ui.Journal.TransitionInGate = new TaskCompletionSource();
        var b = _ui.Start(() => _ui.Ui.ShowScreenAsync<ScreenB>());
        var c = _ui.Start(() => _ui.Ui.ShowScreenAsync<ScreenA>());
        // The count of 3 includes the line the first screen wrote before the gate was set; the
        // other two come from the pending shows.
        _ui.RunUntil(() => _ui.Journal.Lines.Count(line => line.EndsWith("before in", StringComparison.Ordinal)) == 3);

        Assert.False(_ui.Ui.IsScreenOpen<ScreenB>());
        Assert.False(_ui.Ui.TryGetScreen<ScreenB>(out _));
        _ui.Journal.TransitionInGate.SetResult();
        _ui.RunUntil(() => b.IsCompleted && c.IsCompleted);
        // The on-top show starts after the gate has opened and the other shows are done, so three
        // ordinary screens are listed by now.
        var onTop = _ui.Await(() => _ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        IUiScreenHandle shownB = (await b)!;
        IUiScreenHandle shownC = (await c)!;

        // A depth is 200 units back for each screen already in the list. The first finds none and
        // gets 0. The next two each see only the first, because neither has joined yet, so both
        // get -200. The on-top screen counts in its own empty list and gets 0 again.
        Assert.Equal([0f, -200f, -200f, 0f], new[] { a, shownB, shownC, onTop }.Select(Depth));
        // Two screens of this type are open now, and the lookup must return the ordinary one, not
        // the one on top.
        Assert.True(_ui.Ui.TryGetScreen<ScreenB>(out var found));
        Assert.Same(shownB, found);
        Assert.Same(_ui.Stack.ScreenOnTopRoot.Transform, ((TestView)onTop.View).Transform.Parent);
        Assert.Equal(["Show screen: ScreenA", "Show screen: ScreenB", "Show screen: ScreenA", "Show screen: ScreenB"], _ui.Breadcrumbs.Lines);
    }

    [Fact]
    public void AShownScreensPresenterHasStartedWhenTheCallerGoesOn()
    {
        // The flag is read inside the awaited lambda, as soon as the show returns. Read after
        // `Await`, it could have been set by a later frame and would prove less.
        var started = _ui.Await(async () => ((StartedPresenter)(await _ui.Ui.ShowScreenAsync<StartedScreen>())!.Presenter).Started);

        Assert.True(started);
    }

    [Fact]
    public void AnOnTopScreenIsOpenButNotFoundAsAScreen()
    {
        var onTop = _ui.Await(() => _ui.Ui.ShowScreenOnTopAsync<ScreenA>())!;

        Assert.True(_ui.Ui.IsScreenOpen<ScreenA>());
        Assert.False(_ui.Ui.TryGetScreen<ScreenA>(out _));
        // The wait accepts an on-top screen as open, unlike `TryGetScreen`, and with the screen
        // already up one frame is enough to complete it.
        var wait = _ui.Start(() => _ui.Ui.WaitUntilScreenOpen<ScreenA>(CancellationToken.None));
        _ui.Host.RunFrame();
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.NotNull(onTop.Presenter);
    }

    [Fact]
    public void HidingAndShowingAllScreensKeepsThemAndCallsTheHooksEachTime()
    {
        var a = _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>())!;
        var b = _ui.Await(() => _ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        _ui.Journal.Lines.Clear();

        _ui.Await(_ui.Ui.HideAllScreensAsync);
        _ui.Await(_ui.Ui.ShowAllScreensAsync);

        // Screens go one at a time, each ending its transition before the next begins, with the
        // ordinary list ahead of the on-top list in both directions.
        Assert.Equal(
            ["ScreenA before out", "ScreenA after out", "ScreenB before out", "ScreenB after out",
             "ScreenA before in", "ScreenA after in", "ScreenB before in", "ScreenB after in"],
            _ui.Journal.Lines);
        // Hiding keeps the screen's hold on its asset; a count of 0 would mean it had been
        // disposed, and 2 that showing it again had loaded it anew.
        Assert.Equal(1, _ui.Catalog.ReferenceCount("Test/ScreenA"));
        Assert.True(_ui.Ui.IsScreenOpen<ScreenA>() && _ui.Ui.IsScreenOpen<ScreenB>());
        Assert.True(a.Screen is UiScreen && b.Screen is UiScreen);
    }

    [Fact]
    public void HidingAndDisposingAllScreensEmptiesBothListsAndAScreenNotListedIsLeftAlone()
    {
        var a = _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>())!;
        _ui.Await(() => _ui.Ui.ShowScreenOnTopAsync<ScreenB>());
        _ui.Await(_ui.Ui.HideAndDisposeAllScreensAsync);

        Assert.False(_ui.Ui.IsScreenOpen<ScreenA>() || _ui.Ui.IsScreenOpen<ScreenB>());
        Assert.Equal(0, _ui.Catalog.ReferenceCount("Test/ScreenA") + _ui.Catalog.ReferenceCount("Test/ScreenB"));
        _ui.Journal.Lines.Clear();
        // The handle is stale here, since its screen has already left the list. Both ways of
        // disposing it must return without running a hook a second time.
        _ui.Await(() => _ui.Ui.HideAndDisposeScreenAsync(a));
        _ui.Ui.DisposeScreen(a);
        Assert.Empty(_ui.Journal.Lines);
        Assert.Equal("Hide and dispose screen: ScreenA", _ui.Breadcrumbs.Lines[^1]);
    }

    [Fact]
    public void DisposingAScreenSkipsItsHide()
    {
        var a = _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>())!;
        _ui.Journal.Lines.Clear();

        _ui.Ui.DisposeScreen(a);

        // A single line is expected: the "before out" and "after out" hooks of a normal hide must
        // not appear.
        Assert.Equal(["ScreenA disposed, element gone"], _ui.Journal.Lines);
        Assert.False(_ui.Ui.IsScreenOpen<ScreenA>());
    }

    [Fact]
    public void OnlyOneTransitionAtATime()
    {
        // Hiding with no transition up must complete quietly, so callers need not check first.
        _ui.Await(_ui.Ui.HideTransitionAsync);
        _ui.Await(_ui.Ui.ShowTransitionAsync<TestTransition>);

        var second = Assert.Throws<InvalidOperationException>(() => _ui.Await(_ui.Ui.ShowTransitionAsync<TestTransition>));
        Assert.Equal("Concurrent UITransitions is not supported. A UITransition with type TestTransition is currently active.", second.Message);
        Assert.Equal(1, _ui.Stack.TransitionRoot.Transform.ChildCount);
        _ui.Await(_ui.Ui.HideTransitionAsync);
        // A frame runs before the children are counted, which leaves room for the removed
        // transition to leave the tree after the hide has returned.
        _ui.Host.RunFrame();
        Assert.Equal(0, _ui.Stack.TransitionRoot.Transform.ChildCount);
        // Showing the same type again proves that the hide freed the single slot; otherwise this
        // would throw as the second show did.
        _ui.Await(_ui.Ui.ShowTransitionAsync<TestTransition>);
    }

    [Fact]
    public void WhileAStateLeavesItsSceneNoScreenOrDialogIsMade()
    {
        _ui.Events.SceneExitStarted();

        // A refused show completes at once with the default result, null for a screen and 0 for an
        // int dialog, and leaves no breadcrumb. Callers therefore have to expect null.
        Assert.Null(_ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>()));
        Assert.Equal(0, _ui.Await(() => _ui.Ui.ShowDialogAsync<DialogA, int>()));
        Assert.Empty(_ui.Breadcrumbs.Lines);
        // Transitions are exempt from the block, so one can still cover the scene change.
        _ui.Await(_ui.Ui.ShowTransitionAsync<TestTransition>);

        // The start of the next scene's loading lifts the block.
        _ui.Events.SceneLoadingInitStarted();
        Assert.NotNull(_ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>()));
    }

    [Fact]
    public void AStyleChangeRestylesScreensThenOnTopScreensThenDialogs()
    {
        var a = _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>())!;
        var top = _ui.Await(() => _ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        var dialog = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        _ui.RunUntil(() => _ui.Ui.TryGetCurrentDialog(out _));
        _ui.Ui.TryGetCurrentDialog(out var shown);
        var hard = new UiStyle(SwitcherLevelDifficulty.Hard, false);

        _ui.Styles.Current = hard;
        // Setting an equal style again must not restyle anything; a second pass would add a third
        // entry to each view's list.
        _ui.Styles.Current = hard;

        var views = new[] { (TestView)a.View, (TestView)top.View, (TestView)shown!.View };
        // The first entry is the style each view got when it was shown: the current one with its
        // difficulty put back to Regular. The second is the change to Hard.
        Assert.All(views, view => Assert.Equal([_ui.Styles.Current with { Difficulty = SwitcherLevelDifficulty.Regular }, hard], view.Styles));
        ((DialogA)shown).CloseDialog(1);
        _ui.RunUntil(() => dialog.IsCompleted);
    }

    [Fact]
    public void AnElementIsFoundForATutorialUnderTheScreensFirstThenTheDialogsDepthFirst()
    {
        _ui.Await(() => _ui.Ui.ShowScreenAsync<ScreenA>());
        _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogB>());
        _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        _ui.RunUntil(() => _ui.Ui.IsDialogOpen<DialogA>());

        // The element sits two levels below its view's root, so the grandparent's name tells which
        // view the search found it in.
        Assert.Equal("ScreenA", _ui.Ui.FindElementForTutorial("ButtonA").Transform.Parent!.Parent!.GameObject.Name);
        Assert.Equal("DialogA", _ui.Ui.FindElementForTutorial("Ok").Transform.Parent!.Parent!.GameObject.Name);
        // A name may also be a path, which matches although "Panel" is not at the top of the tree.
        Assert.Equal("Ok", _ui.Ui.FindElementForTutorial("Panel/Ok").GameObject.Name);
        Assert.Throws<InvalidOperationException>(() => _ui.Ui.FindElementForTutorial("Nowhere"));
    }

    [Fact]
    public void TheStackReportsItsSizesAndSafeAreaMargins()
    {
        var display = Host.Drawing.Display.Of(_ui.Host.Loop);
        display.SetSize(1080, 1920);
        // The rectangle starts 54 from the left and 96 from the bottom and measures 918 by 1632,
        // which leaves 108 on the right and 192 at the top. With a canvas scale of 1 the margins
        // equal these pixels.
        display.SetSafeArea(new Host.Drawing.Rect(54, 96, 1080 - 54 - 108, 1920 - 96 - 192));
        _ui.Host.RunFrame();

        Assert.Equal((1080f, 1920f, 1080f, 1920f, 1f), (_ui.Ui.PixelWidth, _ui.Ui.PixelHeight, _ui.Ui.CanvasWidth, _ui.Ui.CanvasHeight, _ui.Ui.CanvasScale));
        Assert.Equal((54f, 108f, 96f, 192f), (_ui.Ui.CanvasMarginLeft, _ui.Ui.CanvasMarginRight, _ui.Ui.CanvasMarginBottom, _ui.Ui.CanvasMarginTop));
        display.SetSafeArea(null);
        // No frame runs after the safe area is cleared, so the margins must be worked out from the
        // display when they are read.
        Assert.Equal((0f, 0f, 0f, 0f), (_ui.Ui.CanvasMarginLeft, _ui.Ui.CanvasMarginRight, _ui.Ui.CanvasMarginBottom, _ui.Ui.CanvasMarginTop));
    }

    private static float Depth(IUiScreenHandle screen) => ((Component)screen.View).Transform.LocalPosition.Z;
}
