using System.Diagnostics.CodeAnalysis;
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

    /// <summary>Called with each screen's parameters as the screen is shown.</summary>
    public Action<UiScreenHandle, object[]>? ScreenShown { get; set; }

    /// <summary>Called as a dialog opens, so a test can do what the real dialog does when it starts.</summary>
    public Action<Type>? DialogShown { get; set; }

    public Task InitializeAsync()
    {
        Journal.Add("ui initialize");
        return Task.CompletedTask;
    }

    public Task<TScreen> ShowScreenAsync<TScreen>(params object[] parameters)
        where TScreen : UiScreenHandle, new()
    {
        Journal.Add("show screen " + typeof(TScreen).Name);
        var screen = new TScreen();
        ScreenShown?.Invoke(screen, parameters);
        return Task.FromResult(screen);
    }

    public async Task ShowDialogAsync<TDialog>(params object[] parameters)
        where TDialog : UiDialogHandle, new() => await Dialog(typeof(TDialog));

    public async Task<TResult> ShowDialogAsync<TDialog, TResult>(params object[] parameters)
        where TDialog : UiDialogHandle<TResult>, new() => await Dialog(typeof(TDialog)) is TResult result ? result : default!;

    public bool TryGetCurrentDialog([NotNullWhen(true)] out UiDialogHandle? dialog)
    {
        dialog = null;
        return false;
    }

    public Task ShowTransitionAsync<TTransition>()
        where TTransition : UiTransitionHandle, new()
    {
        Journal.Add("show transition " + typeof(TTransition).Name);
        return Task.CompletedTask;
    }

    public Task HideTransitionAsync()
    {
        Journal.Add("hide transition");
        return Task.CompletedTask;
    }

    public Task HideAndDisposeScreenAsync(UiScreenHandle screen)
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
