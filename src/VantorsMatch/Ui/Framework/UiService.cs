using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The app's UI: it makes the stack once, then shows, lists and disposes screens, on-top screens, dialogs and one
/// transition at a time, keeps their views styled and layered, and refuses new screens and dialogs while a game
/// state is leaving its scene.
/// </summary>
public sealed class UiService : IUiService, IDisposable
{
    public const float DEPTH_PER_ELEMENT = -200f;
    public const int BACKGROUND_TINT_DEFAULT_ORDER = 1000;
    public const int SCREENS_ORDER = 0;
    public const int DIMMER_ORDER = 2000;
    public const int SCREENS_ON_TOP_ORDER = 3000;
    public const int TRANSITIONS_ORDER = 4000;

    private readonly List<IUiScreenHandle> screenHandles = new();
    private readonly List<IUiScreenHandle> screenOnTopHandles = new();
    private readonly List<IUiDialogHandle> dialogHandles = new();
    private readonly HashSet<Type> openDialogTypes = new();
    private readonly UiSorter uiSorter = new();
    private readonly IUiStackFactory uiStackFactory;
    private readonly IUiScreenFactory uiScreenFactory;
    private readonly IUiDialogFactory uiDialogFactory;
    private readonly IUiTransitionFactory uiTransitionFactory;
    private readonly IBreadcrumbService breadcrumbService;
    private readonly SceneLoadingEvents sceneLoadingEvents;
    private readonly IUiStyles uiStyles;
    private readonly IInputBlockerService inputBlockerService;
    private IUiTransitionHandle? transitionHandle;
    private bool isTransitioning;
    private IUiStack? uiStack;

    public UiService(
        IUiStackFactory uiStackFactory,
        IUiScreenFactory uiScreenFactory,
        IUiDialogFactory uiDialogFactory,
        IUiTransitionFactory uiTransitionFactory,
        IBreadcrumbService breadcrumbService,
        SceneLoadingEvents sceneLoadingEvents,
        IUiStyles uiStyles,
        IInputBlockerService inputBlockerService)
    {
        this.uiStackFactory = uiStackFactory;
        this.uiScreenFactory = uiScreenFactory;
        this.uiDialogFactory = uiDialogFactory;
        this.uiTransitionFactory = uiTransitionFactory;
        this.breadcrumbService = breadcrumbService;
        this.sceneLoadingEvents = sceneLoadingEvents;
        this.uiStyles = uiStyles;
        this.inputBlockerService = inputBlockerService;
        sceneLoadingEvents.OnSceneExitStarted += SceneExitStarted;
        sceneLoadingEvents.OnSceneLoadingInitStarted += SceneInitStarted;
    }

    public event Action? OnPreDialogOpened;

    public event DialogDelegate? DialogOpened;

    public event DialogDelegate? DialogClosed;

    public float PixelWidth => Stack.PixelWidth;

    public float PixelHeight => Stack.PixelHeight;

    public float CanvasWidth => Stack.CanvasWidth;

    public float CanvasHeight => Stack.CanvasHeight;

    public float CanvasMarginLeft => Stack.CanvasMarginLeft;

    public float CanvasMarginRight => Stack.CanvasMarginRight;

    public float CanvasMarginBottom => Stack.CanvasMarginBottom;

    public float CanvasMarginTop => Stack.CanvasMarginTop;

    public UiDimmer Dimmer => Stack.Dimmer;

    public float CanvasScale => Stack.CanvasScale;

    /// <summary>The stack; null before <see cref="InitializeAsync"/>.</summary>
    public IUiStack? UiStack => uiStack;

    private IUiStack Stack => uiStack ?? throw new InvalidOperationException("The UI is not initialised.");

    public async Task InitializeAsync()
    {
        uiStyles.OnCurrentStyleChanged -= OnCurrentUiStyleChanged;
        uiStyles.OnCurrentStyleChanged += OnCurrentUiStyleChanged;
        uiStack = await uiStackFactory.CreateAsync();
    }

    public Task<T?> ShowScreenAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() =>
        InternalShowScreenOnAsync<T>(onTop: false, parameters);

