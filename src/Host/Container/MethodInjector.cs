using System.Collections.Concurrent;
using System.Reflection;
using Autofac;

namespace Host.Container;

/// <summary>Calls the <c>Construct</c> methods of an object (base classes first) with arguments from a scope.</summary>
internal static class MethodInjector
{
    public const string METHOD_NAME = "Construct";

    // Static because a type's construct methods are a fact of the type, the same for every container.
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> CACHE = new();

    public static bool HasConstruct(Type type) => Find(type).Length > 0;

    public static void Inject(object instance, IComponentContext context)
    {
        foreach (var method in Find(instance.GetType()))
        {
            var parameters = method.GetParameters();
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if (context.TryResolve(parameter.ParameterType, out var value))
                {
                    arguments[i] = value;
                }
                else if (parameter.HasDefaultValue)
                {
                    arguments[i] = parameter.DefaultValue;
                }
                else
                {
                    throw new InvalidOperationException(
                        $"{instance.GetType().Name}.{METHOD_NAME} needs a {parameter.ParameterType.Name} for \"{parameter.Name}\", which no scope registers.");
                }
            }
            try
            {
                method.Invoke(instance, arguments);
            }
            catch (TargetInvocationException exception) when (exception.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
            }
        }
    }

    private static MethodInfo[] Find(Type type) => CACHE.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            chain.Add(current);
        }
        chain.Reverse();
        var methods = new List<MethodInfo>();
        foreach (var declaring in chain)
        {
            // Asked by name, the type makes reflection objects for its methods of that name alone, where a list of all
            // its methods would make (and, for the container's types, keep) one for every method it has.
            foreach (MethodInfo method in declaring.GetMember(METHOD_NAME, MemberTypes.Method,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // An override is reached through the virtual call of the method it overrides.
                if (!method.IsGenericMethodDefinition && method.GetBaseDefinition() == method)
                {
                    methods.Add(method);
                }
            }
        }
        return methods.ToArray();
    });
}
