using System.Diagnostics.CodeAnalysis;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A UI service that shows nothing: it writes each call to the journal, hands out unbound handles, and ends a dialog
/// at once (with the result set for its type, else the default) unless a gate holds it open.
/// </summary>
public sealed class RecordingUiService : IUiService
{
    public RecordingUiService(List<string>? journal = null)
    {
        Journal = journal ?? new List<string>();
    }

    public List<string> Journal { get; }

    /// <summary>What each dialog type answers; a function runs when the dialog closes (as its buttons would act).</summary>
    public Dictionary<Type, Func<object?>> DialogResults { get; } = new();

    /// <summary>Dialogs that stay open until their gate is completed.</summary>
    public Dictionary<Type, TaskCompletionSource> DialogGates { get; } = new();

    /// <summary>Dialogs the UI refuses, as it does one whose kind is already open: asked for their outcome, they are not shown.</summary>
    public HashSet<Type> RefusedDialogs { get; } = new();

    /// <summary>Called with each screen's parameters as the screen is shown.</summary>
    public Action<IUiScreenHandle, object[]>? ScreenShown { get; set; }

    /// <summary>Called as a dialog opens, so a test can do what the real dialog does when it starts.</summary>
    public Action<Type>? DialogShown { get; set; }

    public Task InitializeAsync()
    {
        Journal.Add("ui initialize");
        return Task.CompletedTask;
    }

    public event Action? OnPreDialogOpened
    {
        add { }
        remove { }
    }

    public event DialogDelegate? DialogOpened
    {
        add { }
        remove { }
    }

    public event DialogDelegate? DialogClosed;

    /// <summary>Tells the listeners that the dialog closed, as the real service does once its answer is set.</summary>
    public void RaiseDialogClosed(IUiDialogHandle dialog) => DialogClosed?.Invoke(dialog);

    public float PixelWidth => 1080f;

    public float PixelHeight => 1920f;

    public float CanvasWidth => 1080f;

    public float CanvasHeight => 1920f;

    public float CanvasMarginLeft => 0f;

    public float CanvasMarginRight => 0f;

    public float CanvasMarginBottom => 0f;

    public float CanvasMarginTop => 0f;

    public UiDimmer Dimmer => throw new NotSupportedException("The recording UI has no stack.");

    public float CanvasScale => 1f;

    public Task<TScreen?> ShowScreenAsync<TScreen>(params object[] parameters)
        where TScreen : class, IUiScreenHandle, new()
    {
        Journal.Add("show screen " + typeof(TScreen).Name);
        var screen = new TScreen();
        ScreenShown?.Invoke(screen, parameters);
        return Task.FromResult<TScreen?>(screen);
    }

    public Task<TScreen?> ShowScreenOnTopAsync<TScreen>(params object[] parameters)
        where TScreen : class, IUiScreenHandle, new() => ShowScreenAsync<TScreen>(parameters);

    public Task HideAndDisposeAllScreensAsync() => Task.CompletedTask;

    public RectTransform FindElementForTutorial(string name) => throw new NotSupportedException("The recording UI shows nothing.");

    public bool IsScreenOpen<T>() where T : IUiScreenHandle => false;

    public Task WaitUntilScreenOpen<T>(CancellationToken cancellationToken) where T : IUiScreenHandle => Task.CompletedTask;

    public bool IsDialogOpen<T>() where T : IUiDialogHandle => false;

    public Task WaitUntilDialogOpen<T>(CancellationToken cancellationToken) where T : IUiDialogHandle => Task.CompletedTask;

    public Task HideAllScreensAsync() => Task.CompletedTask;

    public Task ShowAllScreensAsync() => Task.CompletedTask;

    public void DisposeScreen(IUiScreenHandle screen)
    {
    }

    public bool TryGetScreen<T>([NotNullWhen(true)] out T? screen) where T : class, IUiScreenHandle
    {
        screen = null;
        return false;
    }

    /// <summary>Each dialog shown, with the parameters it was given, in order.</summary>
    public List<(Type Dialog, object[] Parameters)> DialogParameters { get; } = new();

    public async Task ShowDialogAsync<TDialog>(params object[] parameters)
        where TDialog : class, IUiDialogHandle<bool>, new()
    {
        DialogParameters.Add((typeof(TDialog), parameters));
        await Dialog(typeof(TDialog));
    }

    public async Task<TResult> ShowDialogAsync<TDialog, TResult>(params object[] parameters)
        where TDialog : class, IUiDialogHandle<TResult>, new()
    {
        DialogParameters.Add((typeof(TDialog), parameters));
        return await Dialog(typeof(TDialog)) is TResult result ? result : default!;
    }

    public async Task<UiDialogOutcome<TResult>> ShowDialogForOutcomeAsync<TDialog, TResult>(params object[] parameters)
        where TDialog : class, IUiDialogHandle<TResult>, new()
    {
        if (RefusedDialogs.Contains(typeof(TDialog)))
        {
            Journal.Add("refused " + typeof(TDialog).Name);
            return UiDialogOutcome<TResult>.NotShown;
        }
        DialogParameters.Add((typeof(TDialog), parameters));
        return new UiDialogOutcome<TResult>(true, await Dialog(typeof(TDialog)) is TResult result ? result : default!);
    }

    /// <summary>The dialog on top, as a test sets it; none by default.</summary>
    public IUiDialogHandle? CurrentDialog { get; set; }

    public bool TryGetCurrentDialog([NotNullWhen(true)] out IUiDialogHandle? dialog)
    {
        dialog = CurrentDialog;
        return dialog != null;
    }

    public Task CloseDialogsForExitAsync()
    {
        Journal.Add("close all dialogs");
        CurrentDialog = null;
        return Task.CompletedTask;
    }

    public Task ShowTransitionAsync<TTransition>()
        where TTransition : class, IUiTransitionHandle, new()
    {
        Journal.Add("show transition " + typeof(TTransition).Name);
        return Task.CompletedTask;
    }

    public Task HideTransitionAsync()
    {
        Journal.Add("hide transition");
        return Task.CompletedTask;
    }

    public Task HideAndDisposeScreenAsync(IUiScreenHandle screen)
    {
        Journal.Add("hide screen " + screen.GetType().Name);
        return Task.CompletedTask;
    }

    private async Task<object?> Dialog(Type dialog)
    {
        Journal.Add("dialog " + dialog.Name);
        DialogShown?.Invoke(dialog);
        if (DialogGates.TryGetValue(dialog, out var gate))
        {
            await gate.Task;
        }
        Journal.Add("closed " + dialog.Name);
        return DialogResults.TryGetValue(dialog, out var result) ? result() : null;
    }
}
