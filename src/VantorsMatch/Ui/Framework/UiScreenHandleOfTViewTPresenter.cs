using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// A screen whose template carries a view component answering for <typeparamref name="TView"/>, and whose presenter
/// is an entry point of the screen's scope.
/// </summary>
public abstract class UiScreenHandle<TView, TPresenter> : UiScreenHandle
    where TView : class
    where TPresenter : UiElementPresenter
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        var view = elementRoot.GetComponentInChildren<UiElementView>(includeInactive: true)
            ?? throw new InvalidOperationException("The element \"" + AssetKey + "\" has no view component.");
        if (view is not TView)
        {
            throw new InvalidOperationException("The view of \"" + AssetKey + "\" is a " + view.GetType().Name + ", not a " + typeof(TView).Name + ".");
        }
        builder.RegisterComponent(view).As(typeof(TView)).AsSelf();
        builder.RegisterEntryPoint<TPresenter>().AsSelf();
    }

    protected override void OnBound(IObjectResolver container)
    {
        View = (UiElementView)(object)container.Resolve<TView>();
        Presenter = container.Resolve<TPresenter>();
    }
}
