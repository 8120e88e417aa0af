namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog whose result is a bool, which callers of the show without result ignore.</summary>
public abstract class UiDialogHandle<TView, TPresenter> : UiDialogHandle<TView, TPresenter, bool>
    where TView : class, IUiElementView
    where TPresenter : class, IUiElementPresenter
{
}
