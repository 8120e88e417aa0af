/*
 * Turns collected registrations into an Autofac lifetime scope and serves resolve and inject calls
 * from it. A build creates the resolver, has Apply translate the registrations into Autofac's
 * builder, stores the finished scope and then runs InjectComponents on the scene components queued
 * by Apply. CreateRoot, and BuildChild with injectComponents false, stop before that last step,
 * which the caller must then run. Resolving and injecting go through the Scope property, which
 * throws while the scope is being built and after disposal.
 */
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Host.Objects;
using Host.Scenes;

namespace Host.Container;

/// <summary>A built scope over an Autofac lifetime scope.</summary>
internal sealed class ObjectResolver : IObjectResolver
{
    /// <summary>
    /// Holds one key per entry point in registration order; each is valid only for
    /// ResolveEntryPoint on this resolver or a scope below it.
    /// </summary>
    private readonly List<object> _entryPointKeys = new();
    /// <summary>
    /// Queued by Apply, because no scope exists yet to supply their arguments, and emptied by
    /// InjectComponents.
    /// </summary>
    private readonly List<object> _componentsToInject = new();
    private ILifetimeScope? _scope;
    private bool _disposed;

    private ObjectResolver(ObjectResolver? parent, Action<Exception>? exceptionHandler)
    {
        ParentResolver = parent;
        // The parent settled its handler the same way, so looking one level up finds the nearest
        // ancestor's.
        ExceptionHandler = exceptionHandler ?? parent?.ExceptionHandler;
    }

    public IObjectResolver? Parent => ParentResolver;

    public bool IsDisposed => _disposed;

    internal ObjectResolver? ParentResolver { get; }

    /// <summary>The handler its entry points report to: its own, else its parent's.</summary>
    internal Action<Exception>? ExceptionHandler { get; }

    internal IReadOnlyList<object> EntryPointKeys => _entryPointKeys;

    /// <summary>
    /// Disposal is tested first because Dispose leaves _scope set.
    /// </summary>
    private ILifetimeScope Scope => _disposed
        ? throw new ObjectDisposedException(nameof(IObjectResolver), "This scope has been disposed.")
        : _scope ?? throw new InvalidOperationException("This scope is still being built.");

    internal static ObjectResolver BuildRoot(ContainerBuilder builder, Action<Autofac.ContainerBuilder>? extra)
    {
        var resolver = CreateRoot(builder, extra);
        resolver.InjectComponents();
        return resolver;
    }

    /// <summary>
    /// Builds a root container without injecting its scene components: it touches no object of the game, so it may
    /// run on a worker thread; <see cref="InjectComponents"/> follows on the main loop.
    /// </summary>
    internal static ObjectResolver CreateRoot(ContainerBuilder builder, Action<Autofac.ContainerBuilder>? extra)
    {
        var resolver = new ObjectResolver(null, builder.EntryPointExceptionHandler);
        var autofac = new Autofac.ContainerBuilder();
        resolver.Apply(builder, autofac);
        // Runs after Apply: Autofac by default gives a service to its latest registration, so
        // these entries win over the builder's.
        extra?.Invoke(autofac);
        resolver._scope = autofac.Build();
        return resolver;
    }

    /// <param name="injectComponents">False leaves the scene components to <see cref="InjectComponents"/>, so that the rest may run on a worker.</param>
    internal ObjectResolver BuildChild(ContainerBuilder builder, bool injectComponents = true)
    {
        var resolver = new ObjectResolver(this, builder.EntryPointExceptionHandler);
        // The callback runs before _scope is assigned, so Apply must not use the new resolver's
        // Scope. Reading the parent's Scope here also rejects a parent that is disposed or
        // unfinished.
        resolver._scope = Scope.BeginLifetimeScope(autofac => resolver.Apply(builder, autofac));
        if (!injectComponents)
        {
            return resolver;
        }
        try
        {
            resolver.InjectComponents();
        }
        catch
        {
            // The caller never receives this resolver when a Construct method throws, so its scope
            // has to be released here.
            resolver.Dispose();
            throw;
        }
        return resolver;
    }

    /// <summary>
    /// Both the key and typeof(object) must match what RegisterType passed to Keyed.
    /// </summary>
    internal object ResolveEntryPoint(object key) => Scope.ResolveKeyed(key, typeof(object));

    public object Resolve(Type type) => Scope.Resolve(type);

    public T Resolve<T>() where T : notnull => Scope.Resolve<T>();

    public bool TryResolve<T>(out T instance) where T : notnull
    {
        if (Scope.TryResolve(typeof(T), out var value))
        {
            instance = (T)value;
            return true;
        }
        instance = default!;
        return false;
    }

    public bool TryResolve(Type type, out object? instance)
    {
        if (Scope.TryResolve(type, out var value))
        {
            instance = value;
            return true;
        }
        instance = null;
        return false;
    }