    public Task<T?> ShowScreenOnTopAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() =>
        InternalShowScreenOnAsync<T>(onTop: true, parameters);

    public async Task HideAndDisposeScreenAsync(IUiScreenHandle screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        breadcrumbService.LogBreadcrumb("Hide and dispose screen: " + screen.GetType().Name);
        if (!screenHandles.Remove(screen) && !screenOnTopHandles.Remove(screen))
        {
            return;
        }
        screen.Screen.DisableInput();
        screen.Presenter.OnBeforeTransitionOut();
        await screen.Screen.HideAsync();
        screen.Presenter.OnAfterTransitionOut();
        screen.Dispose();
    }

    public Task HideAndDisposeAllScreensAsync() => ForAllScreens(HideAndDisposeScreenAsync);

    public Task HideAllScreensAsync() => ForAllScreens(HideScreenAsync);

    public Task ShowAllScreensAsync() => ForAllScreens(ShowScreenAsync);

    public void DisposeScreen(IUiScreenHandle screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screenHandles.Remove(screen) || screenOnTopHandles.Remove(screen))
        {
            screen.Dispose();
        }
    }

    public bool TryGetScreen<T>([NotNullWhen(true)] out T? screen)
        where T : class, IUiScreenHandle
    {
        foreach (var handle in screenHandles)
        {
            if (handle is T found)
            {
                screen = found;
                return true;
            }
        }
        screen = null;
        return false;
    }

    public bool IsScreenOpen<T>()
        where T : IUiScreenHandle =>
        Contains<T, IUiScreenHandle>(screenHandles) || Contains<T, IUiScreenHandle>(screenOnTopHandles);

    public Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken)
        where T : IUiScreenHandle =>
        HostTask.WaitUntil(IsScreenOpen<T>, cancellationToken);

    public bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog)
    {
        dialog = dialogHandles.Count > 0 ? dialogHandles[^1] : null;
        return dialog != null;
    }

    public bool IsDialogOpen<T>()
        where T : IUiDialogHandle =>
        Contains<T, IUiDialogHandle>(dialogHandles);

    public Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken)
        where T : IUiDialogHandle =>
        HostTask.WaitUntil(IsDialogOpen<T>, cancellationToken);

    public Task ShowDialogAsync<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new() =>
        ShowDialogInternalAsync<T, bool>(parameters);

    public Task<TResult> ShowDialogAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        ShowDialogInternalAsync<T, TResult>(parameters);

    public async Task ShowTransitionAsync<T>()
        where T : class, IUiTransitionHandle, new()
    {
        if (transitionHandle != null)
        {
            throw new InvalidOperationException("Concurrent UITransitions is not supported. A UITransition with type " + transitionHandle.GetType().Name + " is currently active.");
        }
        var handle = await uiTransitionFactory.CreateTransitionAsync<T>(Stack);
        transitionHandle = handle;
        await handle.Transition.ShowAsync();
    }

    public async Task HideTransitionAsync()
    {
        if (transitionHandle == null)
        {
            return;
        }
        await transitionHandle.Transition.HideAsync();
        transitionHandle?.Dispose();
        transitionHandle = null;
    }

    public RectTransform FindElementForTutorial(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var found = Find(Stack.ScreenRoot.Transform, name) ?? Find(Stack.DialogRoot.Transform, name)
            ?? throw new InvalidOperationException("No UI element \"" + name + "\" is open for the tutorial.");
        return found.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The UI element \"" + name + "\" has no rectangle.");
    }

    public void Dispose()
    {
        sceneLoadingEvents.OnSceneExitStarted -= SceneExitStarted;
        sceneLoadingEvents.OnSceneLoadingInitStarted -= SceneInitStarted;
        uiStyles.OnCurrentStyleChanged -= OnCurrentUiStyleChanged;
    }

    private async Task<T?> InternalShowScreenOnAsync<T>(bool onTop, object[] parameters)
        where T : class, IUiScreenHandle, new()
    {
        if (isTransitioning)
        {
            return null;
        }
        breadcrumbService.LogBreadcrumb("Show screen: " + typeof(T).Name);
        var stack = Stack;
        var handle = await uiScreenFactory.CreateScreenAsync<T>(stack, onTop ? stack.ScreenOnTopRoot : stack.ScreenRoot, parameters);
        var list = onTop ? screenOnTopHandles : screenHandles;
        var n = list.Count;
        handle.View.SetUiStyle(uiStyles.Current);
        if (stack.Camera != null)
        {
            handle.View.SetDepth(n * DEPTH_PER_ELEMENT);
            Sort();
        }
        handle.Screen.DisableInput();
        await handle.Presenter.OnBeforeTransitionIn();
        await handle.Screen.ShowAsync();
        handle.Screen.EnableInput();
        handle.Presenter.OnAfterTransitionIn();
        list.Add(handle);
        return handle;
    }

    private async Task HideScreenAsync(IUiScreenHandle screen)
    {
        breadcrumbService.LogBreadcrumb("Hide screen: " + screen.GetType().Name);
        if (!IsListed(screen))
        {
            return;
        }
        screen.Screen.DisableInput();
        screen.Presenter.OnBeforeTransitionOut();
        await screen.Screen.HideAsync();
        screen.Presenter.OnAfterTransitionOut();
    }

    private async Task ShowScreenAsync(IUiScreenHandle screen)
    {
        breadcrumbService.LogBreadcrumb("Show screen: " + screen.GetType().Name);
        if (!IsListed(screen))
        {
            return;
        }
        await screen.Presenter.OnBeforeTransitionIn();
        await screen.Screen.ShowAsync();
        screen.Presenter.OnAfterTransitionIn();
        screen.Screen.EnableInput();
    }

    private async Task<TResult> ShowDialogInternalAsync<T, TResult>(object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new()
    {
        if (isTransitioning || !openDialogTypes.Add(typeof(T)))
        {
            return default!;
        }
        inputBlockerService.AddInputBlock(this);
        var blocking = true;
        breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "ShowDialog {0}", typeof(T).Name));
        T? handle = null;
        TResult result;
        try
        {
            OnPreDialogOpened?.Invoke();
            var stack = Stack;
            handle = await uiDialogFactory.CreateDialogAsync<T, TResult>(stack, parameters);
            handle.View.Hide();
            handle.View.SetUiStyle(uiStyles.Current);
            dialogHandles.Add(handle);
            var n = dialogHandles.Count;
            var tintOrder = BACKGROUND_TINT_DEFAULT_ORDER;
            var tintZ = 0f;
            if (stack.Camera != null)
            {
                handle.View.SetDepth(n * DEPTH_PER_ELEMENT);
                SortDialogs(out tintOrder, out tintZ);
            }
            handle.Dialog.DisableInput();
            await handle.Presenter.OnBeforeTransitionIn();
            handle.View.Show();
            if (handle.Presenter.ShouldShowBackgroundTint())
            {
                stack.SetDialogBackgroundTintSorting(tintOrder, tintZ);
                await UiTasks.WhenAll(handle.Dialog.ShowAsync(), ShowDialogBackgroundTintAsync(handle.Presenter.ShouldShowFxVhsScratches()));
            }
            else
            {
                await handle.Dialog.ShowAsync();
            }
            inputBlockerService.RemoveInputBlock(this);
            blocking = false;
            handle.Dialog.EnableInput();
            handle.Presenter.OnAfterTransitionIn();
            DialogOpened?.Invoke(handle);

            result = await handle.TaskCompletionSource.Task;

            handle.Dialog.DisableInput();
            handle.Presenter.OnBeforeTransitionOut();
            if (handle.Presenter.ShouldShowBackgroundTint())
            {
                await UiTasks.WhenAll(handle.Dialog.HideAsync(), UpdateDialogBackgroundTintAsync());
            }
            else
            {
                await handle.Dialog.HideAsync();
            }
        }
        catch
        {
            // A dialog that failed to open, show or hide must not keep the input blocked, its type taken or its place listed.
            if (blocking)
            {
                inputBlockerService.RemoveInputBlock(this);
            }
            openDialogTypes.Remove(typeof(T));
            if (handle != null)
            {
                dialogHandles.Remove(handle);
                handle.Dispose();
            }
            if (uiStack != null)
            {
                SortDialogs(out var order, out var z);
                uiStack.SetDialogBackgroundTintSorting(order, z);
            }
            throw;
        }
        dialogHandles.Remove(handle);
        openDialogTypes.Remove(typeof(T));
        SortDialogs(out var backgroundTintOrder, out var backgroundTintZ);
        Stack.SetDialogBackgroundTintSorting(backgroundTintOrder, backgroundTintZ);
        handle.Presenter.OnAfterTransitionOut();
        handle.Dispose();
        DialogClosed?.Invoke(handle);
        breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "CloseDialog {0} with result {1}", typeof(T).Name, result));
        return result;
    }

    // The tint comes with the first dialog and stays while more open over it.
    private Task ShowDialogBackgroundTintAsync(bool enableVhsEffect) =>
        dialogHandles.Count == 1 ? Stack.ShowDialogBackgroundTintAsync(enableVhsEffect) : Task.CompletedTask;

    // The tint leaves with the last dialog, which is still listed while it hides.
    private Task UpdateDialogBackgroundTintAsync() =>
        dialogHandles.Count == 1 ? Stack.HideDialogBackgroundTintAsync() : Task.CompletedTask;

    private void Sort()
    {
        var stack = Stack;
        uiSorter.Sort(stack.ScreenRoot.Transform, SCREENS_ORDER);
        uiSorter.Sort(stack.Dimmer.Transform, DIMMER_ORDER);
        uiSorter.Sort(stack.ScreenOnTopRoot.Transform, SCREENS_ON_TOP_ORDER);
        uiSorter.Sort(stack.TransitionRoot.Transform, TRANSITIONS_ORDER);
    }

    // The tint takes the order just below the newest dialog that asks for it.
    private void SortDialogs(out int backgroundTintOrder, out float backgroundTintZ)
    {
        backgroundTintOrder = BACKGROUND_TINT_DEFAULT_ORDER;
        backgroundTintZ = 0f;
        var order = BACKGROUND_TINT_DEFAULT_ORDER;
        foreach (var dialog in dialogHandles)
        {
            var viewRoot = dialog.View.GetViewRoot();
            if (dialog.Presenter.ShouldShowBackgroundTint())
            {
                backgroundTintOrder = order;
                backgroundTintZ = viewRoot.LocalPosition.Z + 1f;
                order++;
            }
            order = uiSorter.Sort(viewRoot, order);
        }
    }

    private void OnCurrentUiStyleChanged(UiStyle style)
    {
        foreach (var screen in screenHandles)
        {
            screen.View.SetUiStyle(style);
        }
        foreach (var screen in screenOnTopHandles)
        {
            screen.View.SetUiStyle(style);
        }
        foreach (var dialog in dialogHandles)
        {
            dialog.View.SetUiStyle(style);
        }
    }

    private Task ForAllScreens(Func<IUiScreenHandle, Task> action)
    {
        var snapshot = new List<IUiScreenHandle>(screenHandles.Count + screenOnTopHandles.Count);
        snapshot.AddRange(screenHandles);
        snapshot.AddRange(screenOnTopHandles);
        var tasks = new Task[snapshot.Count];
        for (var i = 0; i < snapshot.Count; i++)
        {
            tasks[i] = action(snapshot[i]);
        }
        return UiTasks.WhenAll(tasks);
    }

    private bool IsListed(IUiScreenHandle screen) => screenHandles.Contains(screen) || screenOnTopHandles.Contains(screen);

    private static bool Contains<T, THandle>(List<THandle> handles)
    {
        foreach (var handle in handles)
        {
            if (handle is T)
            {
                return true;
            }
        }
        return false;
    }

    // The host's own lookup first (a name or a relative path), then each child's subtree in order.
    private static Transform? Find(Transform parent, string name)
    {
        if (parent.Find(name) is { } direct)
        {
            return direct;
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (Find(parent.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void SceneExitStarted() => isTransitioning = true;

    private void SceneInitStarted() => isTransitioning = false;
}
