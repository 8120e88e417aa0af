/*
 * Wraps a concrete UiService behind the same IUiService interface and holds no UI state of its
 * own. The three dialog-showing methods first pass through IsBuilt, which turns the dialog's type
 * into an asset key and looks that key up in the catalog. When the key is there, the call and its
 * parameters go on to the wrapped service; otherwise the method returns an already completed task
 * and the wrapped service never hears of the request. Screens, transitions, queries and events are
 * forwarded without that check.
 */
using System.Diagnostics.CodeAnalysis;
using Host.Ui;
using SharedModel.Logging;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root;

/// <summary>
/// The UI service as the start-up runs it while some dialogs are not built yet: a dialog whose template no asset
/// holds is not shown. It ends at once with its default result and nothing about it is raised, so no caller can take
/// it for seen. Everything else goes to the UI service unchanged.
/// </summary>
public sealed class UnbuiltDialogsUiService : IUiService
{
    private readonly UiService _uiService;
    private readonly AssetCatalog _assetCatalog;
    private readonly ILogger _logger;

    public UnbuiltDialogsUiService(UiService uiService, AssetCatalog assetCatalog, ILoggerFactory loggerFactory)
    {
        this._uiService = uiService;
        this._assetCatalog = assetCatalog;
        _logger = loggerFactory.Create<UnbuiltDialogsUiService>();
    }

    /// <summary>
    /// The accessors hand the handler straight to the wrapped service, so no subscriber list exists
    /// here. The same holds for the two dialog events below, which is why a skipped dialog raises
    /// none of them through this class.
    /// </summary>
    public event Action? OnPreDialogOpened
    {
        add => _uiService.OnPreDialogOpened += value;
        remove => _uiService.OnPreDialogOpened -= value;
    }

    public event DialogDelegate? DialogOpened
    {
        add => _uiService.DialogOpened += value;
        remove => _uiService.DialogOpened -= value;
    }

    public event DialogDelegate? DialogClosed
    {
        add => _uiService.DialogClosed += value;
        remove => _uiService.DialogClosed -= value;
    }

    /// <summary>
    /// Read from the wrapped service on each access, as are the other measurements below, so a
    /// changed value is seen without any refresh here.
    /// </summary>
    public float PixelWidth => _uiService.PixelWidth;

    public float PixelHeight => _uiService.PixelHeight;

    public float CanvasWidth => _uiService.CanvasWidth;

    public float CanvasHeight => _uiService.CanvasHeight;

    public float CanvasMarginLeft => _uiService.CanvasMarginLeft;

    public float CanvasMarginRight => _uiService.CanvasMarginRight;

    public float CanvasMarginBottom => _uiService.CanvasMarginBottom;

    public float CanvasMarginTop => _uiService.CanvasMarginTop;

    public UiDimmer Dimmer => _uiService.Dimmer;

    public float CanvasScale => _uiService.CanvasScale;

    public Task InitializeAsync() => _uiService.InitializeAsync();

    public Task<T?> ShowScreenAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() => _uiService.ShowScreenAsync<T>(parameters);

    public Task<T?> ShowScreenOnTopAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() => _uiService.ShowScreenOnTopAsync<T>(parameters);

    public Task HideAndDisposeScreenAsync(IUiScreenHandle screen) => _uiService.HideAndDisposeScreenAsync(screen);

    public Task HideAndDisposeAllScreensAsync() => _uiService.HideAndDisposeAllScreensAsync();

    public bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog) => _uiService.TryGetCurrentDialog(out dialog);

    public Task ShowDialogAsync<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new() =>
        IsBuilt<T>() ? _uiService.ShowDialogAsync<T>(parameters) : Task.CompletedTask;

    /// <summary>
    /// For a skipped dialog the result is default(TResult): false for bool, 0 for int, null for a
    /// reference type. The null-forgiving mark only quiets the compiler, so a caller with a
    /// reference result must be ready for null. A shown dialog can return the same value; a caller
    /// that has to tell the two apart needs ShowDialogForOutcomeAsync.
    /// </summary>
    public Task<TResult> ShowDialogAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        IsBuilt<T>() ? _uiService.ShowDialogAsync<T, TResult>(parameters) : Task.FromResult<TResult>(default!);

    /// <summary>
    /// NotShown lets the caller distinguish a skipped dialog from one that was shown and gave a
    /// default result.
    /// </summary>
    public Task<UiDialogOutcome<TResult>> ShowDialogForOutcomeAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        IsBuilt<T>() ? _uiService.ShowDialogForOutcomeAsync<T, TResult>(parameters) : Task.FromResult(UiDialogOutcome<TResult>.NotShown);

    public Task ShowTransitionAsync<T>()
        where T : class, IUiTransitionHandle, new() => _uiService.ShowTransitionAsync<T>();

    public Task HideTransitionAsync() => _uiService.HideTransitionAsync();

    public Task CloseDialogsForExitAsync() => _uiService.CloseDialogsForExitAsync();

    public RectTransform FindElementForTutorial(string name) => _uiService.FindElementForTutorial(name);

    public bool IsScreenOpen<T>()
        where T : IUiScreenHandle => _uiService.IsScreenOpen<T>();

    public Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken)
        where T : IUiScreenHandle => _uiService.WaitUntilScreenOpen<T>(cancellationToken);

    public bool IsDialogOpen<T>()
        where T : IUiDialogHandle => _uiService.IsDialogOpen<T>();

    public Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken)
        where T : IUiDialogHandle => _uiService.WaitUntilDialogOpen<T>(cancellationToken);

    public Task HideAllScreensAsync() => _uiService.HideAllScreensAsync();

    public Task ShowAllScreensAsync() => _uiService.ShowAllScreensAsync();

    public void DisposeScreen(IUiScreenHandle screen) => _uiService.DisposeScreen(screen);

    /// <summary>
    /// The type argument is inferred from the out variable, so the wrapped service looks for the
    /// same T.
    /// </summary>
    public bool TryGetScreen<T>([NotNullWhen(true)] out T? screen)
        where T : class, IUiScreenHandle => _uiService.TryGetScreen(out screen);

    /// <summary>
    /// Works from the type alone, so no dialog is constructed to find out. The answer is not
    /// cached: each show request asks the catalog again.
    /// </summary>
    private bool IsBuilt<T>()
    {
        if (_assetCatalog.Contains(UiElementHandle.GetAssetKey(typeof(T))))
        {
            return true;
        }
        // Logged on every skipped request, so a dialog asked for three times leaves three
        // warnings.
        _logger.Warn(typeof(T).Name + " is not shown: the dialog is not built yet.");
        return false;
    }
}
