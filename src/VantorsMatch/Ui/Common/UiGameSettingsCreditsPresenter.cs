using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Close closes the credits; disposing closes them too, so no caller waits on credits that are gone.</summary>
public sealed class UiGameSettingsCreditsPresenter : UiElementPresenter, IDisposable
{
    private readonly UiCreditsDialog handle;
    private readonly UiGameSettingsCreditsView view;

    public UiGameSettingsCreditsPresenter(UiCreditsDialog handle, UiGameSettingsCreditsView view)
    {
        this.handle = handle;
        this.view = view;
        view.OnCloseButtonClicked += OnCloseButtonClicked;
    }

    public void Dispose()
    {
        handle.CloseDialog();
        view.OnCloseButtonClicked -= OnCloseButtonClicked;
    }

    private void OnCloseButtonClicked() => handle.CloseDialog();
}
