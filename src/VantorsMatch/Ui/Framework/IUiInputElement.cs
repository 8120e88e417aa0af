/*
 * Adds switching input on and off to an element, for screens and dialogs alike.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiInputElement : IUiElement
{
    void EnableInput();

    void DisableInput();
}
