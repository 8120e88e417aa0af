/*
 * Takes dialogs through the UI service from opening to result, with attention to stacking, the
 * background tint, the input block and closing for an exit. ShowDialogAsync returns a task that
 * ends only after the dialog has closed, so Open starts it and waits for the way in, while Close
 * triggers the result and waits for that task. The journal records a dialog's transitions and
 * disposal and can hold or break its way in. Tests use it both as evidence and as the signal for
 * when to go on.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiServiceDialogTests : IDisposable
{
    private readonly UiFixture _ui = new(withCamera: true);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up by name next to the dialog root, and found while inactive too, as the tests read
    /// ActiveSelf when it is off.
    /// </summary>
    private GameObject Tint => _ui.Stack.DialogRoot.Transform.Parent!.Find("DialogBackgroundTint")!.GameObject;

    [Fact]
    public async Task ADialogOpensWithInputBlockedGivesItsResultOnlyOnceGoneAndIsMarkedThroughout()
    {
        var events = new List<string>();
        _ui.Ui.OnPreDialogOpened += () => events.Add("pre-open");
        _ui.Ui.DialogOpened += dialog => events.Add("opened " + dialog.GetType().Name);
        _ui.Ui.DialogClosed += dialog => events.Add("closed " + dialog.GetType().Name);
        _ui.Journal.TransitionInGate = new TaskCompletionSource();

        var show = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        // The first journal line is written just before the gate, so from here the dialog is held
        // halfway in.
        _ui.RunUntil(() => _ui.Journal.Lines.Count > 0);
        Assert.True(_ui.InputBlocker.InputIsBlocked());
        Assert.True(_ui.Ui.TryGetCurrentDialog(out var current));
        var second = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        // A request made while another dialog is coming in is turned away at once with the default
        // result, and leaves no trace in the events or the journal below.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(0, await second);

        _ui.Journal.TransitionInGate.SetResult();
        _ui.RunUntil(() => events.Count == 2);
        Assert.False(_ui.InputBlocker.InputIsBlocked());
        var open = _ui.Start(() => _ui.Ui.WaitUntilDialogOpen<DialogA>(CancellationToken.None));
        _ui.Host.RunFrame();
        Assert.True(open.IsCompletedSuccessfully);
        ((DialogA)current!).CloseDialog(7);
        _ui.RunUntil(() => show.IsCompleted);

        Assert.Equal(7, await show);
        Assert.Equal(["pre-open", "opened DialogA", "closed DialogA"], events);
        Assert.Equal(["DialogA before in", "DialogA after in", "DialogA before out", "DialogA after out", "DialogA disposed, element gone"], _ui.Journal.Lines);
        Assert.Equal(["ShowDialog DialogA", "CloseDialog DialogA with result 7"], _ui.Breadcrumbs.Lines);
        Assert.False(_ui.Ui.TryGetCurrentDialog(out _));
        Assert.Equal(0, _ui.Catalog.ReferenceCount("Test/DialogA"));
    }

    [Fact]
    public void DialogsStackInDepthAndTheTintComesWithTheFirstAndLeavesWithTheLast()
    {
        var a = Open<DialogA, int>();
        Assert.True(Tint.ActiveSelf);
        var b = Open<DialogB, bool>();
        // The tint fades in, so its alpha is read only after the running tweens have ended.
        _ui.RunUntil(() => _ui.Resolve<Host.Tweening.TweenRunner>().ActiveCount == 0);
        Assert.Equal(0.5f, Tint.GetComponent<Image>()!.Color.A / 255f, 2);
        // Each level adds -200 in Z: the first dialog is at -200, the second at -400.
        Assert.Equal((-200f, -400f), (Depth(a.Handle), Depth(b.Handle)));

        Close(b, handle => ((DialogB)handle).CloseDialog(true));
        Assert.True(Tint.ActiveSelf);
        Close(a, handle => ((DialogA)handle).CloseDialog(1));

        Assert.False(Tint.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstDialogBringsTheTint()
    {
        // DialogC asks for no tint. DialogA would bring it when opened first, as another test
        // shows, but not on top of an open dialog.
        Open<DialogC, bool>();
        Open<DialogA, int>();
        _ui.Host.RunFrames(30);

        Assert.False(Tint.ActiveSelf);
    }

    [Fact]
    public void ClosingADialogThatIsNotTheNewestRemovesExactlyIt()
    {
        var a = Open<DialogA, int>();
        var b = Open<DialogB, bool>();

        Close(a, handle => ((DialogA)handle).CloseDialog());

        Assert.True(_ui.Ui.TryGetCurrentDialog(out var current));
        Assert.Same(b.Handle, current);
        Assert.False(_ui.Ui.IsDialogOpen<DialogA>());
        Assert.True(Tint.ActiveSelf);
    }

    [Fact]
    public void ADialogThatFailsToOpenReachesTheCallerAndLeavesNothingBlockedOrTaken()
    {
        _ui.Journal.FailingTransitionIn = typeof(DialogA);
        var failed = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        _ui.RunUntil(() => failed.IsCompleted);

        Assert.Equal("broken DialogA", failed.Exception!.GetBaseException().Message);
        Assert.False(_ui.InputBlocker.InputIsBlocked());
        Assert.False(_ui.Ui.TryGetCurrentDialog(out _));
        _ui.Host.RunFrame();
        Assert.Equal(0, _ui.Stack.DialogRoot.Transform.ChildCount);
        _ui.Journal.FailingTransitionIn = null;
        // Opening the same type again proves that the failed attempt did not keep its place.
        Assert.IsType<DialogA>(Open<DialogA, int>().Handle);
    }

    [Fact]
    public void TheTintIsSortedJustBelowTheNewestDialogThatAsksForIt()
    {
        var c = Open<DialogC, bool>();
        var a = Open<DialogA, int>();
        var d = Open<DialogD, bool>();

        var tint = Tint.GetComponent<Canvas>()!;
        // Order 1001 is left out because the tint takes it, directly below DialogA, the newest
        // that asks for it. In depth it lies one unit behind that dialog, at -399 against -400.
        Assert.Equal((1000, 1002, 1003), (Order(c.Handle), Order(a.Handle), Order(d.Handle)));
        Assert.Equal((1001, -399f), (tint.SortingOrder, tint.Transform.LocalPosition.Z));

        Close(a, handle => ((DialogA)handle).CloseDialog(2));
        Assert.Equal((1000, 1001), (Order(c.Handle), Order(d.Handle)));
        // With no dialog left that asks for it, the tint falls back to the base order and depth,
        // and DialogD moves down to 1001.
        Assert.Equal((1000, 0f), (tint.SortingOrder, tint.Transform.LocalPosition.Z));
    }

    [Fact]
    public async Task ClosingForAnExitClosesEveryDialogWithItsResultAndRefusesNewOnesUntilTheNextSceneLoads()
    {
        var a = Open<DialogA, int>();
        var b = Open<DialogB, bool>();
        ((DialogA)a.Handle).CloseDialog(4);
        // The result stays the one given before; the other dialog closes with its default.
        var exit = _ui.Start(() => _ui.Ui.CloseDialogsForExitAsync());
        _ui.RunUntil(() => exit.IsCompleted);

        Assert.True(exit.IsCompletedSuccessfully);
        Assert.Equal(4, await (Task<int>)a.Closed);
        Assert.False(await (Task<bool>)b.Closed);
        Assert.False(_ui.Ui.TryGetCurrentDialog(out _));
        Assert.False(_ui.InputBlocker.InputIsBlocked());
        // While the exit holds, a new dialog is refused with the default result instead of an
        // exception.
        Assert.Equal(0, await _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>()));
        _ui.Events.OnSceneLoadingInitStarted?.Invoke();
        // Open waits for \"DialogA after in\", which the first DialogA already wrote; without
        // clearing, it would return before the new dialog is in.
        _ui.Journal.Lines.Clear();
        Assert.IsType<DialogA>(Open<DialogA, int>().Handle);
    }

    [Fact]
    public void ADialogThatNeverComesInIsTakenAwayAtTheBoundWithItsInputBlock()
    {
        _ui.Journal.TransitionInGate = new TaskCompletionSource();
        var stuck = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        _ui.RunUntil(() => _ui.Journal.Lines.Count > 0);
        Assert.True(_ui.InputBlocker.InputIsBlocked());

        var exit = _ui.Start(() => _ui.Ui.CloseDialogsForExitAsync());
        // At 60 frames a second this stops five frames short of the limit, so the exit must still
        // be waiting for the stuck dialog.
        _ui.Host.RunFrames((int)(UiService.EXIT_DIALOGS_SECONDS * 60) - 5);
        Assert.False(exit.IsCompleted);
        _ui.RunUntil(() => exit.IsCompleted);

        Assert.True(exit.IsCompletedSuccessfully);
        Assert.False(_ui.Ui.TryGetCurrentDialog(out _));
        Assert.False(_ui.InputBlocker.InputIsBlocked());
        Assert.Equal(0, _ui.Stack.DialogRoot.Transform.ChildCount);
        // Should its way in end after all, its caller gets its answer and nothing is listed again.
        _ui.Journal.TransitionInGate.SetResult();
        // The late end of the transition must complete the caller's task without an error and
        // without bringing back the dialog or its input block.
        _ui.RunUntil(() => stuck.IsCompleted);
        Assert.True(stuck.IsCompletedSuccessfully);
        Assert.False(_ui.Ui.TryGetCurrentDialog(out _));
        Assert.False(_ui.InputBlocker.InputIsBlocked());
    }

    /// <summary>
    /// Returns once the way in is over, with the newest dialog and the task that ends on closing.
    /// It relies on the journal not yet holding that line for T.
    /// </summary>
    private (IUiDialogHandle Handle, Task Closed) Open<T, TResult>() where T : class, IUiDialogHandle<TResult>, new()
    {
        var closed = _ui.Start(() => _ui.Ui.ShowDialogAsync<T, TResult>());
        _ui.RunUntil(() => _ui.Journal.Lines.Contains(typeof(T).Name + " after in"));
        _ui.Ui.TryGetCurrentDialog(out var handle);
        return (handle!, closed);
    }

    private void Close((IUiDialogHandle Handle, Task Closed) dialog, Action<IUiDialogHandle> close)
    {
        close(dialog.Handle);
        // A failed task counts as completed as well, hence the separate check for success.
        _ui.RunUntil(() => dialog.Closed.IsCompleted);
        Assert.True(dialog.Closed.IsCompletedSuccessfully);
    }

    private static float Depth(IUiDialogHandle dialog) => dialog.View.GetViewRoot().LocalPosition.Z;

    private static int Order(IUiDialogHandle dialog) => dialog.View.GetViewRoot().GameObject.GetComponent<Canvas>()!.SortingOrder;
}
