/*
 * Collects one registration through chained calls that return the same object. Kind,
 * implementation type and lifetime are fixed at construction; the calls add services and
 * constructor parameters. ObjectResolver reads the result while building a scope, so later calls
 * do not affect that scope. An unsuitable service type, or a parameter on a kind the container
 * does not construct, throws at the call itself.
 */
namespace Host.Container;

/// <summary>One registration being described: the services it answers for and its constructor parameters.</summary>
public sealed class RegistrationBuilder
{
    internal RegistrationBuilder(RegistrationKind kind, Type implementationType, Lifetime lifetime)
    {
        Kind = kind;
        ImplementationType = implementationType;
        Lifetime = lifetime;
    }

    public Type ImplementationType { get; }

    public Lifetime Lifetime { get; }

    internal RegistrationKind Kind { get; }

    /// <summary>
    /// Must be set for the Instance and Component kinds, as Apply relies on it being non-null.
    /// </summary>
    internal object? Instance { get; init; }

    /// <summary>
    /// Must be set for the Factory kind, for the same reason.
    /// </summary>
    internal Func<IObjectResolver, object>? Factory { get; init; }

    internal bool IsEntryPoint { get; init; }

    internal List<Type> Services { get; } = new();

    internal bool AllInterfaces { get; private set; }

    /// <summary>
    /// Exactly one of Name and Type is set in each entry; RegisterType picks the Autofac parameter
    /// by which it is.
    /// </summary>
    internal List<(string? Name, Type? Type, object? Value)> Parameters { get; } = new();

    /// <summary>Answers for <typeparamref name="T"/> (in place of its own type unless <see cref="AsSelf"/> is added).</summary>
    public RegistrationBuilder As<T>() => As(typeof(T));

    public RegistrationBuilder As<T1, T2>() => As(typeof(T1), typeof(T2));

    public RegistrationBuilder As<T1, T2, T3>() => As(typeof(T1), typeof(T2), typeof(T3));

    public RegistrationBuilder As(params Type[] serviceTypes)
    {
        foreach (var serviceType in serviceTypes)
        {
            if (!serviceType.IsAssignableFrom(ImplementationType))
            {
                throw new ArgumentException($"{ImplementationType.Name} cannot be registered as {serviceType.Name}.", nameof(serviceTypes));
            }
            if (!Services.Contains(serviceType))
            {
                Services.Add(serviceType);
            }
        }
        return this;
    }

    public RegistrationBuilder AsSelf() => As(ImplementationType);

    /// <summary>Answers for every interface the type implements (IDisposable aside).</summary>
    public RegistrationBuilder AsImplementedInterfaces()
    {
        // Only a flag: ResolveServices reads the interfaces later, so the order relative to As
        // does not matter.
        AllInterfaces = true;
        return this;
    }

    /// <summary>Gives the constructor parameter of that name this value.</summary>
    public RegistrationBuilder WithParameter(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RequireConstructed();
        Parameters.Add((name, null, value));
        return this;
    }

    /// <summary>Gives the constructor parameter of type <typeparamref name="T"/> this value.</summary>
    public RegistrationBuilder WithParameter<T>(T value)
    {
        RequireConstructed();
        // Stores the static type T, not the value's own type, so a value meant for an interface
        // parameter needs that interface as T.
        Parameters.Add((null, typeof(T), value));
        return this;
    }

    internal IEnumerable<Type> ResolveServices()
    {
        // Works on a copy, so repeated calls give the same result and Services keeps only the
        // explicit choices.
        var services = new List<Type>(Services);
        // Entry points expose their interfaces unasked: a class with IFoo and IDisposable yields
        // just IFoo, and resolving it by its own type then needs AsSelf.
        if (AllInterfaces || IsEntryPoint)
        {
            foreach (var type in ImplementationType.GetInterfaces())
            {
                if (type != typeof(IDisposable) && type != typeof(IAsyncDisposable) && !services.Contains(type))
                {
                    services.Add(type);
                }
            }
        }
        // Reached with nothing chosen, or when the disposal interfaces were the only ones found.
        if (services.Count == 0)
        {
            services.Add(ImplementationType);
        }
        return services;
    }

    private void RequireConstructed()
    {
        // Apply reads Parameters for the Type kind only; elsewhere they would be silently ignored.
        if (Kind != RegistrationKind.Type)
        {
            throw new InvalidOperationException("Constructor parameters apply only to registrations that the container constructs.");
        }
    }
}
