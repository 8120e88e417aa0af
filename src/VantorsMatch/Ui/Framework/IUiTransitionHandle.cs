/*
 * Gives an element handle its transition; CreateTransitionAsync accepts only classes with a public
 * parameterless constructor.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiTransitionHandle : IUiElementHandle
{
    IUiTransition Transition { get; }
}
