/*
 * Exposes a screen's element, view and presenter; unlike IUiDialogHandle, it has no close call.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiScreenHandle : IUiElementHandle
{
    IUiScreen Screen { get; }

    IUiElementView View { get; }

    IUiElementPresenter Presenter { get; }
}
