using Host.Container;
using Host.Tasks;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EarnScrap;

/// <summary>Close answers false; OK answers true and, once no dialog is open any more, starts the play flow.</summary>
public sealed class UiEarnScrapDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiEarnScrapDialog _handle;
    private readonly UiEarnScrapDialogView _view;
    private readonly IUiService _uiService;
    private readonly SharedUiEvents _sharedUiEvents;
    private bool _playing;

    public UiEarnScrapDialogPresenter(UiEarnScrapDialog handle, UiEarnScrapDialogView view, IUiService uiService, SharedUiEvents sharedUiEvents)
    {
        _handle = handle;
        _view = view;
        _uiService = uiService;
        _sharedUiEvents = sharedUiEvents;
    }

    public void Start()
    {
        _view.OnOkClicked += OnOkClicked;
        _view.OnCloseClicked += OnCloseClicked;
    }

    public void Dispose()
    {
        _view.OnOkClicked -= OnOkClicked;
        _view.OnCloseClicked -= OnCloseClicked;
    }

    private void OnCloseClicked() => _handle.CloseDialog(false);

    private void OnOkClicked()
    {
        if (_handle.TaskCompletionSource.Task.IsCompleted || _playing)
        {
            return;
        }
        _playing = true;
        _handle.CloseDialog(true);
        StartPlayWhenNoDialogAsync(_uiService, _sharedUiEvents).Forget();
    }

    // Static: the presenter goes with its dialog, the wait outlives both and holds only the services.
    private static async Task StartPlayWhenNoDialogAsync(IUiService uiService, SharedUiEvents sharedUiEvents)
    {
        while (uiService.TryGetCurrentDialog(out _))
        {
            await HostTask.NextFrame();
        }
        sharedUiEvents.PlayButtonClicked(false);
    }
}
