using System.Reflection;
using Host.Container;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// What callers hold of one UI element: it names the element's asset and binds its pieces, with the caller's
/// parameters, in a child scope of its own. Disposing it disposes that scope.
/// </summary>
public abstract class UiElementHandle : IUiElementHandle
{
    private static readonly MethodInfo REGISTER_INSTANCE = typeof(ContainerBuilder).GetMethod(nameof(ContainerBuilder.RegisterInstance))!;

    private LifetimeScope? _lifetimeScope;

    /// <summary>The key under which the element's template is loaded: the handle class's own <see cref="AssetKeyAttribute"/>.</summary>
    public virtual string AssetKey => GetAssetKey(GetType());

    /// <summary>The element's child scope, once bound.</summary>
    protected LifetimeScope? LifetimeScope => _lifetimeScope;

    /// <summary>True while the element's scope still creates or starts its pieces over frames; the element is not ready before.</summary>
    public bool IsActivating => _lifetimeScope is { IsActivating: true } or { IsStarting: true };

    /// <summary>True once the element's scope is built (for a scope built over frames, once it has finished).</summary>
    public bool IsBound => _lifetimeScope is { IsBuilt: true };

    /// <summary>
    /// Whether the element's scope is built over frames, at the pace of a parent scope that was (so in a window, not in
    /// a headless run): for a large element whose pieces would hold one frame too long.
    /// </summary>
    protected virtual bool BindsOverFrames => false;

    public static string GetAssetKey(Type handleType)
    {
        ArgumentNullException.ThrowIfNull(handleType);
        return handleType.GetCustomAttribute<AssetKeyAttribute>(inherit: false)?.AssetKey
            ?? throw new InvalidOperationException("Could not find AssetKeyAttribute on IUiElementHandle of type " + handleType.Name);
    }

    /// <summary>Builds the element's child scope: the handle, the kind's own pieces, then the parameters.</summary>
    public void InitializeLifetimeScope(LifetimeScope parent, GameObject elementRoot, IReadOnlyList<object>? parameters)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(elementRoot);
        if (_lifetimeScope != null)
        {
            throw new InvalidOperationException("The handle " + GetType().Name + " is bound already; a handle serves one element.");
        }
        _lifetimeScope = parent.CreateChild(
            builder =>
            {
                Register(builder, this);
                RegisterElementDependencies(builder, elementRoot);
                RegisterParameterDependencies(builder, parameters);
            },
            GetType().Name + " (Scope)",
            BindsOverFrames ? parent.ActivationFrameBudget : null);
    }

    public virtual void Dispose()
    {
        _lifetimeScope?.Dispose();
        _lifetimeScope = null;
    }

    /// <summary>Registers the element's own pieces in its scope.</summary>
    protected virtual void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
    }

    protected static T FindElement<T>(GameObject elementRoot) where T : class
    {
        var element = elementRoot.GetComponent<T>()
            ?? throw new InvalidOperationException("Failed to find component of type " + typeof(T).Name + " in UiElement `" + elementRoot.Name);
        (element as UiElement)?.Validate();
        return element;
    }

    protected static TView FindView<TView>(GameObject elementRoot) where TView : class =>
        elementRoot.GetComponent<TView>()
        ?? throw new InvalidOperationException("Failed to find component of type " + typeof(TView).Name + " in UiElement `" + elementRoot.Name);

    /// <summary>The view under <see cref="IUiElementView"/> and its own service type; the presenter as an entry point, kept once built.</summary>
    protected static void RegisterViewAndPresenter<TView, TPresenter>(ContainerBuilder builder, TView view, Action<TPresenter> onBuilt)
        where TView : class, IUiElementView
        where TPresenter : class, IUiElementPresenter
    {
        RegisterInstance(builder, view).As(typeof(IUiElementView), typeof(TView));
        builder.RegisterEntryPoint<TPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterBuildCallback(resolver => onBuilt(resolver.Resolve<TPresenter>()));
    }

    private static void RegisterParameterDependencies(ContainerBuilder builder, IReadOnlyList<object>? parameters)
    {
        if (parameters == null)
        {
            return;
        }
        foreach (var parameter in parameters)
        {
            ArgumentNullException.ThrowIfNull(parameter, nameof(parameters));
            Register(builder, parameter);
        }
    }

    // Under the instance's own run-time type and every interface it implements.
    private static void Register(ContainerBuilder builder, object instance) => RegisterInstance(builder, instance).AsSelf().AsImplementedInterfaces();

    private static RegistrationBuilder RegisterInstance(ContainerBuilder builder, object instance) =>
        (RegistrationBuilder)REGISTER_INSTANCE.MakeGenericMethod(instance.GetType()).Invoke(builder, [instance])!;
}
