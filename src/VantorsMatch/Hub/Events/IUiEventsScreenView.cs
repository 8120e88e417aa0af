/*
 * Lets code toggle the collections part of an events screen through an interface.
 */
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

public interface IUiEventsScreenView : IUiElementView
{
    void SetCollectionsActive(bool active);
}
