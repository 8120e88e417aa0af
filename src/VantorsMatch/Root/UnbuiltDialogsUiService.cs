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
    private readonly UiService uiService;
    private readonly AssetCatalog assetCatalog;
    private readonly ILogger logger;

    public UnbuiltDialogsUiService(UiService uiService, AssetCatalog assetCatalog, ILoggerFactory loggerFactory)
    {
        this.uiService = uiService;
        this.assetCatalog = assetCatalog;
        logger = loggerFactory.Create<UnbuiltDialogsUiService>();
    }

    public event Action? OnPreDialogOpened
    {
        add => uiService.OnPreDialogOpened += value;
        remove => uiService.OnPreDialogOpened -= value;
    }

    public event DialogDelegate? DialogOpened
    {
        add => uiService.DialogOpened += value;
        remove => uiService.DialogOpened -= value;
    }

    public event DialogDelegate? DialogClosed
    {
        add => uiService.DialogClosed += value;
        remove => uiService.DialogClosed -= value;
    }

    public float PixelWidth => uiService.PixelWidth;

    public float PixelHeight => uiService.PixelHeight;

    public float CanvasWidth => uiService.CanvasWidth;

    public float CanvasHeight => uiService.CanvasHeight;

    public float CanvasMarginLeft => uiService.CanvasMarginLeft;

    public float CanvasMarginRight => uiService.CanvasMarginRight;

    public float CanvasMarginBottom => uiService.CanvasMarginBottom;

    public float CanvasMarginTop => uiService.CanvasMarginTop;

    public UiDimmer Dimmer => uiService.Dimmer;

    public float CanvasScale => uiService.CanvasScale;

    public Task InitializeAsync() => uiService.InitializeAsync();

    public Task<T?> ShowScreenAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() => uiService.ShowScreenAsync<T>(parameters);

    public Task<T?> ShowScreenOnTopAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new() => uiService.ShowScreenOnTopAsync<T>(parameters);

    public Task HideAndDisposeScreenAsync(IUiScreenHandle screen) => uiService.HideAndDisposeScreenAsync(screen);

    public Task HideAndDisposeAllScreensAsync() => uiService.HideAndDisposeAllScreensAsync();

    public bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog) => uiService.TryGetCurrentDialog(out dialog);

    public Task ShowDialogAsync<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new() =>
        IsBuilt<T>() ? uiService.ShowDialogAsync<T>(parameters) : Task.CompletedTask;

    public Task<TResult> ShowDialogAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new() =>
        IsBuilt<T>() ? uiService.ShowDialogAsync<T, TResult>(parameters) : Task.FromResult<TResult>(default!);

    public Task ShowTransitionAsync<T>()
        where T : class, IUiTransitionHandle, new() => uiService.ShowTransitionAsync<T>();

    public Task HideTransitionAsync() => uiService.HideTransitionAsync();

    public RectTransform FindElementForTutorial(string name) => uiService.FindElementForTutorial(name);

    public bool IsScreenOpen<T>()
        where T : IUiScreenHandle => uiService.IsScreenOpen<T>();

    public Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken)
        where T : IUiScreenHandle => uiService.WaitUntilScreenOpen<T>(cancellationToken);

    public bool IsDialogOpen<T>()
        where T : IUiDialogHandle => uiService.IsDialogOpen<T>();

    public Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken)
        where T : IUiDialogHandle => uiService.WaitUntilDialogOpen<T>(cancellationToken);

    public Task HideAllScreensAsync() => uiService.HideAllScreensAsync();

    public Task ShowAllScreensAsync() => uiService.ShowAllScreensAsync();

    public void DisposeScreen(IUiScreenHandle screen) => uiService.DisposeScreen(screen);

    public bool TryGetScreen<T>([NotNullWhen(true)] out T? screen)
        where T : class, IUiScreenHandle => uiService.TryGetScreen(out screen);

    private bool IsBuilt<T>()
    {
        if (assetCatalog.Contains(UiElementHandle.GetAssetKey(typeof(T))))
        {
            return true;
        }
        logger.Debug(typeof(T).Name + " is not shown: the dialog is not built yet.");
        return false;
    }
}
