using System.Diagnostics.CodeAnalysis;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>The single entry to the app's UI: screens, on-top screens, dialogs with results and full-screen transitions.</summary>
public interface IUiService
{
    float PixelWidth { get; }

    float PixelHeight { get; }

    float CanvasWidth { get; }

    float CanvasHeight { get; }

    float CanvasMarginLeft { get; }

    float CanvasMarginRight { get; }

    float CanvasMarginBottom { get; }

    float CanvasMarginTop { get; }

    UiDimmer Dimmer { get; }

    float CanvasScale { get; }

    /// <summary>Raised before a dialog is created.</summary>
    event Action? OnPreDialogOpened;

    /// <summary>Raised when a dialog is fully shown and takes input.</summary>
    event DialogDelegate? DialogOpened;

    /// <summary>Raised after a dialog has been hidden and disposed.</summary>
    event DialogDelegate? DialogClosed;

    /// <summary>Creates the UI stack; every property that reads the stack is valid only after it.</summary>
    Task InitializeAsync();

    /// <summary>Creates, shows and lists the screen; null while a game state is leaving its scene.</summary>
    Task<T?> ShowScreenAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new();

    /// <summary>As <see cref="ShowScreenAsync{T}"/>, over the dialogs and the dimmer.</summary>
    Task<T?> ShowScreenOnTopAsync<T>(params object[] parameters)
        where T : class, IUiScreenHandle, new();

    /// <summary>Hides the screen and disposes its scope and its objects; a screen that is not listed is left alone.</summary>
    Task HideAndDisposeScreenAsync(IUiScreenHandle screen);

    Task HideAndDisposeAllScreensAsync();

    /// <summary>True, with the newest dialog, while at least one dialog is listed.</summary>
    bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog);

    /// <summary>Shows the dialog; completes once it has closed and gone (at once when it is refused).</summary>
    Task ShowDialogAsync<T>(params object[] parameters)
        where T : class, IUiDialogHandle<bool>, new();

    /// <summary>Shows the dialog; completes with its result once it has closed and gone, or with the default when refused.</summary>
    Task<TResult> ShowDialogAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new();

    /// <summary>As <see cref="ShowDialogAsync{T, TResult}"/>, telling a refused dialog from one the player answered.</summary>
    Task<UiDialogOutcome<TResult>> ShowDialogForOutcomeAsync<T, TResult>(params object[] parameters)
        where T : class, IUiDialogHandle<TResult>, new();

    /// <summary>
    /// For a game state's exit: closes every open dialog with the result it holds so far and completes once they have
    /// all gone. From the call on, new dialogs and screens are refused, as in a scene's exit, until the next scene starts
    /// loading. A dialog that has not gone after <see cref="UiService.EXIT_DIALOGS_SECONDS"/> is taken away at once.
    /// </summary>
    Task CloseDialogsForExitAsync();

    /// <summary>Shows a full-screen transition; only one may be current.</summary>
    Task ShowTransitionAsync<T>()
        where T : class, IUiTransitionHandle, new();

    /// <summary>Hides and disposes the current transition, if any.</summary>
    Task HideTransitionAsync();

    /// <summary>The rectangle of the element of that name (or relative path) under the screens, else under the dialogs.</summary>
    RectTransform FindElementForTutorial(string name);

    bool IsScreenOpen<T>()
        where T : IUiScreenHandle;

    Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken)
        where T : IUiScreenHandle;

    bool IsDialogOpen<T>()
        where T : IUiDialogHandle;

    Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken)
        where T : IUiDialogHandle;

    /// <summary>Hides every listed screen but keeps it.</summary>
    Task HideAllScreensAsync();

    /// <summary>Shows again every listed screen.</summary>
    Task ShowAllScreensAsync();

    /// <summary>Disposes a listed screen without hiding it.</summary>
    void DisposeScreen(IUiScreenHandle screen);

    /// <summary>The first listed screen (not on top) that is a <typeparamref name="T"/>.</summary>
    bool TryGetScreen<T>([NotNullWhen(true)] out T? screen)
        where T : class, IUiScreenHandle;
}
