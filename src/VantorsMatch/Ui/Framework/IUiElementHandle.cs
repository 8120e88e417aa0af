using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>What callers hold of one UI element; it binds the element's pieces in a child scope of its own.</summary>
public interface IUiElementHandle : IDisposable
{
    void InitializeLifetimeScope(LifetimeScope parent, GameObject elementRoot, IReadOnlyList<object>? parameters);
}
