/*
 * Marks a UiElement as the IUiTransition that UiTransitionHandle looks up.
 */
namespace VantorsMatch.Ui.Framework;

public sealed class UiTransition : UiElement, IUiTransition
{
}