    public void Inject(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        MethodInjector.Inject(instance, Scope);
    }

    public void InjectGameObject(GameObject gameObject)
    {
        // The list is filled before the first Construct runs, so components added by a Construct
        // are not visited.
        var components = new List<Component>();
        gameObject.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            Inject(component);
        }
    }

    public GameObject Instantiate(GameObjectTemplate template, Transform parent) =>
        GameObject.Instantiate(template, parent, InjectGameObject);

    public GameObject Instantiate(GameObjectTemplate template, Scene scene) =>
        GameObject.Instantiate(template, scene, InjectGameObject);

    /// <summary>
    /// Without an installation the child adds only its own IObjectResolver to what it inherits. No
    /// reference to the child is kept here, so its holder must dispose it.
    /// </summary>
    public IObjectResolver CreateScope(Action<ContainerBuilder>? installation = null)
    {
        var builder = new ContainerBuilder();
        installation?.Invoke(builder);
        return BuildChild(builder);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Set before the scope goes, so that an object being disposed which calls back gets an
        // ObjectDisposedException from Resolve and an immediate return from Dispose.
        _disposed = true;
        _scope?.Dispose();
    }

    internal void InjectComponents()
    {
        foreach (var component in _componentsToInject)
        {
            MethodInjector.Inject(component, Scope);
        }
        // A second call then does nothing.
        _componentsToInject.Clear();
    }

    private void Apply(ContainerBuilder builder, Autofac.ContainerBuilder autofac)
    {
        // A child's entry hides its parent's, so an object receives the resolver of the scope that
        // activates it. ExternallyOwned keeps the scope from disposing the resolver that owns it.
        autofac.RegisterInstance(this).As<IObjectResolver>().ExternallyOwned();
        foreach (var registration in builder.Registrations)
        {
            var services = registration.ResolveServices().ToArray();
            switch (registration.Kind)
            {
                case RegistrationKind.Type:
                    RegisterType(autofac, registration, services);
                    break;
                case RegistrationKind.Factory:
                    var factory = registration.Factory!;
                    // The resolver is looked up at activation: a Scoped factory registered in the
                    // root but resolved from a child is handed the child's resolver.
                    ApplyLifetime(autofac.Register(c => factory(c.Resolve<IObjectResolver>())).As(services), registration.Lifetime);
                    break;
                case RegistrationKind.Instance:
                    // The object was made outside the container, so disposing the scope leaves it
                    // alone.
                    autofac.RegisterInstance(registration.Instance!).As(services).ExternallyOwned();
                    break;
                case RegistrationKind.Component:
                    autofac.RegisterInstance(registration.Instance!).As(services).ExternallyOwned();
                    // Injection waits until the scope exists, so one component's Construct may
                    // receive another whose own Construct has not run yet.
                    _componentsToInject.Add(registration.Instance!);
                    break;
            }
        }
    }

    private void RegisterType(Autofac.ContainerBuilder autofac, RegistrationBuilder registration, Type[] services)
    {
        var type = registration.ImplementationType;
        var rb = autofac.RegisterType(type).As(services);
        foreach (var (name, parameterType, value) in registration.Parameters)
        {
            // Each entry carries either a name or a type: ("speed", null, 5) becomes a
            // NamedParameter, (null, int, 5) a TypedParameter. The builder changes in place, so
            // the returned value can be dropped.
            rb.WithParameter(name != null ? new NamedParameter(name, value!) : new TypedParameter(parameterType!, value));
        }
        if (MethodInjector.HasConstruct(type))
        {
            // Runs after the constructor, with arguments from the activating scope. Factory
            // results get no such hook.
            rb.OnActivated(static e => MethodInjector.Inject(e.Instance, e.Context));
        }
        if (registration.IsEntryPoint)
        {
            // A bare object equals only itself, so two entry points of the same type stay
            // distinct. The key is added to the same registration as the services, so a shared
            // lifetime yields the same instance either way.
            var key = new object();
            _entryPointKeys.Add(key);
            rb.Keyed(key, typeof(object));
        }
        ApplyLifetime(rb, registration.Lifetime);
    }

    /// <summary>
    /// Generic over Autofac's activator data and style so that both type and factory registrations
    /// fit.
    /// </summary>
    private static void ApplyLifetime<TActivatorData, TStyle>(IRegistrationBuilder<object, TActivatorData, TStyle> rb, Lifetime lifetime)
    {
        switch (lifetime)
        {
            case Lifetime.Transient:
                rb.InstancePerDependency();
                break;
            case Lifetime.Singleton:
                // Shared by the registering scope and the scopes below it, whereas Scoped gives
                // each of them its own instance.
                rb.SingleInstance();
                break;
            case Lifetime.Scoped:
                rb.InstancePerLifetimeScope();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(lifetime), lifetime, "Unknown lifetime.");
        }
    }
}
