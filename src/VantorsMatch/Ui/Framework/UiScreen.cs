/*
 * Gives screens a concrete element, its behaviour wholly inherited from UiInputElement.
 */
namespace VantorsMatch.Ui.Framework;

public sealed class UiScreen : UiInputElement, IUiScreen
{
}
