/*
 * Adds no members, only compile-time view and presenter types; the inherited properties stay
 * interface-typed.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiScreenHandle<TView, TPresenter> : IUiScreenHandle
    where TView : class, IUiElementView
    where TPresenter : class, IUiElementPresenter
{
}
