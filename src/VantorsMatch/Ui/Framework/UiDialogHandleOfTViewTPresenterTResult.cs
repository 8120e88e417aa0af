using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog whose template's root carries a <see cref="IUiDialog"/> and a view answering for <typeparamref name="TView"/>.</summary>
public abstract class UiDialogHandle<TView, TPresenter, TResult> : UiDialogHandle<TResult>
    where TView : class, IUiElementView
    where TPresenter : class, IUiElementPresenter
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        Dialog = FindElement<IUiDialog>(elementRoot);
        var view = FindView<TView>(elementRoot);
        View = view;
        RegisterViewAndPresenter<TView, TPresenter>(builder, view, presenter => Presenter = presenter);
    }
}
