using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// Holds the dialog over the tint with no way to close it: it has no handle. The store page its OK leads to does not
/// exist on the desktop, so OK does nothing here.
/// </summary>
public sealed class UiUpdateRequiredDialogPresenter : UiElementPresenter, IStartable
{
    private readonly UiUpdateRequiredDialogView _view;

    public UiUpdateRequiredDialogPresenter(UiUpdateRequiredDialogView view)
    {
        _view = view;
    }

    public void Start() => _view.Initialize();

}
