using Host.Objects;

namespace Host.Container;

/// <summary>
/// Collects the registrations of one scope: types, factories, instances, scene components and entry points, each with
/// a <see cref="Lifetime"/>. Registrations of one service are resolved together, in registration order, as
/// <c>IReadOnlyList&lt;T&gt;</c> (or <c>IEnumerable&lt;T&gt;</c>); a single resolution gets the last one.
/// </summary>
public sealed class ContainerBuilder
{
    private readonly List<RegistrationBuilder> _registrations = new();
    private readonly List<Action<IObjectResolver>> _buildCallbacks = new();

    internal IReadOnlyList<RegistrationBuilder> Registrations => _registrations;

    internal IReadOnlyList<Action<IObjectResolver>> BuildCallbacks => _buildCallbacks;

    internal Action<Exception>? EntryPointExceptionHandler { get; private set; }

    public int Count => _registrations.Count;

    public RegistrationBuilder Register<T>(Lifetime lifetime) => Register(typeof(T), lifetime);

    /// <summary>Registers <typeparamref name="TImplementation"/> as <typeparamref name="TService"/>.</summary>
    public RegistrationBuilder Register<TService, TImplementation>(Lifetime lifetime) where TImplementation : TService =>
        Register(typeof(TImplementation), lifetime).As<TService>();

    public RegistrationBuilder Register(Type implementationType, Lifetime lifetime)
    {
        ArgumentNullException.ThrowIfNull(implementationType);
        if (implementationType.IsAbstract || implementationType.IsInterface)
        {
            throw new ArgumentException($"{implementationType.Name} is not a concrete type.", nameof(implementationType));
        }
        return Add(new RegistrationBuilder(RegistrationKind.Type, implementationType, lifetime));
    }

    /// <summary>Registers a factory; what it returns is disposed by the scope like a constructed object.</summary>
    public RegistrationBuilder Register<T>(Func<IObjectResolver, T> factory, Lifetime lifetime) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        return Add(new RegistrationBuilder(RegistrationKind.Factory, typeof(T), lifetime) { Factory = factory });
    }

    /// <summary>Registers an existing object as <typeparamref name="T"/>; the scope does not dispose it.</summary>
    public RegistrationBuilder RegisterInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Add(new RegistrationBuilder(RegistrationKind.Instance, typeof(T), Lifetime.Singleton) { Instance = instance });
    }

    /// <summary>Registers a scene component (as its own type); it is injected (<c>Construct</c>) when the scope is built.</summary>
    public RegistrationBuilder RegisterComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        return Add(new RegistrationBuilder(RegistrationKind.Component, component.GetType(), Lifetime.Singleton) { Instance = component })
            .As(typeof(T));
    }

    /// <summary>
    /// Registers a type whose entry-point interfaces the scope runs; it answers for all its interfaces, plus what
    /// <c>As</c> or <c>AsSelf</c> add.
    /// </summary>
    public RegistrationBuilder RegisterEntryPoint<T>(Lifetime lifetime = Lifetime.Singleton) => RegisterEntryPoint(typeof(T), lifetime);

    public RegistrationBuilder RegisterEntryPoint(Type implementationType, Lifetime lifetime = Lifetime.Singleton)
    {
        ArgumentNullException.ThrowIfNull(implementationType);
        if (implementationType.IsAbstract || implementationType.IsInterface)
        {
            throw new ArgumentException($"{implementationType.Name} is not a concrete type.", nameof(implementationType));
        }
        return Add(new RegistrationBuilder(RegistrationKind.Type, implementationType, lifetime) { IsEntryPoint = true });
    }

    /// <summary>Receives what the scope's entry points throw (cancellations included); child scopes inherit it.</summary>
    public void RegisterEntryPointExceptionHandler(Action<Exception> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        EntryPointExceptionHandler = handler;
    }

    /// <summary>Runs once the scope is built and its entry points exist, before they initialize.</summary>
    public void RegisterBuildCallback(Action<IObjectResolver> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _buildCallbacks.Add(callback);
    }

    /// <summary>Whether a registration answers for <paramref name="serviceType"/> in this builder.</summary>
    public bool Exists(Type serviceType)
    {
        foreach (var registration in _registrations)
        {
            if (registration.ResolveServices().Contains(serviceType))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Builds a root container outside any scene; its entry points are not run.</summary>
    public IObjectResolver Build() => ObjectResolver.BuildRoot(this, null);

    private RegistrationBuilder Add(RegistrationBuilder registration)
    {
        _registrations.Add(registration);
        return registration;
    }
}
