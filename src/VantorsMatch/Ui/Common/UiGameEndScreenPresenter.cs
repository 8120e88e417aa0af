using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>OK closes the notice.</summary>
public sealed class UiGameEndScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiGameEndScreen handle;
    private readonly UiGameEndScreenView view;

    public UiGameEndScreenPresenter(UiGameEndScreen handle, UiGameEndScreenView view)
    {
        this.handle = handle;
        this.view = view;
    }

    public void Start()
    {
        view.OkButtonClicked += OnOkButtonClicked;
        view.Initialize();
    }

    public void Dispose() => view.OkButtonClicked -= OnOkButtonClicked;

    public override bool ShouldShowFxVhsScratches() => false;

    private void OnOkButtonClicked() => handle.CloseDialog();
}
