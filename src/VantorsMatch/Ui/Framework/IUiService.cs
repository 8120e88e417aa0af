using System.Diagnostics.CodeAnalysis;

namespace VantorsMatch.Ui.Framework;

/// <summary>Shows and closes the app's screens, dialogs and full-screen transitions through their handles.</summary>
public interface IUiService
{
    /// <summary>Creates the UI stack (the root of every element).</summary>
    Task InitializeAsync();

    /// <summary>Creates the screen in a child scope of its own (presenter and view, with the parameters), shows it and returns its handle.</summary>
    Task<TScreen> ShowScreenAsync<TScreen>(params object[] parameters)
        where TScreen : UiScreenHandle, new();

    /// <summary>Shows the dialog; completes when it has closed.</summary>
    Task ShowDialogAsync<TDialog>(params object[] parameters)
        where TDialog : UiDialogHandle, new();

    /// <summary>Shows the dialog; completes with its result when it has closed.</summary>
    Task<TResult> ShowDialogAsync<TDialog, TResult>(params object[] parameters)
        where TDialog : UiDialogHandle<TResult>, new();

    /// <summary>True, with the topmost dialog, while at least one dialog is open.</summary>
    bool TryGetCurrentDialog([NotNullWhen(true)] out UiDialogHandle? dialog);

    Task ShowTransitionAsync<TTransition>()
        where TTransition : UiTransitionHandle, new();

    /// <summary>Hides the transition shown before.</summary>
    Task HideTransitionAsync();

    /// <summary>Hides the screen and disposes its scope and its objects.</summary>
    Task HideAndDisposeScreenAsync(UiScreenHandle screen);
}
