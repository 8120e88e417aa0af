using Host.Objects;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>The base of the motions an element plays on its root object when it comes on screen and when it goes.</summary>
public abstract class UiTransitionController : Component, IUiTransitionController
{
    public abstract Task TransitionInAsync();

    public abstract Task TransitionOutAsync();
}
