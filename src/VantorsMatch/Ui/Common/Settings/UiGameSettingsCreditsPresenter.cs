using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Close closes the credits; disposing closes them too, so no caller waits on credits that are gone.</summary>
public sealed class UiGameSettingsCreditsPresenter : UiElementPresenter, IDisposable
{
    private readonly UiCreditsDialog _handle;
    private readonly UiGameSettingsCreditsView _view;

    public UiGameSettingsCreditsPresenter(UiCreditsDialog handle, UiGameSettingsCreditsView view)
    {
        this._handle = handle;
        this._view = view;
        view.OnCloseButtonClicked += OnCloseButtonClicked;
    }

    public void Dispose()
    {
        _handle.CloseDialog();
        _view.OnCloseButtonClicked -= OnCloseButtonClicked;
    }

    private void OnCloseButtonClicked() => _handle.CloseDialog();
}
