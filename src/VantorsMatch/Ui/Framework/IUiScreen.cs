/*
 * Adds no members; the separate type keeps screens distinct from dialogs.
 */
namespace VantorsMatch.Ui.Framework;

public interface IUiScreen : IUiInputElement
{
}
