/*
 * Hands out an IUiStack through a task, so callers await it first.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiStackFactory
{
    Task<IUiStack> CreateAsync();
}
