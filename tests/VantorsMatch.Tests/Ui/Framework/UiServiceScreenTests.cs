using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiServiceScreenTests : IDisposable
{
    private readonly UiFixture ui = new(withCamera: true);

    public void Dispose() => ui.Dispose();

    [Fact]
    public async Task ScreensTakeDepthsByTheirOwnListAndJoinItOnlyWhenShown()
    {
        var a = ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>())!;
        ui.Journal.TransitionInGate = new TaskCompletionSource();
        var b = ui.Start(() => ui.Ui.ShowScreenAsync<ScreenB>());
        var c = ui.Start(() => ui.Ui.ShowScreenAsync<ScreenA>());
        ui.RunUntil(() => ui.Journal.Lines.Count(line => line.EndsWith("before in", StringComparison.Ordinal)) == 3);

        Assert.False(ui.Ui.IsScreenOpen<ScreenB>());
        Assert.False(ui.Ui.TryGetScreen<ScreenB>(out _));
        ui.Journal.TransitionInGate.SetResult();
        ui.RunUntil(() => b.IsCompleted && c.IsCompleted);
        var onTop = ui.Await(() => ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        IUiScreenHandle shownB = (await b)!;
        IUiScreenHandle shownC = (await c)!;

        Assert.Equal([0f, -200f, -200f, 0f], new[] { a, shownB, shownC, onTop }.Select(Depth));
        Assert.True(ui.Ui.TryGetScreen<ScreenB>(out var found));
        Assert.Same(shownB, found);
        Assert.Same(ui.Stack.ScreenOnTopRoot.Transform, ((TestView)onTop.View).Transform.Parent);
        Assert.Equal(["Show screen: ScreenA", "Show screen: ScreenB", "Show screen: ScreenA", "Show screen: ScreenB"], ui.Breadcrumbs.Lines);
    }

    [Fact]
    public void AShownScreensPresenterHasStartedWhenTheCallerGoesOn()
    {
        var started = ui.Await(async () => ((StartedPresenter)(await ui.Ui.ShowScreenAsync<StartedScreen>())!.Presenter).Started);

        Assert.True(started);
    }

    [Fact]
    public void AnOnTopScreenIsOpenButNotFoundAsAScreen()
    {
        var onTop = ui.Await(() => ui.Ui.ShowScreenOnTopAsync<ScreenA>())!;

        Assert.True(ui.Ui.IsScreenOpen<ScreenA>());
        Assert.False(ui.Ui.TryGetScreen<ScreenA>(out _));
        var wait = ui.Start(() => ui.Ui.WaitUntilScreenOpen<ScreenA>(CancellationToken.None));
        ui.Host.RunFrame();
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.NotNull(onTop.Presenter);
    }

    [Fact]
    public void HidingAndShowingAllScreensKeepsThemAndCallsTheHooksEachTime()
    {
        var a = ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>())!;
        var b = ui.Await(() => ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        ui.Journal.Lines.Clear();

        ui.Await(ui.Ui.HideAllScreensAsync);
        ui.Await(ui.Ui.ShowAllScreensAsync);

        Assert.Equal(
            ["ScreenA before out", "ScreenA after out", "ScreenB before out", "ScreenB after out",
             "ScreenA before in", "ScreenA after in", "ScreenB before in", "ScreenB after in"],
            ui.Journal.Lines);
        Assert.Equal(1, ui.Catalog.ReferenceCount("Test/ScreenA"));
        Assert.True(ui.Ui.IsScreenOpen<ScreenA>() && ui.Ui.IsScreenOpen<ScreenB>());
        Assert.True(a.Screen is UiScreen && b.Screen is UiScreen);
    }

    [Fact]
    public void HidingAndDisposingAllScreensEmptiesBothListsAndAScreenNotListedIsLeftAlone()
    {
        var a = ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>())!;
        ui.Await(() => ui.Ui.ShowScreenOnTopAsync<ScreenB>());
        ui.Await(ui.Ui.HideAndDisposeAllScreensAsync);

        Assert.False(ui.Ui.IsScreenOpen<ScreenA>() || ui.Ui.IsScreenOpen<ScreenB>());
        Assert.Equal(0, ui.Catalog.ReferenceCount("Test/ScreenA") + ui.Catalog.ReferenceCount("Test/ScreenB"));
        ui.Journal.Lines.Clear();
        ui.Await(() => ui.Ui.HideAndDisposeScreenAsync(a));
        ui.Ui.DisposeScreen(a);
        Assert.Empty(ui.Journal.Lines);
        Assert.Equal("Hide and dispose screen: ScreenA", ui.Breadcrumbs.Lines[^1]);
    }

    [Fact]
    public void DisposingAScreenSkipsItsHide()
    {
        var a = ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>())!;
        ui.Journal.Lines.Clear();

        ui.Ui.DisposeScreen(a);

        Assert.Equal(["ScreenA disposed, element gone"], ui.Journal.Lines);
        Assert.False(ui.Ui.IsScreenOpen<ScreenA>());
    }

    [Fact]
    public void OnlyOneTransitionAtATime()
    {
        ui.Await(ui.Ui.HideTransitionAsync);
        ui.Await(ui.Ui.ShowTransitionAsync<TestTransition>);

        var second = Assert.Throws<InvalidOperationException>(() => ui.Await(ui.Ui.ShowTransitionAsync<TestTransition>));
        Assert.Equal("Concurrent UITransitions is not supported. A UITransition with type TestTransition is currently active.", second.Message);
        Assert.Equal(1, ui.Stack.TransitionRoot.Transform.ChildCount);
        ui.Await(ui.Ui.HideTransitionAsync);
        ui.Host.RunFrame();
        Assert.Equal(0, ui.Stack.TransitionRoot.Transform.ChildCount);
        ui.Await(ui.Ui.ShowTransitionAsync<TestTransition>);
    }

    [Fact]
    public void WhileAStateLeavesItsSceneNoScreenOrDialogIsMade()
    {
        ui.Events.OnSceneExitStarted!.Invoke();

        Assert.Null(ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>()));
        Assert.Equal(0, ui.Await(() => ui.Ui.ShowDialogAsync<DialogA, int>()));
        Assert.Empty(ui.Breadcrumbs.Lines);
        ui.Await(ui.Ui.ShowTransitionAsync<TestTransition>);

        ui.Events.OnSceneLoadingInitStarted!.Invoke();
        Assert.NotNull(ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>()));
    }

    [Fact]
    public void AStyleChangeRestylesScreensThenOnTopScreensThenDialogs()
    {
        var a = ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>())!;
        var top = ui.Await(() => ui.Ui.ShowScreenOnTopAsync<ScreenB>())!;
        var dialog = ui.Start(() => ui.Ui.ShowDialogAsync<DialogA, int>());
        ui.RunUntil(() => ui.Ui.TryGetCurrentDialog(out _));
        ui.Ui.TryGetCurrentDialog(out var shown);
        var hard = new UiStyle(SwitcherLevelDifficulty.Hard, false);

        ui.Styles.Current = hard;
        ui.Styles.Current = hard;

        var views = new[] { (TestView)a.View, (TestView)top.View, (TestView)shown!.View };
        Assert.All(views, view => Assert.Equal([ui.Styles.Current with { Difficulty = SwitcherLevelDifficulty.Regular }, hard], view.Styles));
        ((DialogA)shown).CloseDialog(1);
        ui.RunUntil(() => dialog.IsCompleted);
    }

    [Fact]
    public void AnElementIsFoundForATutorialUnderTheScreensFirstThenTheDialogsDepthFirst()
    {
        ui.Await(() => ui.Ui.ShowScreenAsync<ScreenA>());
        ui.Start(() => ui.Ui.ShowDialogAsync<DialogB>());
        ui.Start(() => ui.Ui.ShowDialogAsync<DialogA, int>());
        ui.RunUntil(() => ui.Ui.IsDialogOpen<DialogA>());

        Assert.Equal("ScreenA", ui.Ui.FindElementForTutorial("ButtonA").Transform.Parent!.Parent!.GameObject.Name);
        Assert.Equal("DialogA", ui.Ui.FindElementForTutorial("Ok").Transform.Parent!.Parent!.GameObject.Name);
        Assert.Equal("Ok", ui.Ui.FindElementForTutorial("Panel/Ok").GameObject.Name);
        Assert.Throws<InvalidOperationException>(() => ui.Ui.FindElementForTutorial("Nowhere"));
    }

    [Fact]
    public void TheStackReportsItsSizesAndSafeAreaMargins()
    {
        var display = Host.Drawing.Display.Of(ui.Host.Loop);
        display.SetSize(1080, 1920);
        display.SetSafeArea(new Host.Drawing.Rect(54, 96, 1080 - 54 - 108, 1920 - 96 - 192));
        ui.Host.RunFrame();

        Assert.Equal((1080f, 1920f, 1080f, 1920f, 1f), (ui.Ui.PixelWidth, ui.Ui.PixelHeight, ui.Ui.CanvasWidth, ui.Ui.CanvasHeight, ui.Ui.CanvasScale));
        Assert.Equal((54f, 108f, 96f, 192f), (ui.Ui.CanvasMarginLeft, ui.Ui.CanvasMarginRight, ui.Ui.CanvasMarginBottom, ui.Ui.CanvasMarginTop));
        display.SetSafeArea(null);
        Assert.Equal((0f, 0f, 0f, 0f), (ui.Ui.CanvasMarginLeft, ui.Ui.CanvasMarginRight, ui.Ui.CanvasMarginBottom, ui.Ui.CanvasMarginTop));
    }

    private static float Depth(IUiScreenHandle screen) => ((Component)screen.View).Transform.LocalPosition.Z;
}
