/*
 * Follows UI elements from asset key to disposal: finding the key, loading and placing the prefab,
 * building its scope, binding handle, view and presenter, and giving everything back. Elements are
 * created through the factories on the fixture's stack, with frames run until the task ends.
 * Failure cases check the message and also that the stack has no child and the catalog no
 * reference left. The view, dialog and input tests then exercise what a bound or bare handle does
 * by itself.
 */
using System.Numerics;
using VantorsMatch.Root.Boot;
using VantorsMatch.Root.Menu;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiElementModelTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The keys differ in the case of their letters, \"UI/UI\" against \"Ui/Ui\", so they have to
    /// be matched exactly and cannot be built from the class name by one rule.
    /// </summary>
    [Theory]
    [InlineData(typeof(UiMenuScreen), "UI/UIMenuScreen")]
    [InlineData(typeof(UiFadeToBlackTransition), "UI/UIFadeToBlackTransition")]
    [InlineData(typeof(UiBootScreen), "Ui/UiBootScreen")]
    [InlineData(typeof(UiTermsPrivacyScreen), "Ui/UiTermsPrivacyScreen")]
    public void AHandleLoadsTheKeyItsOwnClassNames(Type handle, string key) => Assert.Equal(key, UiElementHandle.GetAssetKey(handle));

    [Fact]
    public void ASubclassOfAKeyedHandleHasNoKeyOfItsOwn()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new UnkeyedScreen().AssetKey);
        Assert.Equal("Could not find AssetKeyAttribute on IUiElementHandle of type " + nameof(UnkeyedScreen), error.Message);
    }

    [Fact]
    public void ThePresenterReceivesTheHandleTheViewAndEachParameterUnderItsTypeAndInterfaces()
    {
        var screen = _ui.Await(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<ParameterScreen>(_ui.Stack, [new TestParameters("a"), "text"]));

        var presenter = Assert.IsType<ParameterPresenter>(screen.Presenter);
        // Compared by value, since the expected object is a new one; the next check then asks for
        // the very same instance under the interface.
        Assert.Equal(new TestParameters("a"), presenter.Parameters);
        Assert.Same(presenter.Parameters, presenter.AsInterface);
        Assert.Equal("text", presenter.Text);
        Assert.Same(_ui.Stack.ScreenRoot.Transform, ((TestView)screen.View).Transform.Parent);

        // Null parameters are allowed and simply add nothing to what the presenter can receive.
        var plain = _ui.Await(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<ScreenA>(_ui.Stack, null));
        var test = Assert.IsType<TestPresenter>(plain.Presenter);
        Assert.Same(plain, test.Handle);
        Assert.Same(plain.View, test.View);
        Assert.Same(test.View, test.ElementView);
    }

    [Theory]
    [InlineData(typeof(NoGroupScreen), "The CanvasGroup component was not found for UiScreen on `NoGroup`.")]
    [InlineData(typeof(NoElementScreen), "Failed to find component of type IUiScreen in UiElement `NoElement")]
    [InlineData(typeof(NoViewScreen), "Failed to find component of type TestView in UiElement `NoView")]
    [InlineData(typeof(MissingScreen), "No asset is registered under the key \"Test/Missing\".")]
    public void AnElementThatCannotBeBoundFailsTheCallerAndLeavesNothingLoadedOrPlaced(Type handle, string message)
    {
        // The handle type is known only at run time, so the private generic Create is closed over
        // it by reflection. Both binding flags are needed to find a non-public instance method.
        var create = typeof(UiElementModelTests).GetMethod(nameof(Create), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.MakeGenericMethod(handle);
        var task = _ui.Start(() => (Task)create.Invoke(this, null)!);
        // RunUntil is used instead of Await, which would rethrow the failure before it could be
        // examined.
        _ui.RunUntil(() => task.IsCompleted);

        Assert.Equal(message, task.Exception!.GetBaseException().Message);
        // One more frame gives the removal of the element time to take effect before children are
        // counted.
        _ui.Host.RunFrame();
        Assert.Equal(0, _ui.Stack.ScreenRoot.Transform.ChildCount);
        Assert.Equal(0, _ui.Catalog.ReferenceCount(UiElementHandle.GetAssetKey(handle)));
    }

    [Fact]
    public void ALargeElementUnderAScopeBuiltOverFramesIsBoundOverFramesAndHandedOutOnceBound()
    {
        // A budget of zero keeps the scope from being finished in one go, which is what makes the
        // unfinished task after one frame certain.
        SceneScope().ActivationFrameBudget = TimeSpan.Zero;
        var task = _ui.Start(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<SpreadScreen>(_ui.Stack, null));
        _ui.RunFrame();
        Assert.False(task.IsCompleted);

        // The task is already running; the lambda hands it over again so that Await runs frames
        // until it ends, without creating a second screen.
        var screen = _ui.Await(() => task);

        Assert.True(screen.IsBound);
        Assert.Same(screen, Assert.IsType<TestPresenter>(screen.Presenter).Handle);
    }

    [Fact]
    public void ALargeElementWhoseScopeFailsOverFramesFailsTheCallerAndLeavesNothingLoadedOrPlaced()
    {
        SceneScope().ActivationFrameBudget = TimeSpan.Zero;
        var task = _ui.Start(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<FailingSpreadScreen>(_ui.Stack, null));
        _ui.RunUntil(() => task.IsCompleted);

        Assert.Equal("The scope of \"Test/ScreenA\" failed to build.", task.Exception!.GetBaseException().Message);
        _ui.Host.RunFrame();
        Assert.Equal(0, _ui.Stack.ScreenRoot.Transform.ChildCount);
        Assert.Equal(0, _ui.Catalog.ReferenceCount("Test/ScreenA"));
    }

    [Fact]
    public void DisposingAHandleDestroysTheElementFirstThenItsScopeAndGivesItsLoadBackOnce()
    {
        var factory = _ui.Resolve<IUiScreenFactory>();
        var first = _ui.Await(() => factory.CreateScreenAsync<ScreenA>(_ui.Stack, null));
        var second = _ui.Await(() => factory.CreateScreenAsync<ScreenA>(_ui.Stack, null));
        Assert.Equal(2, _ui.Catalog.ReferenceCount("Test/ScreenA"));

        first.Dispose();
        // The second Dispose must do nothing. If it released again, the count would drop to 0
        // while the other screen still uses the asset.
        first.Dispose();

        // The single line shows the order: when the scope was disposed, the element had already
        // gone.
        Assert.Equal(["ScreenA disposed, element gone"], _ui.Journal.Lines);
        Assert.Equal(1, _ui.Catalog.ReferenceCount("Test/ScreenA"));
        second.Dispose();
        Assert.Equal(0, _ui.Catalog.ReferenceCount("Test/ScreenA"));
    }

    [Fact]
    public void AViewHidesToScaleZeroShowsBackToOneAndTakesItsDepthInZ()
    {
        var screen = _ui.Await(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<ScreenA>(_ui.Stack, null));
        var view = (TestView)screen.View;
        view.Transform.LocalPosition = new Vector3(10, 20, 0);
        view.Transform.LocalScale = new Vector3(2, 2, 2);

        view.SetDepth(-400);
        view.Hide();
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
        view.Show();

        // Show sets the scale to one and does not bring back the 2 from before Hide, so a view's
        // own scale is lost by hiding it.
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(new Vector3(10, 20, -400), view.Transform.LocalPosition);
        Assert.Same(view.Transform, view.GetViewRoot());
    }

    /// <summary>
    /// A -1 stands for a close without a result. For { 5, -1 } the 5 is kept; for { -1, 7 } the
    /// plain close comes first and settles the task with the stored 0, so 7 comes too late.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5 }, 5)]
    [InlineData(new[] { 5, 7 }, 5)]
    [InlineData(new[] { 5, -1 }, 5)]
    [InlineData(new[] { -1, 7 }, 0)]
    public async Task TheFirstCloseWinsAndAPlainCloseGivesTheStoredResult(int[] closes, int result)
    {
        var dialog = new DialogA();
        foreach (var close in closes)
        {
            if (close < 0)
            {
                dialog.CloseDialog();
            }
            else
            {
                dialog.CloseDialog(close);
            }
        }
        // An empty list gets one plain close, as the task would otherwise never complete and the
        // await would hang.
        if (closes.Length == 0)
        {
            dialog.CloseDialog();
        }

        Assert.True(dialog.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal(result, await dialog.TaskCompletionSource.Task);
    }

    [Fact]
    public void ADialogWithoutTransitionControllerIsShowingAndShownInOneGo()
    {
        var dialog = _ui.Await(() => _ui.Resolve<IUiDialogFactory>().CreateDialogAsync<DialogA, int>(_ui.Stack, null));
        var moments = new List<string>();
        dialog.Dialog.OnShowing += () => moments.Add("showing " + Time());
        dialog.Dialog.OnShown += () => moments.Add("shown " + Time());
        dialog.Dialog.OnHiding += () => moments.Add("hiding");
        dialog.Dialog.OnHidden += () => moments.Add("hidden");

        var show = _ui.Host.Invoke(dialog.Dialog.ShowAsync);
        var hide = _ui.Host.Invoke(dialog.Dialog.HideAsync);

        // No frame has run since the calls, so both must finish synchronously; the equal frame
        // numbers below confirm it.
        Assert.True(show.IsCompleted && hide.IsCompleted);
        Assert.Equal(["showing " + Time(), "shown " + Time(), "hiding", "hidden"], moments);
    }

    [Fact]
    public void InputGoesOffAndOnThroughTheCanvasGroupAndLeavesItsAlpha()
    {
        var screen = _ui.Await(() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<ScreenA>(_ui.Stack, null));
        var group = ((TestView)screen.View).GameObject.GetComponent<Host.Ui.CanvasGroup>()!;
        // An alpha that is neither 0 nor 1 reveals any write to it by the input switches.
        group.Alpha = 0.4f;

        screen.Screen.DisableInput();
        Assert.False(group.Interactable || group.BlocksRaycasts);
        screen.Screen.EnableInput();

        Assert.True(group.Interactable && group.BlocksRaycasts);
        Assert.Equal(0.4f, group.Alpha);
    }

    private long Time() => _ui.Host.Loop.Time.FrameCount;

    /// <summary>
    /// Gives access to the scope whose frame budget the spreading tests set; a missing one fails
    /// with a clear message instead of a null reference.
    /// </summary>
    private Host.Container.LifetimeScope SceneScope() =>
        _ui.Resolve<VantorsMatch.Foundation.Composition.IContainerProvider>().LifetimeScope ?? throw new InvalidOperationException("No scene scope");

    private Task Create<T>() where T : class, IUiScreenHandle, new() => _ui.Resolve<IUiScreenFactory>().CreateScreenAsync<T>(_ui.Stack, null);

    private sealed class UnkeyedScreen : UiScreenHandle<TestView, TestPresenter>;
}
