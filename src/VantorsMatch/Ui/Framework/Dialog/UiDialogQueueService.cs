using Host.Tasks;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>
/// Shows dialogs strictly in the order they were asked for, each through the UI service's whole dialog flow. Nobody
/// registers one: a caller that needs first-come order makes its own over the UI service.
/// </summary>
public sealed class UiDialogQueueService
{
    private readonly IUiService _uiService;
    private int _queueIndex;
    private int _shownIndex;

    public UiDialogQueueService(IUiService uiService)
    {
        this._uiService = uiService;
    }

    public async Task EnqueueDialog<TDialogHandle>(params object[] parameters)
        where TDialogHandle : class, IUiDialogHandle<bool>, new() =>
        await EnqueueDialog<TDialogHandle, bool>(parameters);

    /// <summary>Waits for the ticket's turn, then for the dialog's whole life; a refused dialog counts as shown.</summary>
    public async Task<TResult> EnqueueDialog<TDialogHandle, TResult>(params object[] parameters)
        where TDialogHandle : class, IUiDialogHandle<TResult>, new()
    {
        var ticket = _queueIndex++;
        if (_shownIndex != ticket)
        {
            await HostTask.WaitUntil(() => _shownIndex == ticket);
        }
        try
        {
            return await _uiService.ShowDialogAsync<TDialogHandle, TResult>(parameters);
        }
        finally
        {
            // A dialog whose show failed must not hold back every later ticket.
            _shownIndex++;
        }
    }
}
