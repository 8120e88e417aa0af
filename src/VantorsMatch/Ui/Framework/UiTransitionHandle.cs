using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>The handle of a full-screen transition: an element without view or presenter.</summary>
public abstract class UiTransitionHandle : UiElementHandle, IUiTransitionHandle
{
    public IUiTransition Transition { get; protected set; } = null!;

    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot) =>
        Transition = FindElement<IUiTransition>(elementRoot);

    public override void Dispose()
    {
        (Transition as IUiElement)?.Dispose();
        base.Dispose();
    }
}
