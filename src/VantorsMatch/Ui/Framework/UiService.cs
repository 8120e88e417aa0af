/*
 * Drives UI elements through one life cycle: a factory builds a handle, the service styles and
 * layers its view, runs the presenter hooks around the element's transitions, and later disposes
 * the handle. InitializeAsync must finish first, since showing anything needs the stack. Lists of
 * open handles are the shared state: depth, sorting, restyling, relocalizing and the open checks
 * read them. A dialog's whole life runs in one async method that waits for its result, while the
 * exit path can take the dialog away from under it. Scene events set and clear the flag that
 * refuses new screens and dialogs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The app's UI: it makes the stack once, then shows, lists and disposes screens, on-top screens, dialogs and one
/// transition at a time, keeps their views styled and layered, and refuses new screens and dialogs while a game
/// state is leaving its scene.
/// </summary>
public sealed class UiService : IUiService, IDisposable
{
    /// <summary>
    /// Negative, so later elements get a lower z: the third screen in a list sits at 2 * -200 =
    /// -400. Applied only when the stack has a camera.
    /// </summary>
    public const float DEPTH_PER_ELEMENT = -200f;
    /// <summary>
    /// Start of the range the dialogs are sorted in, and the tint's order when no dialog asks for
    /// it. The bands here are 1000 apart, so screens that use more than 1000 orders would run into
    /// the dialogs.
    /// </summary>
    public const int BACKGROUND_TINT_DEFAULT_ORDER = 1000;
    public const int SCREENS_ORDER = 0;
    public const int DIMMER_ORDER = 2000;
    public const int SCREENS_ON_TOP_ORDER = 3000;
    public const int TRANSITIONS_ORDER = 4000;

    /// <summary>How long <see cref="CloseDialogsForExitAsync"/> lets the dialogs take their way out before it takes them away.</summary>
    public const float EXIT_DIALOGS_SECONDS = 3f;

    private readonly List<IUiScreenHandle> _screenHandles = new();
    private readonly List<IUiScreenHandle> _screenOnTopHandles = new();
    private readonly List<IUiDialogHandle> _dialogHandles = new();
    /// <summary>
    /// Holds a type from before its handle is made until its dialog has closed, so it can have
    /// entries while _dialogHandles is still empty. It is what keeps a second dialog of the same
    /// type from opening.
    /// </summary>
    private readonly HashSet<Type> _openDialogTypes = new();
    private readonly UiSorter _uiSorter = new();
    private readonly IUiStackFactory _uiStackFactory;
    private readonly IUiScreenFactory _uiScreenFactory;
    private readonly IUiDialogFactory _uiDialogFactory;
    private readonly IUiTransitionFactory _uiTransitionFactory;
    private readonly IBreadcrumbService _breadcrumbService;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly IUiStyles _uiStyles;
    private readonly IInputBlockerService _inputBlockerService;
    private readonly ILogger? _logger;
    // Dialogs taken away by a close of all that outlasted its bound: their own flow, should it ever go on, leaves them be.
    private readonly HashSet<IUiDialogHandle> _forceClosed = new();
    private readonly ILocalizationService? _localization;
    /// <summary>
    /// Reused buffer for OnSelectedLocaleChanged, empty between calls.
    /// </summary>
    private readonly List<IUiElementPresenter> _relocalizing = new();
    private IUiTransitionHandle? _transitionHandle;
    /// <summary>
    /// Set by a scene's exit or by CloseDialogsForExitAsync, cleared only when the next scene
    /// starts to load. While it is set, showing a screen gives null and showing a dialog gives
    /// NotShown.
    /// </summary>
    private bool _isTransitioning;
    private IUiStack? _uiStack;

    public UiService(
        IUiStackFactory uiStackFactory,
        IUiScreenFactory uiScreenFactory,
        IUiDialogFactory uiDialogFactory,
        IUiTransitionFactory uiTransitionFactory,
        IBreadcrumbService breadcrumbService,
        SceneLoadingEvents sceneLoadingEvents,
        IUiStyles uiStyles,
        IInputBlockerService inputBlockerService,
        ILoggerFactory? loggerFactory = null,
        ILocalizationService? localization = null)
    {
        this._uiStackFactory = uiStackFactory;
        this._uiScreenFactory = uiScreenFactory;
        this._uiDialogFactory = uiDialogFactory;
        this._uiTransitionFactory = uiTransitionFactory;
        this._breadcrumbService = breadcrumbService;
        this._sceneLoadingEvents = sceneLoadingEvents;
        this._uiStyles = uiStyles;
        this._inputBlockerService = inputBlockerService;
        _logger = loggerFactory?.Create<UiService>();
        // The scene events are followed from construction on, before there is a stack, so their
        // handlers must cope with a null _uiStack. Dispose takes these subscriptions back.
        sceneLoadingEvents.OnSceneExitStarted += SceneExitStarted;
        sceneLoadingEvents.OnSceneLoadingInitStarted += SceneInitStarted;
        _localization = localization;
        if (localization != null)
        {
            localization.SelectedLocaleChanged += OnSelectedLocaleChanged;
        }
    }

    /// <summary>
    /// Raised with input already blocked and before the dialog is created. A handler that throws
    /// makes the opening fail, and the clean-up there releases the block and the type.
    /// </summary>
    public event Action? OnPreDialogOpened;

    /// <summary>
    /// Raised once the dialog is in and takes input. It runs inside the dialog's own flow, so an
    /// exception from a handler disposes the dialog and reaches the caller that showed it.
    /// </summary>
    public event DialogDelegate? DialogOpened;

    /// <summary>
    /// Raised after the handle was disposed and its type released, so a handler may open the same
    /// type again but must not count on the handle's scope. Dialogs that were refused, failed or
    /// were taken away don't raise it.
    /// </summary>
    public event DialogDelegate? DialogClosed;

    /// <summary>
    /// This and the other measures, like Dimmer, read straight through to the stack and throw
    /// before InitializeAsync has finished.
    /// </summary>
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
    public IUiStack? UiStack => _uiStack;

    /// <summary>
    /// Throwing counterpart of UiStack for code that can't work without the stack. Paths that may
    /// run before initialisation test _uiStack instead.
    /// </summary>
    private IUiStack Stack => _uiStack ?? throw new InvalidOperationException("The UI is not initialised.");

    public async Task InitializeAsync()
    {
        // Removing before adding keeps a single subscription if this method is called again.
        _uiStyles.OnCurrentStyleChanged -= OnCurrentUiStyleChanged;
        _uiStyles.OnCurrentStyleChanged += OnCurrentUiStyleChanged;
        _uiStack = await _uiStackFactory.CreateAsync();
    }

    /// <summary>
    /// Completes once the screen has finished its way in, with null when a scene change refuses it.
    /// </summary>
    public Task<T?> ShowScreenAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() =>
        InternalShowScreenOnAsync<T>(onTop: false, parameters);

    public Task<T?> ShowScreenOnTopAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() =>
        InternalShowScreenOnAsync<T>(onTop: true, parameters);

    public async Task HideAndDisposeScreenAsync(IUiScreenHandle screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        _breadcrumbService.LogBreadcrumb("Hide and dispose screen: " + screen.GetType().Name);
        // Taken off the list before the first await, so a second call for the same screen returns
        // here and can't dispose it twice. From this point IsScreenOpen no longer counts the
        // screen, though it is still animating out.
        if (!_screenHandles.Remove(screen) && !_screenOnTopHandles.Remove(screen))
        {
            return;
        }
        screen.Screen.DisableInput();
        screen.Presenter.OnBeforeTransitionOut();
        await screen.Screen.HideAsync();
        screen.Presenter.OnAfterTransitionOut();
        screen.Dispose();
    }

    /// <summary>
    /// All screens leave at the same time, on-top ones included, and the task ends when the last
    /// has gone.
    /// </summary>
    public Task HideAndDisposeAllScreensAsync() => ForAllScreens(HideAndDisposeScreenAsync);

    /// <summary>
    /// Hidden screens stay listed and undisposed, so ShowAllScreensAsync can bring them back and
    /// IsScreenOpen still answers true for them.
    /// </summary>
    public Task HideAllScreensAsync() => ForAllScreens(HideScreenAsync);

    public Task ShowAllScreensAsync() => ForAllScreens(ShowScreenAsync);

    /// <summary>
    /// Immediate removal: no way out, no transition hooks. A screen that isn't listed is left
    /// alone.
    /// </summary>
    public void DisposeScreen(IUiScreenHandle screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (_screenHandles.Remove(screen) || _screenOnTopHandles.Remove(screen))
        {
            screen.Dispose();
        }
    }

    /// <summary>
    /// Searches the ordinary screens only, oldest first; on-top screens are not found here,
    /// although IsScreenOpen counts them.
    /// </summary>
    public bool TryGetScreen<T>([NotNullWhen(true)] out T? screen)
        where T : class, IUiScreenHandle
    {
        foreach (var handle in _screenHandles)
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
        Contains<T, IUiScreenHandle>(_screenHandles) || Contains<T, IUiScreenHandle>(_screenOnTopHandles);

    /// <summary>
    /// A screen is listed only after its way in, so this wait ends when the screen is ready, not
    /// when it starts to appear.
    /// </summary>
    public Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken)
        where T : IUiScreenHandle =>
        HostTask.WaitUntil(IsScreenOpen<T>, cancellationToken);

    public bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog)
    {
        // The list is in order of creation, so the last entry is the newest dialog, even while it
        // is still on its way in or out.
        dialog = _dialogHandles.Count > 0 ? _dialogHandles[^1] : null;
        return dialog != null;
    }

    public bool IsDialogOpen<T>()
        where T : IUiDialogHandle =>
        Contains<T, IUiDialogHandle>(_dialogHandles);

    /// <summary>
    /// Dialogs are listed as soon as they are created, so unlike the wait for a screen this one can
    /// end before the way in has finished.
    /// </summary>
    public Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken)
        where T : IUiDialogHandle =>
        HostTask.WaitUntil(IsDialogOpen<T>, cancellationToken);

    /// <summary>
    /// The task lasts until the dialog has closed, not just until it is open.
    /// </summary>
    public Task ShowDialogAsync<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new() =>
        ShowDialogInternalAsync<T, bool>(parameters);

    /// <summary>
    /// Gives the bare result, so a caller can't tell a refused dialog from an answered one;
    /// ShowDialogForOutcomeAsync keeps that difference.
    /// </summary>
    public async Task<TResult> ShowDialogAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        (await ShowDialogInternalAsync<T, TResult>(parameters)).Result;

    public Task<UiDialogOutcome<TResult>> ShowDialogForOutcomeAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        ShowDialogInternalAsync<T, TResult>(parameters);

    /// <summary>
    /// Asks every dialog to close and returns when all have gone or the time is up. New screens and
    /// dialogs stay refused afterwards, until SceneInitStarted clears the flag.
    /// </summary>
    public async Task CloseDialogsForExitAsync()
    {
        // Refused from now on, as in a scene's exit: a caller that goes on after its dialog closed must not open another.
        _isTransitioning = true;
        if (_openDialogTypes.Count == 0)
        {
            return;
        }
        _breadcrumbService.LogBreadcrumb("Close all dialogs");
        using var bound = new CancellationTokenSource();
        // Runs on unscaled time, so a paused game can't stretch the bound. Cancelling the token
        // below ends the delay when the dialogs were quicker.
        var timeout = HostTask.Delay(EXIT_DIALOGS_SECONDS, ignoreTimeScale: true, bound.Token);
        // Each frame, since a dialog still being made joins the list only once it is made.
        while (_openDialogTypes.Count > 0 && !timeout.IsCompleted)
        {
            // Backwards, because closing a dialog may let its flow run on at once and remove it
            // from the list; the indices still to visit stay valid.
            for (var i = _dialogHandles.Count - 1; i >= 0; i--)
            {
                _dialogHandles[i].CloseDialog();
            }
            await HostTask.NextFrame();
        }
        await bound.CancelAsync();
        if (_openDialogTypes.Count > 0)
        {
            TakeAwayDialogs();
        }
    }

    /// <summary>
    /// The handle is kept until HideTransitionAsync disposes it, so each transition must be hidden
    /// before another can be shown.
    /// </summary>
    public async Task ShowTransitionAsync<T>()
        where T : class, IUiTransitionHandle, new()
    {
        if (_transitionHandle != null)
        {
            throw new InvalidOperationException("Concurrent UITransitions is not supported. A UITransition with type " + _transitionHandle.GetType().Name + " is currently active.");
        }
        var handle = await _uiTransitionFactory.CreateTransitionAsync<T>(Stack);
        _transitionHandle = handle;
        await handle.Transition.ShowAsync();
    }

    public async Task HideTransitionAsync()
    {
        if (_transitionHandle == null)
        {
            return;
        }
        await _transitionHandle.Transition.HideAsync();
        // Read again after the await: another hide running meanwhile may already have disposed the
        // handle and cleared the field.
        _transitionHandle?.Dispose();
        _transitionHandle = null;
    }

    /// <summary>
    /// Screens are searched before dialogs and dialogs before on-top screens, so the first of
    /// several elements with the same name wins. It throws when nothing matches, so call it only
    /// once the element is there.
    /// </summary>
    public RectTransform FindElementForTutorial(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The tutorial overlay is an on-top screen, and its own buttons are pointed at too.
        var found = Find(Stack.ScreenRoot.Transform, name) ?? Find(Stack.DialogRoot.Transform, name) ?? Find(Stack.ScreenOnTopRoot.Transform, name)
            ?? throw new InvalidOperationException("No UI element \"" + name + "\" is open for the tutorial.");
        return found.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The UI element \"" + name + "\" has no rectangle.");
    }

    /// <summary>
    /// Only lets go of the events; open elements and the stack are not disposed here.
    /// </summary>
    public void Dispose()
    {
        _sceneLoadingEvents.OnSceneExitStarted -= SceneExitStarted;
        _sceneLoadingEvents.OnSceneLoadingInitStarted -= SceneInitStarted;
        _uiStyles.OnCurrentStyleChanged -= OnCurrentUiStyleChanged;
        if (_localization != null)
        {
            _localization.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        }
    }

    private async Task<T?> InternalShowScreenOnAsync<T>(bool onTop, object[] parameters)
        where T : class, IUiScreenHandle, new()
    {
        if (_isTransitioning)
        {
            return null;
        }
        _breadcrumbService.LogBreadcrumb("Show screen: " + typeof(T).Name);
        var stack = Stack;
        var handle = await _uiScreenFactory.CreateScreenAsync<T>(stack, onTop ? stack.ScreenOnTopRoot : stack.ScreenRoot, parameters);
        var list = onTop ? _screenOnTopHandles : _screenHandles;
        // Counted before this screen is listed, so the first screen has depth 0 and the second
        // -200. Each of the two lists counts for itself.
        var n = list.Count;
        handle.View.SetUiStyle(_uiStyles.Current);
        if (stack.Camera != null)
        {
            handle.View.SetDepth(n * DEPTH_PER_ELEMENT);
            Sort();
        }
        // Input stays off until the way in is over, so a tap can't reach a screen whose presenter
        // is still preparing.
        handle.Screen.DisableInput();
        await handle.Presenter.OnBeforeTransitionIn();
        await handle.Screen.ShowAsync();
        handle.Screen.EnableInput();
        handle.Presenter.OnAfterTransitionIn();
        list.Add(handle);
        return handle;
    }

    /// <summary>
    /// Unlike HideAndDisposeScreenAsync, it keeps the handle listed and alive for ShowScreenAsync,
    /// which also skips screens that left the lists in the meantime.
    /// </summary>
    private async Task HideScreenAsync(IUiScreenHandle screen)
    {
        _breadcrumbService.LogBreadcrumb("Hide screen: " + screen.GetType().Name);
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
        _breadcrumbService.LogBreadcrumb("Show screen: " + screen.GetType().Name);
        if (!IsListed(screen))
        {
            return;
        }
        await screen.Presenter.OnBeforeTransitionIn();
        await screen.Screen.ShowAsync();
        screen.Presenter.OnAfterTransitionIn();
        screen.Screen.EnableInput();
    }

    private async Task<UiDialogOutcome<TResult>> ShowDialogInternalAsync<T, TResult>(object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new()
    {
        // The flag is tested first, so a refusal during a scene change doesn't leave the type
        // marked as open.
        if (_isTransitioning || !_openDialogTypes.Add(typeof(T)))
        {
            return UiDialogOutcome<TResult>.NotShown;
        }
        _inputBlockerService.AddInputBlock(this);
        // Tells the general catch whether this flow still owes the removal of its input block:
        // true until the way in is over.
        var blocking = true;
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "ShowDialog {0}", typeof(T).Name));
        T? handle = null;
        TResult result;
        try
        {
            OnPreDialogOpened?.Invoke();
            var stack = Stack;
            handle = await _uiDialogFactory.CreateDialogAsync<T, TResult>(stack, parameters);
            // Scaled to zero while it is sorted and the presenter prepares; Show below restores it
            // just before the animation.
            handle.View.Hide();
            handle.View.SetUiStyle(_uiStyles.Current);
            _dialogHandles.Add(handle);
            var n = _dialogHandles.Count;
            var tintOrder = BACKGROUND_TINT_DEFAULT_ORDER;
            var tintZ = 0f;
            if (stack.Camera != null)
            {
                // The dialog is already counted, so the first sits at -200. SortDialogs reads this
                // depth to place the tint, so it must be set first.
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
            _inputBlockerService.RemoveInputBlock(this);
            blocking = false;
            handle.Dialog.EnableInput();
            handle.Presenter.OnAfterTransitionIn();
            DialogOpened?.Invoke(handle);

            // The flow rests here for as long as the dialog is open, until its completion source
            // is given a result.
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
        catch when (handle != null && _forceClosed.Contains(handle))
        {
            // Taken away while it still came in or went out: what its element did after that is of no account.
            _forceClosed.Remove(handle);
            return UiDialogOutcome<TResult>.NotShown;
        }
        catch
        {
            // A dialog that failed to open, show or hide must not keep the input blocked, its type taken or its place listed.
            if (blocking)
            {
                _inputBlockerService.RemoveInputBlock(this);
            }
            _openDialogTypes.Remove(typeof(T));
            if (handle != null)
            {
                _dialogHandles.Remove(handle);
                handle.Dispose();
            }
            if (_uiStack != null)
            {
                SortDialogs(out var order, out var z);
                _uiStack.SetDialogBackgroundTintSorting(order, z);
            }
            throw;
        }
        // Taken away, but its flow still reached the end: the result is handed on, while the
        // clean-up and DialogClosed are skipped.
        if (_forceClosed.Remove(handle))
        {
            return new UiDialogOutcome<TResult>(true, result);
        }
        // Removed only after the way out, because UpdateDialogBackgroundTintAsync needs it
        // counted. The tint then moves beneath the newest remaining dialog that asks for it.
        _dialogHandles.Remove(handle);
        _openDialogTypes.Remove(typeof(T));
        SortDialogs(out var backgroundTintOrder, out var backgroundTintZ);
        Stack.SetDialogBackgroundTintSorting(backgroundTintOrder, backgroundTintZ);
        handle.Presenter.OnAfterTransitionOut();
        handle.Dispose();
        DialogClosed?.Invoke(handle);
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "CloseDialog {0} with result {1}", typeof(T).Name, result));
        return new UiDialogOutcome<TResult>(true, result);
    }

    // A dialog whose way in or out never ends would hold the state's exit for ever: it goes without its animation.
    private void TakeAwayDialogs()
    {
        var names = new List<string>();
        // Names come from the types rather than the handles, so a dialog still being created is
        // reported too.
        foreach (var type in _openDialogTypes)
        {
            names.Add(type.Name);
        }
        _logger?.Warn("Dialogs still open " + EXIT_DIALOGS_SECONDS + " s after they were closed are taken away: " + string.Join(", ", names));
        foreach (var handle in _dialogHandles)
        {
            // Marked before disposal, so a flow that the disposal wakes already finds itself in
            // the set.
            _forceClosed.Add(handle);
            handle.Dispose();
        }
        _dialogHandles.Clear();
        _openDialogTypes.Clear();
        _inputBlockerService.RemoveInputBlock(this);
        if (_uiStack != null)
        {
            SortDialogs(out var order, out var z);
            _uiStack.SetDialogBackgroundTintSorting(order, z);
            // Not awaited, so the tint's animation can't hold up the exit.
            _uiStack.HideDialogBackgroundTintAsync().Forget();
        }
    }

    // The tint comes with the first dialog and stays while more open over it.
    private Task ShowDialogBackgroundTintAsync(bool enableVhsEffect) =>
        _dialogHandles.Count == 1 ? Stack.ShowDialogBackgroundTintAsync(enableVhsEffect) : Task.CompletedTask;

    // The tint leaves with the last dialog, which is still listed while it hides.
    private Task UpdateDialogBackgroundTintAsync() =>
        _dialogHandles.Count == 1 ? Stack.HideDialogBackgroundTintAsync() : Task.CompletedTask;

    /// <summary>
    /// Each root starts from its own fixed band, so screens stay below the dimmer and transitions
    /// above the on-top screens. Dialogs are sorted apart, by SortDialogs.
    /// </summary>
    private void Sort()
    {
        var stack = Stack;
        _uiSorter.Sort(stack.ScreenRoot.Transform, SCREENS_ORDER);
        _uiSorter.Sort(stack.Dimmer.Transform, DIMMER_ORDER);
        _uiSorter.Sort(stack.ScreenOnTopRoot.Transform, SCREENS_ON_TOP_ORDER);
        _uiSorter.Sort(stack.TransitionRoot.Transform, TRANSITIONS_ORDER);
    }

    // The tint takes the order just below the newest dialog that asks for it.
    private void SortDialogs(out int backgroundTintOrder, out float backgroundTintZ)
    {
        // Example: the first dialog asks for the tint, which takes 1000, and its view is sorted
        // from 1001. If that sort returns 1005, a second dialog asking too moves the tint to 1005
        // and starts at 1006. One that doesn't ask leaves the tint where it was. Without dialogs
        // the defaults stand.
        backgroundTintOrder = BACKGROUND_TINT_DEFAULT_ORDER;
        backgroundTintZ = 0f;
        var order = BACKGROUND_TINT_DEFAULT_ORDER;
        foreach (var dialog in _dialogHandles)
        {
            var viewRoot = dialog.View.GetViewRoot();
            if (dialog.Presenter.ShouldShowBackgroundTint())
            {
                backgroundTintOrder = order;
                // One unit behind the view: a dialog at -200 puts the tint at -199.
                backgroundTintZ = viewRoot.LocalPosition.Z + 1f;
                order++;
            }
            order = _uiSorter.Sort(viewRoot, order);
        }
    }

    /// <summary>
    /// Reaches listed elements only; a new one takes the current style when it is shown.
    /// </summary>
    private void OnCurrentUiStyleChanged(UiStyle style)
    {
        foreach (var screen in _screenHandles)
        {
            screen.View.SetUiStyle(style);
        }
        foreach (var screen in _screenOnTopHandles)
        {
            screen.View.SetUiStyle(style);
        }
        foreach (var dialog in _dialogHandles)
        {
            dialog.View.SetUiStyle(style);
        }
    }

    // Every element on show writes its own texts again; one may close another while it does.
    private void OnSelectedLocaleChanged()
    {
        // Presenters are copied first, since one that closes an element changes the handle lists,
        // which would break a loop running over them.
        _relocalizing.Clear();
        foreach (var screen in _screenHandles)
        {
            _relocalizing.Add(screen.Presenter);
        }
        foreach (var screen in _screenOnTopHandles)
        {
            _relocalizing.Add(screen.Presenter);
        }
        foreach (var dialog in _dialogHandles)
        {
            _relocalizing.Add(dialog.Presenter);
        }
        foreach (var presenter in _relocalizing)
        {
            // A handle is listed while its scope is still being built; it reads its texts in the new language anyway.
            presenter?.OnSelectedLocaleChanged();
        }
        _relocalizing.Clear();
    }

    private Task ForAllScreens(Func<IUiScreenHandle, Task> action)
    {
        // A copy, because an action may remove its screen from the lists before its first await.
        // The actions are started in order and then run side by side.
        var snapshot = new List<IUiScreenHandle>(_screenHandles.Count + _screenOnTopHandles.Count);
        snapshot.AddRange(_screenHandles);
        snapshot.AddRange(_screenOnTopHandles);
        var tasks = new Task[snapshot.Count];
        for (var i = 0; i < snapshot.Count; i++)
        {
            tasks[i] = action(snapshot[i]);
        }
        return UiTasks.WhenAll(tasks);
    }

    private bool IsListed(IUiScreenHandle screen) => _screenHandles.Contains(screen) || _screenOnTopHandles.Contains(screen);

    /// <summary>
    /// Matches by type test, so a base class or interface of the handle counts as well.
    /// </summary>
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
            // Depth first: a match anywhere under an earlier child beats one nearer the top under
            // a later child.
            if (Find(parent.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void SceneExitStarted() => _isTransitioning = true;

    // A dim belongs to the scene that put it up (a menu, a lesson, a booster's overlay), but it lives in the shared stack:
    // one its owner left up would cover the next scene for good, with nothing there to take a tap on it.
    private void SceneInitStarted()
    {
        // Ends the refusal begun by the exit, so the new scene can show its screens and dialogs.
        _isTransitioning = false;
        if (_uiStack?.Dimmer is { IsDestroyed: false } dimmer && dimmer.GameObject.ActiveSelf)
        {
            dimmer.Hide();
        }
    }
}
