using System.Reflection;
using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// What callers hold of one UI element: it names the element's asset and binds its view and presenter, with the
/// caller's parameters, in a child scope of its own. Disposing it disposes the scope and destroys the element's object.
/// </summary>
public abstract class UiElementHandle : IDisposable
{
    private static readonly MethodInfo REGISTER_INSTANCE = typeof(ContainerBuilder).GetMethod(nameof(ContainerBuilder.RegisterInstance))!;

    private LifetimeScope? lifetimeScope;
    private GameObject? root;

    /// <summary>The key under which the element's template is loaded.</summary>
    public abstract string AssetKey { get; }

    /// <summary>The element's child scope, once bound.</summary>
    protected LifetimeScope? LifetimeScope => lifetimeScope;

    /// <summary>Binds the element: the parameters are registered under their own types, then the element's own dependencies.</summary>
    public void InitializeLifetimeScope(LifetimeScope parent, GameObject elementRoot, IReadOnlyList<object> parameters)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(elementRoot);
        ArgumentNullException.ThrowIfNull(parameters);
        if (lifetimeScope != null)
        {
            throw new InvalidOperationException("The handle " + GetType().Name + " is bound already; a handle serves one element.");
        }
        root = elementRoot;
        lifetimeScope = parent.CreateChild(
            builder =>
            {
                foreach (var parameter in parameters)
                {
                    ArgumentNullException.ThrowIfNull(parameter, nameof(parameters));
                    REGISTER_INSTANCE.MakeGenericMethod(parameter.GetType()).Invoke(builder, [parameter]);
                }
                REGISTER_INSTANCE.MakeGenericMethod(GetType()).Invoke(builder, [this]);
                RegisterElementDependencies(builder, elementRoot);
            },
            GetType().Name + " (Scope)");
        OnBound(lifetimeScope.Container);
    }

    public virtual void Dispose()
    {
        lifetimeScope?.Dispose();
        lifetimeScope = null;
        if (root is { IsDestroyed: false })
        {
            root.DestroyImmediate();
        }
        root = null;
    }

    /// <summary>Registers the element's view and presenter in its scope.</summary>
    protected virtual void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
    }

    /// <summary>Called once the element's scope is built.</summary>
    protected virtual void OnBound(IObjectResolver container)
    {
    }
}
