using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// A screen whose template's root carries a <see cref="IUiScreen"/> and a view answering for <typeparamref name="TView"/>;
/// its presenter is an entry point of the screen's scope.
/// </summary>
public abstract class UiScreenHandle<TView, TPresenter> : UiScreenHandle, IUiScreenHandle<TView, TPresenter>
    where TView : class, IUiElementView
    where TPresenter : class, IUiElementPresenter
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        Screen = FindElement<IUiScreen>(elementRoot);
        var view = FindView<TView>(elementRoot);
        View = view;
        RegisterViewAndPresenter<TView, TPresenter>(builder, view, presenter => Presenter = presenter);
    }

    // The element goes first, then its scope with the presenter.
    public override void Dispose()
    {
        (Screen as IUiElement)?.Dispose();
        base.Dispose();
    }
}
