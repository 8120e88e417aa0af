using Host.Container;
using VantorsMatch.Ui.Common.Updates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// Holds the dialog over the tint with no way to close it: it has no handle. Its OK leads to the store page, as often
/// as it is pressed.
/// </summary>
public sealed class UiUpdateRequiredDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiUpdateRequiredDialogView _view;
    private readonly StoreLinkOpener _storeLink;

    public UiUpdateRequiredDialogPresenter(UiUpdateRequiredDialogView view, StoreLinkOpener storeLink)
    {
        _view = view;
        _storeLink = storeLink;
    }

    public void Start()
    {
        _view.OkButtonClicked += OnOkButtonClicked;
        _view.Initialize();
    }

    public void Dispose() => _view.OkButtonClicked -= OnOkButtonClicked;

    private void OnOkButtonClicked() => _storeLink.OpenStorePage();
}
